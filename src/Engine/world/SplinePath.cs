/*
 * Folds any travelled distance, even a negative one or one of many laps, into the length of a
 * spline and returns the point there.
 */
namespace Frostline.Engine;

public enum EndOfPath
{
    Loop,
    Reverse,
}

/// <summary>A spline travelled by distance: round and round, or back and forth.</summary>
public sealed class SplinePath(IReadOnlyList<Vector2> points, bool isClosed)
{
    private readonly Spline m_Spline = new(points, isClosed);

    public float length => m_Spline.length;

    public Vector2 GetPointAtDistance(float travelled, EndOfPath end)
    {
        // A path without length would make the remainder below NaN.
        if (length <= 0) return m_Spline.PointAt(0);

        var lap = travelled % (end == EndOfPath.Loop ? length : 2 * length);
        // The remainder keeps the sign of travelled: on a loop of length 10, -3 becomes 7.
        if (lap < 0) lap += end == EndOfPath.Loop ? length : 2 * length;
        // In Reverse a lap is there and back, so with length 10 a distance of 13 lies at 20 - 13 =
        // 7.
        return m_Spline.PointAt(lap <= length ? lap : 2 * length - lap);
    }

    public float GetClosestDistanceAlongPath(Vector2 point) => m_Spline.DistanceClosestTo(point);
}
