namespace Frostline.Engine;

/// <summary>The crease of a sheet whose corner has been lifted from <paramref name="home"/> to <paramref name="corner"/>.</summary>
internal readonly struct Fold(Vector2 home, Vector2 corner)
{
    /// <summary>A point of the crease: it halves the way from the corner's place to where the corner is now.</summary>
    public Vector2 middle { get; } = (home + corner) / 2;

    /// <summary>Points from the crease towards the part of the sheet that has been turned over.</summary>
    public Vector2 normal { get; } = Vector2.Normalize(home - corner);

    /// <summary>The mirror over the crease, which carries the turned part of the sheet to where it is seen.</summary>
    public Matrix3x2 reflection
    {
        get
        {
            var (x, y) = (normal.X, normal.Y);
            var shift = 2 * Vector2.Dot(middle, normal) * normal;
            return new Matrix3x2(1 - 2 * x * x, -2 * x * y, -2 * x * y, 1 - 2 * y * y, shift.X, shift.Y);
        }
    }

    public float Side(Vector2 point) => Vector2.Dot(point - middle, normal);

    public Vector2 Reflect(Vector2 point) => point - 2 * Side(point) * normal;

    /// <summary>The part of a convex outline on one side of the crease.</summary>
    public List<Vector2> Keep(IReadOnlyList<Vector2> outline, bool turnedSide)
    {
        var kept = new List<Vector2>(outline.Count + 2);
        var sign = turnedSide ? 1 : -1;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            var (sideA, sideB) = (Side(a) * sign, Side(b) * sign);
            if (sideA >= 0) kept.Add(a);
            if ((sideA >= 0) != (sideB >= 0)) kept.Add(Vector2.Lerp(a, b, sideA / (sideA - sideB)));
        }

        return kept;
    }
}
