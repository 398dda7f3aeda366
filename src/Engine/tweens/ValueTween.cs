namespace Frostline.Engine;

/// <summary>Moves a number, a point or a colour in a straight line to an end value.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> m_Read;
    private readonly Action<Vector4> m_Write;
    private Vector4? m_Start;
    private Vector4 m_End;
    private bool m_IsRelative;
    private bool m_IsBySpeed;

    internal ValueTween(SceneObject? target, Func<Vector4> read, Action<Vector4> write, Vector4 end, float duration)
        : base(target, duration)
    {
        (m_Read, m_Write, m_End) = (read, write, end);
    }

    /// <summary>Jumps to this value at once, and starts from it.</summary>
    public ValueTween From(float start) => From(new Vector4(start));

    public ValueTween From(Vector2 start) => From(new Vector4(start, 0, 0));

    public ValueTween From(Color start) => From(start.ToVector());

    /// <summary>The end value is an offset from the start.</summary>
    public ValueTween Relative()
    {
        m_IsRelative = true;
        return this;
    }

    /// <summary>The duration given is a speed, in units per second.</summary>
    public ValueTween BySpeed()
    {
        m_IsBySpeed = true;
        return this;
    }

    private protected override void Begin()
    {
        var start = m_Start ??= m_Read();
        if (m_IsRelative) m_End += start;
        if (m_IsBySpeed && duration > 0) duration = Vector4.Distance(start, m_End) / duration;
    }

    private protected override void Apply(float progress) => m_Write(Vector4.Lerp(m_Start!.Value, m_End, progress));

    private ValueTween From(Vector4 start)
    {
        // Read back, so that the lanes a number or a point does not use stay zero and add nothing to a distance.
        m_Write(start);
        m_Start = m_Read();
        return this;
    }
}
