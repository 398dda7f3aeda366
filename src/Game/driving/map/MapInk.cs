using SkiaSharp;

namespace Frostline.Game;

/// <summary>The colours and pen settings that the painters of a driving map's pieces share.</summary>
internal static class MapInk
{
    public static readonly SKColor gold = SKColor.Parse("#FFB347");
    public static readonly SKColor ice = SKColor.Parse("#5FD4FF");
    public static readonly SKColor snow = SKColor.Parse("#EAF4FF");
    public static readonly SKColor panel = SKColor.Parse("#1E3559");
    public static readonly SKColor dark = SKColor.Parse("#1A2438");
    public static readonly SKColor danger = SKColor.Parse("#FF5F6D");
    public static readonly SKColor success = SKColor.Parse("#5FE0A0");
    public static readonly SKColor violet = SKColor.Parse("#B58CFF");

    public static void Fill(SKPaint paint, SKColor color) => (paint.Style, paint.Color) = (SKPaintStyle.Fill, color);

    public static void Stroke(SKPaint paint, SKColor color, float width) =>
        (paint.Style, paint.Color, paint.StrokeWidth) = (SKPaintStyle.Stroke, color, width);

    /// <summary>
    /// A piece's still art, recorded once around its centre and replayed in every frame: only what moves is drawn afresh.
    /// </summary>
    public static SKPicture Record(Action<SKCanvas, SKPaint> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-1.2f, -1.2f, 1.2f, 1.2f));
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        draw(canvas, paint);
        return recorder.EndRecording();
    }

    /// <summary>A soft shadow on the snow under a piece, as layered ovals in place of a blur.</summary>
    public static void Shadow(SKCanvas canvas, SKPaint paint, float x, float y, float width, float height)
    {
        for (var ring = 0; ring < 3; ring++)
        {
            Fill(paint, SKColor.Parse("#1A2A4A").WithAlpha(28));
            var grow = (2 - ring) * 0.05f;
            canvas.DrawOval(x, y, width + grow, height + grow * 0.5f, paint);
        }
    }
}
