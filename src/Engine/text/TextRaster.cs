using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A label's pixels, kept between frames. Long texts are cut into bands, each made when it comes into view.</summary>
internal sealed class TextRaster
{
    private const int BandHeight = 512;
    private const int MostWidth = 4096;

    private readonly List<SKImage?> m_Bands = [];
    private TextLook m_Look;
    private float m_Density;

    public void Clear()
    {
        foreach (var band in m_Bands) band?.Dispose();
        m_Bands.Clear();
    }

    public void Draw(Painter painter, TextBlock block, in TextLook look, SKPoint topLeft, SKPaint paint)
    {
        var density = painter.density;
        if (look != m_Look || density != m_Density) Clear();
        (m_Look, m_Density) = (look, density);

        var bleed = MathF.Ceiling(look.Bleed(block.fontSize) * density);
        var width = Math.Min(MostWidth, (int)MathF.Ceiling(block.width * density + 2 * bleed));
        var height = (int)MathF.Ceiling(block.height * density + 2 * bleed);
        var origin = painter.SnapToPixel(topLeft) - new SKPoint(bleed / density, bleed / density);
        for (int i = 0, top = 0; top < height; i++, top += BandHeight)
        {
            if (i == m_Bands.Count) m_Bands.Add(null);

            var rows = Math.Min(BandHeight, height - top);
            var target = SKRect.Create(origin.X, origin.Y + top / density, width / density, rows / density);
            if (height > BandHeight && painter.canvas.QuickReject(target)) continue;

            var band = m_Bands[i] ??= Rasterize(block, new SKImageInfo(width, rows), new SKPoint(bleed, bleed - top));
            painter.canvas.DrawImage(band, target, Painter.sampling, paint);
        }
    }

    private SKImage Rasterize(TextBlock block, SKImageInfo info, SKPoint origin)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Translate(origin);
        surface.Canvas.Scale(m_Density);
        TextPainter.shared.Paint(surface.Canvas, block, m_Look);
        return surface.Snapshot();
    }
}
