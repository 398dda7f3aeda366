namespace Frostline.Engine;

/// <summary>The motion of a scroll view along one axis: dragging, gliding, springing back and following the wheel.</summary>
internal struct ScrollAxis
{
    private const float VelocityKeptPerSecond = 0.1f;
    private const float OverscrollBraking = 30;
    private const float SpringRate = 14;
    private const float EaseRate = 20;
    private const float VelocitySmoothing = 18;
    private const float RubberStiffness = 0.55f;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.2f;

    /// <summary>How far the content has moved from its start; 0 to <see cref="range"/> at rest.</summary>
    public float offset;
    public float range;
    public float velocity;

    private float m_Target;
    private bool m_HasTarget;
    private float m_HeldOffset;
    private float m_LastOffset;

    public readonly float overscroll => offset - Clamp(offset);

    public readonly float Clamp(float value) => Math.Clamp(value, 0, range);

    public void Stop() => (velocity, m_HasTarget) = (0, false);

    /// <summary>Content that has shrunk under the view comes back at once; a pull past the end is left to spring back.</summary>
    public void SetRange(float value, bool clamp = false)
    {
        clamp |= overscroll == 0;
        range = value;
        if (clamp) Shift(-overscroll);
    }

    public void Grab()
    {
        Stop();
        m_HeldOffset = m_LastOffset = offset;
    }

    /// <summary>Moves the content under a drag or glide without disturbing either.</summary>
    public void Shift(float distance)
    {
        offset += distance;
        m_Target += distance;
        m_HeldOffset += distance;
        m_LastOffset += distance;
    }

    /// <summary>Follows the pointer; past the ends the content gives way less and less, up to <paramref name="give"/>.</summary>
    public void Drag(float distance, float give)
    {
        m_HeldOffset += distance;
        var inside = Clamp(m_HeldOffset);
        if (give <= 0)
            m_HeldOffset = inside;

        var excess = (m_HeldOffset - inside) * RubberStiffness;
        offset = inside + (excess == 0 ? 0 : excess * give / (Math.Abs(excess) + give));
    }

    public void TrackVelocity(float deltaTime)
    {
        velocity = float.Lerp(velocity, (offset - m_LastOffset) / deltaTime, Blend(VelocitySmoothing, deltaTime));
        m_LastOffset = offset;
    }

    /// <summary>Eases on by a distance; false when the content is at that end already.</summary>
    public bool Nudge(float distance)
    {
        var from = m_HasTarget ? m_Target : offset;
        var target = Clamp(from + distance);
        if (target == from)
            return false;

        (m_Target, m_HasTarget, velocity) = (target, true, 0);
        return true;
    }

    public void Glide(float deltaTime, bool elastic)
    {
        if (m_HasTarget)
        {
            m_HasTarget = !Approach(Clamp(m_Target), Blend(EaseRate, deltaTime));
            return;
        }
        offset += velocity * deltaTime;
        velocity *= MathF.Pow(VelocityKeptPerSecond, deltaTime);
        if (overscroll != 0)
        {
            velocity *= elastic ? 1 - Blend(OverscrollBraking, deltaTime) : 0;
            Approach(Clamp(offset), elastic ? Blend(SpringRate, deltaTime) : 1);
        }
        if (Math.Abs(velocity) < RestSpeed)
            velocity = 0;
    }

    private bool Approach(float target, float blend)
    {
        offset = float.Lerp(offset, target, blend);
        if (Math.Abs(offset - target) < RestDistance)
            offset = target;
        return offset == target;
    }

    private static float Blend(float rate, float deltaTime) => 1 - MathF.Exp(-rate * deltaTime);
}
