/*
 * Holds the on/off value itself and uses the slider only to show it. A click goes through
 * ToggleValue to isOn, which slides and raises the event; SetIsOnWithoutNotify jumps there
 * silently.
 */
namespace Frostline.Game;

/// <summary>An on/off switch, drawn by the slider on its node.</summary>
public sealed class Switch(bool startsOn = false) : Component, IClickHandler
{
    private const float SlideSeconds = 0.25f;

    private bool m_IsOn = startsOn;

    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => m_IsOn;
        set
        {
            // Setting the same value again neither restarts the slide nor raises the event.
            if (m_IsOn == value) return;

            m_IsOn = value;
            slider.KillTweens();
            slider.TweenValue(value ? 1 : 0, SlideSeconds);
            onValueChanged?.Invoke(value);
        }
    }

    private Slider slider => node.Require<Slider>();

    public void ToggleValue() => isOn = !isOn;

    /// <summary>Shows a stored state at once.</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        m_IsOn = on;
        // A slide still running would otherwise go on moving the value set next.
        slider.KillTweens();
        slider.value = on ? 1 : 0;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        Audio.Play(SelectableModifier.ClickSound);
        ToggleValue();
    }

    protected override void OnAttach()
    {
        (slider.interactable, slider.minValue, slider.maxValue) = (false, 0, 1);
        SetIsOnWithoutNotify(m_IsOn);
    }
}
