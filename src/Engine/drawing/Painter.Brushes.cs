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
    public void DrawSprite(Sprite sprite, SKRect target, SKPaint paint, float borderScale = 1)
    {
        if (target.Width <= 0 || target.Height <= 0) return;

        if (sprite.isSliced)
        {
            DrawSliced(sprite, target, paint, borderScale);
            return;
        }

        var zoom = Math.Max(target.Width / sprite.size.X, target.Height / sprite.size.Y);
        if (sprite.PreparedAt(density * zoom) is not { } raster) return;

        var image = raster.SourceFor(gpu, out var source);
        canvas.DrawImage(image, source, target, sampling, paint);
    }

    private void DrawSliced(Sprite sprite, SKRect target, SKPaint paint, float borderScale)
    {
        // Corners shrink evenly in a rectangle too small for them, so that they stay round.
        var border = sprite.border;
        var fit = Math.Min(target.Width / (border.Left + border.Right), target.Height / (border.Top + border.Bottom));
        if (sprite.PreparedAt(density * borderScale)?.ImageFor(gpu) is not { } image) return;

        var pixelsPerUnit = image.Width / sprite.size.X;
        var center = SKRectI.Round(new SKRect(
            border.Left * pixelsPerUnit,
            border.Top * pixelsPerUnit,
            image.Width - border.Right * pixelsPerUnit,
            image.Height - border.Bottom * pixelsPerUnit));

        var unitsPerPixel = Math.Min(borderScale, fit) / pixelsPerUnit;
        var saved = canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(unitsPerPixel);
        canvas.DrawImageNinePatch(
            image, center, SKRect.Create(target.Width / unitsPerPixel, target.Height / unitsPerPixel), SKFilterMode.Linear, paint);
        canvas.RestoreToCount(saved);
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
