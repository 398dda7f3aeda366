namespace Frostline.Engine;

/// <summary>Where a node has been in the last second or so, for trails and for its heading.</summary>
internal sealed class MotionHistory
{
    private const int Capacity = 64;
    private const float SmallestMove = 0.01f;

    private readonly (float time, Vector2 point)[] m_Samples = new (float, Vector2)[Capacity];
    private int m_Count;

    /// <summary>The last movement; zero until there has been one.</summary>
    public Vector2 heading { get; private set; }

    public void Clear() => (m_Count, heading) = (0, Vector2.Zero);

    public void Record(float time, Vector2 point)
    {
        if (m_Count > 0 && point - Sample(0).point is var step && step.Length() > SmallestMove) heading = step;
        m_Samples[m_Count++ % Capacity] = (time, point);
    }

    public Vector2? PointAt(float time)
    {
        if (m_Count == 0) return null;

        var later = Sample(0);
        for (var age = 1; age < Math.Min(m_Count, Capacity) && later.time > time; age++)
        {
            var earlier = Sample(age);
            if (earlier.time <= time) return Vector2.Lerp(earlier.point, later.point, (time - earlier.time) / (later.time - earlier.time));
            later = earlier;
        }

        return later.point;
    }

    private (float time, Vector2 point) Sample(int age) => m_Samples[(m_Count - 1 - age) % Capacity];
}
