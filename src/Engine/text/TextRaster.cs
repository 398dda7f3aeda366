using SkiaSharp;

namespace Frostline.Engine;

/// <summary>
/// A label's pixels, kept between frames. Long texts are cut into bands, each made when it comes into view. A short text is
/// shared by every label that shows it alike, and lies on a page with other images: the cells of a scrolling list show
/// the same few words again and again.
/// </summary>
internal sealed class TextRaster
{
    private const int BandHeight = 512;
    private const int MostWidth = 4096;

    /// <summary>Enough for the texts of a few screens; past it, those unseen for longest are let go.</summary>
    private const int MostShared = 256;

    private static readonly Dictionary<TextKey, RasterCache.Entry> s_Shared = [];
    private static readonly List<KeyValuePair<TextKey, RasterCache.Entry>> s_Aging = [];

    /// <summary>Shared, because a surface of its own for each new text would triple the garbage of a ticking number.</summary>
    private static SKSurface? s_Scratch;
    private static int s_ScratchWidth;

    private readonly List<SKImage?> m_Bands = [];
    private RasterCache.Entry? m_Shared;
    private TextLook m_Look;
    private float m_Density;

    public void Clear()
    {
        foreach (var band in m_Bands) band?.Dispose();
        m_Bands.Clear();
        m_Shared = null;
    }

    /// <param name="key">What decides the pixels besides the look and the density; asked for only when they must be found.</param>
    public void Draw(Painter painter, TextBlock block, in TextLook look, SKPoint topLeft, SKPaint paint, Func<TextLook, float, TextKey> key)
    {
        var density = painter.density;
        if (look != m_Look || density != m_Density) Clear();
        (m_Look, m_Density) = (look, density);

        var bleed = MathF.Ceiling(look.Bleed(block.fontSize) * density);
        var width = Math.Min(MostWidth, (int)MathF.Ceiling(block.width * density + 2 * bleed));
        var height = (int)MathF.Ceiling(block.height * density + 2 * bleed);
        var origin = painter.SnapToPixel(topLeft) - new SKPoint(bleed / density, bleed / density);
        if (height <= BandHeight)
        {
            if (Shared(block, SKRectI.Create(width, height), new SKPoint(bleed, bleed), key) is not { } shared) return;

            var image = shared.SourceFor(painter.gpu, out var source);
            painter.canvas.DrawImage(image, source, SKRect.Create(origin.X, origin.Y, width / density, height / density), Painter.sampling, paint);
            return;
        }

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

    private RasterCache.Entry? Shared(TextBlock block, SKRectI area, SKPoint origin, Func<TextLook, float, TextKey> key)
    {
        if (m_Shared is { isEvicted: false } held) return held.Touch();

        var wanted = key(m_Look, m_Density);
        if (s_Shared.TryGetValue(wanted, out var found) && !found.isEvicted) return m_Shared = found.Touch();
        if (!Preparation.hasTimeForText) return null;

        if (s_Shared.Count >= MostShared) LetOldestGo();
        return m_Shared = s_Shared[wanted] = RasterCache.Add(Rasterize(block, area, origin), m_Density, isShared: true);
    }

    /// <summary>A quarter of the texts, those unseen for longest, but none drawn in this frame.</summary>
    private static void LetOldestGo()
    {
        s_Aging.Clear();
        s_Aging.AddRange(s_Shared);
        s_Aging.Sort(static (a, b) => a.Value.lastUsed.CompareTo(b.Value.lastUsed));
        for (var i = 0; i < s_Aging.Count; i++)
        {
            var (key, entry) = s_Aging[i];
            if (entry.isEvicted || (i < MostShared / 4 && entry.lastUsed < RasterCache.frame))
            {
                RasterCache.Release(entry);
                s_Shared.Remove(key);
            }
        }

        s_Aging.Clear();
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
