namespace Frostline.Engine;

/// <summary>A stick that a drag inside its node's area deflects, or the arrow keys and WASD. Its deflection reaches length 1.</summary>
public sealed class VirtualJoystick : Component, IPressHandler, IDragHandler
{
    private Vector2 m_PointerAmount;
    private bool m_IsPressed;

    /// <summary>Canvas units from the press point at which the stick is fully deflected.</summary>
    public float rangeRadius { get; set; } = 120;

    /// <summary>Below this share of the range the stick reads as at rest.</summary>
    public float deadZone { get; set; } = 0.08f;

    public Vector2 currentAmount { get; private set; }

    /// <summary>Whether a finger or a key drives it.</summary>
    public bool isExecuting { get; private set; }

    /// <summary>Where the stick was first pressed, in canvas units; the knob is drawn from there.</summary>
    public Vector2 pressPosition { get; private set; }

    public event Action<Vector2>? OnDeflection;

    public void OnPointerDown(PointerEvent pointer)
    {
        (m_IsPressed, pressPosition, m_PointerAmount) = (true, pointer.position, Vector2.Zero);
    }

    public void OnPointerUp(PointerEvent pointer) => (m_IsPressed, m_PointerAmount) = (false, Vector2.Zero);

    public void OnDrag(PointerEvent pointer)
    {
        var offset = (pointer.position - pressPosition) / rangeRadius;
        m_PointerAmount = offset.Length() > 1 ? Vector2.Normalize(offset) : offset;
    }

    public void OnDragEnd(PointerEvent pointer) => OnPointerUp(pointer);

    protected override void OnDisable()
    {
        (m_IsPressed, m_PointerAmount, isExecuting) = (false, Vector2.Zero, false);
        Publish(Vector2.Zero);
    }

    protected internal override void Update()
    {
        var keys = new Vector2(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S));
        var fromKeys = keys != Vector2.Zero;
        isExecuting = m_IsPressed || fromKeys;
        var amount = m_IsPressed ? m_PointerAmount : fromKeys ? Vector2.Normalize(keys) : Vector2.Zero;
        Publish(amount.Length() < deadZone ? Vector2.Zero : amount);
    }

    private void Publish(Vector2 amount)
    {
        if (amount == currentAmount) return;

        currentAmount = amount;
        OnDeflection?.Invoke(amount);
    }

    private static float Axis(Key key, Key other) => Input.IsHeld(key) || Input.IsHeld(other) ? 1 : 0;
}
