/*
 * Builds the Skia paths that the map's painters fill and stroke; each is a new object that the
 * caller must dispose.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>Closed outlines for the code-drawn pieces of the drive.</summary>
internal static class Paths
{
    /// <summary>
    /// Needs at least one point: points[0] throws on an empty span.
    /// </summary>
    public static SKPath Polygon(params ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }

    public static SKPath Line(SKPoint from, SKPoint to)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(from);
        builder.LineTo(to);
        return builder.Detach();
    }

    public static SKPath Heart(float size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, size * 0.9f);
        // The control points lie 1.6 sizes out, yet the curve itself reaches only about 0.86; the
        // next one mirrors it.
        builder.CubicTo(-size * 1.6f, -size * 0.2f, -size * 0.6f, -size * 1.3f, 0, -size * 0.45f);
        builder.CubicTo(size * 0.6f, -size * 1.3f, size * 1.6f, -size * 0.2f, 0, size * 0.9f);
        builder.Close();
        return builder.Detach();
    }
}
