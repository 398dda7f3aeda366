using SkiaSharp;

namespace Frostline.Engine;

/// <summary>An upright rectangle with y up: <c>min</c> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 min, Vector2 size)
{
    public Vector2 max => min + size;

    public Vector2 center => min + size / 2;

    public float width => size.X;

    public float height => size.Y;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= min.X && point.Y >= min.Y && point.X < max.X && point.Y < max.Y;

    public bool Overlaps(Rect other) => min.X < other.max.X && min.Y < other.max.Y && other.min.X < max.X && other.min.Y < max.Y;

    public Rect Intersect(Rect other) => FromCorners(Vector2.Max(min, other.min), Vector2.Min(max, other.max));

    public Rect Expanded(float margin) => new(min - new Vector2(margin), size + new Vector2(2 * margin));

    /// <summary>The upright rectangle around the transformed one.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * height));

    /// <summary>The same rectangle with y down, as graphics draw.</summary>
    public SKRect ToDrawing() => new(min.X, -max.Y, max.X, -min.Y);
}
