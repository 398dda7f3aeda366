/*
 * Keeps a number between two limits and mirrors it in the anchors of two optional nodes. A press
 * or drag goes through Follow, which turns the pointer's place on the track into a share and
 * assigns normalizedValue. That assignment, a changed limit and a value set by code all end in
 * Set, which rounds, limits, redraws and only then reports.
 */
namespace Frostline.Engine;

/// <summary>A value in a range, set by pressing or dragging from left to right.</summary>
public class Slider : Selectable, IDragHandler
{
    private float m_Value;

    public float minValue { get; set => ChangeRange(ref field, value); }

    public float maxValue { get; set => ChangeRange(ref field, value); } = 1;

    public bool wholeNumbers { get; set => ChangeRange(ref field, value); }

    public float value { get => m_Value; set => Set(value, notify: true); }

    public float normalizedValue
    {
        get => maxValue > minValue ? (m_Value - minValue) / (maxValue - minValue) : 0;
        set => this.value = float.Lerp(minValue, maxValue, value);
    }

    /// <summary>Stretched from its parent's left edge as far as the value.</summary>
    public Node? fill
    {
        get;
        set
        {
            field = value;
            field?.FillParent();
            Show();
        }
    }

    /// <summary>Moved along its parent's width, which is then the track.</summary>
    public Node? handle
    {
        get;
        set
        {
            field = value?.At(0, 0);
            Show();
        }
    }

    public event Action<float>? OnValueChanged;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public ValueTween TweenValue(float to, float duration) => Tweens.Value(this, () => value, next => value = next, to, duration);

    protected override void OnPressed(PointerEvent pointer) => Follow(pointer);

    bool IDragHandler.WantsDrag(PointerEvent pointer) => isInteractable;

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        var track = (handle ?? fill)?.parent ?? node;
        if (!isInteractable || track.width <= 0) return;

        // Local x counts from the pivot: on a track 200 wide whose left edge is at -100, x = 50
        // gives 0.75. Shares beyond 0 to 1 are limited in Set.
        normalizedValue = (track.CanvasToLocal(pointer.position).X - track.rect.min.X) / track.width;
    }

    private void ChangeRange<T>(ref T setting, T newValue)
    {
        setting = newValue;
        // Assigning the old value again fits it to the new setting: lowering the maximum from 10
        // to 5 turns 8 into 5 and raises OnValueChanged.
        value = m_Value;
    }

    private void Set(float newValue, bool notify)
    {
        var old = m_Value;
        if (wholeNumbers) newValue = MathF.Round(newValue);
        // The minimum wins while the limits are crossed, where Math.Clamp would throw. Limiting
        // follows rounding, so a maximum of 2.5 can yield 2.5 even with whole numbers.
        m_Value = float.IsNaN(newValue) ? minValue : Math.Max(minValue, Math.Min(newValue, maxValue));
        Show();
        if (notify && m_Value != old) OnValueChanged?.Invoke(m_Value);
    }

    private void Show()
    {
        var share = normalizedValue;
        fill?.SetAnchors(Vector2.Zero, new Vector2(share, 1));
        handle?.SetAnchors(new Vector2(share, 0.5f), new Vector2(share, 0.5f));
    }
}
