using SkiaSharp;

namespace Frostline.Engine;

public sealed partial class Painter
{
    private const int MostFilters = 512;
    private const float GlowLift = 0.3f;

    private readonly SKPaint m_Paint = new();
    private readonly SKRoundRect m_RoundRect = new();
    private readonly Dictionary<(uint tint, Material material), SKColorFilter> m_Filters = [];

    public static SKSamplingOptions sampling { get; } = new(SKFilterMode.Linear);

    /// <summary>The shared paint, set up for filling shapes. It holds until the next brush is asked for.</summary>
    public SKPaint Brush(Color color, Material material = Material.Normal)
    {
        m_Paint.Reset();
        m_Paint.IsAntialias = true;
        m_Paint.Color = color.WithAlpha(color.a * m_GroupAlpha);
        if (material == Material.Additive) m_Paint.BlendMode = SKBlendMode.Plus;
        if (material == Material.Grayscale || m_IsGroupGrayscale) m_Paint.ColorFilter = Filter(Color.white, Material.Grayscale);
        else if (material == Material.Glow) m_Paint.ColorFilter = Filter(Color.white, Material.Glow);
        return m_Paint;
    }

    /// <summary>The shared paint, set up for drawing images multiplied by a tint.</summary>
    public SKPaint ImageBrush(Color tint, Material material = Material.Normal)
    {
        var paint = Brush(Color.white.WithAlpha(tint.a), material);
        paint.IsAntialias = false;

        var filtered = m_IsGroupGrayscale ? Material.Grayscale : material == Material.Additive ? Material.Normal : material;
        if (filtered != Material.Normal || tint.WithAlpha(1) != Color.white) paint.ColorFilter = Filter(tint, filtered);
        return paint;
    }

    /// <summary>Stretches a sprite over a rectangle; one with borders keeps its corners.</summary>
    public void DrawSprite(Sprite sprite, SKRect target, SKPaint paint, float borderScale = 1) =>
        TryDrawSprite(sprite, target, paint, borderScale);

    /// <summary>
    /// The same, multiplied by a tint. A steady tint is drawn from pixels made in that colour: a filter would keep each such
    /// image out of the runs that a GPU draws in one call, and a software renderer shades it at several times the cost.
    /// </summary>
    public void DrawSprite(Sprite sprite, SKRect target, Color tint, Material material, float borderScale = 1)
    {
        var isPlain = material is Material.Normal or Material.Additive && !m_IsGroupGrayscale;
        if (isPlain && tint.WithAlpha(1) != Color.white && sprite.Tinted(tint) is { } tinted &&
            TryDrawSprite(tinted, target, ImageBrush(Color.white.WithAlpha(tint.a), material), borderScale)) return;

        // Until its own pixels are made, the filter shows the same colour.
        TryDrawSprite(sprite, target, ImageBrush(tint, material), borderScale);
    }

    private bool TryDrawSprite(Sprite sprite, SKRect target, SKPaint paint, float borderScale)
    {
        if (target.Width <= 0 || target.Height <= 0) return true;
        if (sprite.isSliced) return TryDrawSliced(sprite, target, paint, borderScale);

        var zoom = new Vector2(target.Width / sprite.size.X, target.Height / sprite.size.Y);
        if (sprite.PreparedAt(density, zoom) is not { } raster) return false;

        var image = raster.SourceFor(gpu, out var source);
        canvas.DrawImage(image, source, target, sampling, paint);
        return true;
    }

    private bool TryDrawSliced(Sprite sprite, SKRect target, SKPaint paint, float borderScale)
    {
        // Corners shrink evenly in a rectangle too small for them, so that they stay round.
        var border = sprite.border;
        var fit = Math.Min(target.Width / (border.Left + border.Right), target.Height / (border.Top + border.Bottom));
        if (sprite.PreparedAt(density * borderScale) is not { } raster) return false;

        var pixels = raster.pixels;
        var pixelsPerUnit = pixels.Width / sprite.size.X;
        var unitsPerPixel = Math.Min(borderScale, fit) / pixelsPerUnit;
        var stretched = new SKSize(target.Width / unitsPerPixel, target.Height / unitsPerPixel);

        // At its own size nothing stretches, and the picture may come from a page with others.
        if (MathF.Abs(stretched.Width - pixels.Width) < 0.5f && MathF.Abs(stretched.Height - pixels.Height) < 0.5f)
        {
            // On the pixel grid, as the pieces of a stretched frame are.
            var page = raster.SourceFor(gpu, out var source);
            canvas.DrawImage(page, source, SKRect.Create(SnapToPixel(target.Location), target.Size), sampling, paint);
            return true;
        }

        var image = raster.ImageFor(gpu);
        var center = SKRectI.Round(new SKRect(
            border.Left * pixelsPerUnit,
            border.Top * pixelsPerUnit,
            image.Width - border.Right * pixelsPerUnit,
            image.Height - border.Bottom * pixelsPerUnit));

        var saved = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(unitsPerPixel);
        canvas.DrawImageNinePatch(image, center, SKRect.Create(stretched), SKFilterMode.Linear, paint);
        canvas.RestoreToCount(saved);
        return true;
    }

    private SKColorFilter Filter(Color tint, Material material)
    {
        var key = ((uint)(SKColor)tint.WithAlpha(1), material);
        if (m_Filters.TryGetValue(key, out var filter)) return filter;

        if (m_Filters.Count == MostFilters)
        {
            foreach (var old in m_Filters.Values) old.Dispose();
            m_Filters.Clear();
        }

        return m_Filters[key] = CreateFilter(tint.WithAlpha(1), material);
    }

    private static SKColorFilter CreateFilter(Color tint, Material material)
    {
        var (r, g, b) = (0.299f * tint.r, 0.587f * tint.g, 0.114f * tint.b);
        return material switch
        {
            Material.Grayscale => SKColorFilter.CreateColorMatrix([r, g, b, 0, 0, r, g, b, 0, 0, r, g, b, 0, 0, 0, 0, 0, 1, 0]),
            Material.Glow => SKColorFilter.CreateColorMatrix(
                [tint.r, 0, 0, 0, GlowLift, 0, tint.g, 0, 0, GlowLift, 0, 0, tint.b, 0, GlowLift, 0, 0, 0, 1, 0]),
            Material.Silhouette => SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn),
            _ => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate),
        };
    }
}
