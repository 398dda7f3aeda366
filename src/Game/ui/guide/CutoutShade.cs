using SkiaSharp;

namespace Frostline.Game;

/// <summary>The mask's dimming: the whole screen but a rounded hole, which stays clear.</summary>
public sealed class CutoutShade : Graphic
{
    /// <summary>The hole in the shade's own coordinates (y up), or none for an unbroken shade.</summary>
    public Rect? hole { get; set; }

    public float cornerRadius { get; set; } = 16;

    protected override void Draw(Painter painter)
    {
        var paint = painter.Brush(color, material);
        paint.IsAntialias = true;
        if (hole is not { } area)
        {
            painter.canvas.DrawRect(painter.bounds, paint);
            return;
        }

        using var outer = new SKRoundRect(painter.bounds, 0);
        using var inner = new SKRoundRect(SKRect.Intersect(area.ToDrawing(), painter.bounds), cornerRadius);
        painter.canvas.DrawRoundRectDifference(outer, inner, paint);
    }
}
