/*
 * Samples a Catmull-Rom curve at construction and stores beside each sample the distance travelled
 * to it, measured along the straight lines between samples. The two lists share their indices:
 * PointAt goes from distance to point and DistanceClosestTo from point to distance, the latter
 * only to the nearest sample. At least one point is required.
 */
namespace Frostline.Engine;

/// <summary>A smooth curve through points, measured so that it can be travelled at an even speed.</summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 16;

    private readonly List<Vector2> m_Samples = [];
    private readonly List<float> m_Distances = [0];

    public Spline(IReadOnlyList<Vector2> points, bool isClosed = false)
    {
        m_Samples.Add(points[0]);
        for (var segment = 0; segment < (isClosed ? points.Count : points.Count - 1); segment++)
        {
            var (before, from, to, after) = (At(segment - 1), At(segment), At(segment + 1), At(segment + 2));
            for (var i = 1; i <= SamplesPerSegment; i++)
            {
                var sample = CatmullRom(before, from, to, after, (float)i / SamplesPerSegment);
                // Must come before the sample is added, as the last entry of m_Samples is still
                // the previous one here.
                m_Distances.Add(length + Vector2.Distance(m_Samples[^1], sample));
                m_Samples.Add(sample);
            }
        }

        // A closed curve wraps round, so index -1 is the last point. An open one repeats its end
        // points as the missing neighbours.
        Vector2 At(int index) => points[isClosed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
    }

    public float length => m_Distances[^1];

    public Vector2 PointAt(float distance)
    {
        if (distance <= 0) return m_Samples[0];
        if (distance >= length) return m_Samples[^1];

        var index = m_Distances.BinarySearch(distance);
        if (index >= 0) return m_Samples[index];

        // The complement of a failed search is the first larger entry, and the checks above ensure
        // that it has a predecessor. With distances 0, 2 and 5, a distance of 3 lies a third of
        // the way from the second sample to the third.
        var (start, end) = (m_Distances[~index - 1], m_Distances[~index]);
        return Vector2.Lerp(m_Samples[~index - 1], m_Samples[~index], (distance - start) / (end - start));
    }

    /// <summary>How far along the curve it comes closest to a point.</summary>
    public float DistanceClosestTo(Vector2 point) =>
        m_Distances[m_Samples.Index().MinBy(sample => Vector2.DistanceSquared(sample.Item, point)).Index];

    private static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
