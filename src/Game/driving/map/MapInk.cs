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
}
