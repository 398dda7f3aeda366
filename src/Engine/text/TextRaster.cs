using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A label's pixels, kept between frames. Long texts are cut into bands, each made when it comes into view.</summary>
internal sealed class TextRaster
{
    private const int BandHeight = 512;
    private const int MostWidth = 4096;

    /// <summary>Shared, because a surface of its own for each new text would triple the garbage of a ticking number.</summary>
    private static SKSurface? s_Scratch;
    private static int s_ScratchWidth;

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

            if (m_Bands[i] == null && !Preparation.hasTimeForText) continue;

            // A band kept on a GPU that has gone is made again.
            var band = m_Bands[i] is { } kept ? RasterCache.Resident(kept, painter.gpu) : null;
            band ??= RasterCache.Resident(Rasterize(block, SKRectI.Create(width, rows), new SKPoint(bleed, bleed - top)), painter.gpu)!;
            m_Bands[i] = band;
            painter.canvas.DrawImage(band, target, Painter.sampling, paint);
        }
    }

    private SKImage Rasterize(TextBlock block, SKRectI area, SKPoint origin)
    {
        var start = Preparation.Start();
        if (s_Scratch == null || s_ScratchWidth < area.Width)
        {
            s_Scratch?.Dispose();
            s_ScratchWidth = (int)BitOperations.RoundUpToPowerOf2((uint)area.Width);
            s_Scratch = SKSurface.Create(new SKImageInfo(s_ScratchWidth, BandHeight));
        }

        var canvas = s_Scratch.Canvas;
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear();
        canvas.Translate(origin);
        canvas.Scale(m_Density);
        TextPainter.shared.Paint(canvas, block, m_Look);
        var image = s_Scratch.Snapshot(area);
        Preparation.End(start);
        return image;
    }
}
