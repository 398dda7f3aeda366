using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A flat rectangle of one colour, filled or outlined, with square or round corners.</summary>
public sealed class Box : Graphic
{
    public float cornerRadius { get; set; }

    /// <summary>Above 0, only an outline this wide is drawn, inside the rectangle.</summary>
    public float strokeWidth { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var paint = painter.Brush(color, material);
        if (strokeWidth > 0) (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, strokeWidth);

        var bounds = SKRect.Inflate(painter.bounds, -strokeWidth / 2, -strokeWidth / 2);
        var radius = Math.Min(cornerRadius, Math.Min(bounds.Width, bounds.Height) / 2);
        paint.IsAntialias = radius > 0 || node.rotation != 0;
        painter.canvas.DrawRoundRect(bounds, radius, radius, paint);
    }
}
