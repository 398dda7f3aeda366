using SkiaSharp;

namespace Frostline.Engine;

/// <summary>One outline of a part, with its paints and the details that are drawn inside it.</summary>
internal sealed record Shape(SKPath path, ShapeStyle style, SKColor? fill, SKShader? gradient, SKColor? stroke)
{
    public List<Shape> insets { get; } = [];

    public SKRect bounds
    {
        get
        {
            var margin = style.strokeWidth / 2 + (style.glows ? CelPainter.GlowRadius * 2.5f : CelPainter.RimWidth);
            return SKRect.Inflate(path.TightBounds, margin, margin);
        }
    }
}
