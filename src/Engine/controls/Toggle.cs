namespace Frostline.Engine;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IClickHandler
{
    private bool m_IsOn;

    /// <summary>Code may switch a toggle that is not interactable, and may switch off the last one of a group.</summary>
    public bool isOn { get => m_IsOn; set => Set(value, notify: true); }

    public ToggleGroup? group
    {
        get;
        set
        {
            if (field == value) return;

            field?.members.Remove(this);
            field = value;
            field?.members.Add(this);
            if (m_IsOn) field?.SwitchOffOthers(this, notify: true);
        }
    }

    /// <summary>A node that is active while the toggle is on.</summary>
    public Node? checkmark
    {
        get;
        set
        {
            field = value;
            field?.SetActive(m_IsOn);
        }
    }

    public event Action<bool>? OnValueChanged;

    /// <summary>For the toggle's look: raised by every change, also a silent one.</summary>
    public event Action<bool>? OnValueShown;

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    protected override void OnDestroy() => group = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (isInteractable && !(m_IsOn && group is { allowSwitchOff: false })) isOn = !m_IsOn;
    }

    internal void Set(bool on, bool notify)
    {
        if (m_IsOn == on) return;

        m_IsOn = on;
        if (on) group?.SwitchOffOthers(this, notify);
        if (m_IsOn != on) return;

        checkmark?.SetActive(on);
        OnValueShown?.Invoke(on);
        if (notify) OnValueChanged?.Invoke(on);
    }
}
