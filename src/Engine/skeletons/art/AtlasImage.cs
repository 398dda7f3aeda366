using SkiaSharp;

namespace Frostline.Engine;

/// <summary>One layer of a part, painted once for each size at which it is shown.</summary>
public sealed class AtlasImage
{
    private const int SmallestPower = -2;
    private const int LargestPower = 3;

    // Turned images stay crisp only if they are a little larger than they are shown.
    private const float Oversampling = 1.1f;
    private const float EdgePixels = 2;

    private readonly Shape[] m_Shapes;
    private readonly RasterCache.Entry?[] m_Rasters = new RasterCache.Entry?[LargestPower - SmallestPower + 1];

    internal AtlasImage(Shape[] shapes)
    {
        m_Shapes = shapes;
        bounds = shapes.Select(shape => shape.bounds).Aggregate(SKRect.Union);
    }

    /// <summary>In the coordinates of the drawing.</summary>
    public SKRect bounds { get; }

    /// <summary>True when the image at that size is made already.</summary>
    internal bool IsPreparedAt(float pixelsPerUnit) => m_Rasters[PowerAt(pixelsPerUnit) - SmallestPower] is { isEvicted: false };

    internal void Draw(SKCanvas canvas, GRContext? gpu, float pixelsPerUnit, SKPaint paint)
    {
        var power = PowerAt(pixelsPerUnit);
        ref var raster = ref m_Rasters[power - SmallestPower];
        if (raster is not { isEvicted: false }) raster = Rasterise(MathF.Pow(2, power));

        var (image, density) = (raster.Touch().SourceFor(gpu, out var source), raster.density);
        var area = AreaAt(density);
        var target = SKRect.Create(area.Left, area.Top, source.Width / density, source.Height / density);
        canvas.DrawImage(image, source, target, Painter.sampling, paint);
    }

    private static int PowerAt(float pixelsPerUnit) =>
        (int)Math.Clamp(MathF.Ceiling(MathF.Log2(pixelsPerUnit * Oversampling)), SmallestPower, LargestPower);

    /// <summary>Paints the shapes themselves, for a picture that is cached elsewhere.</summary>
    internal void Paint(SKCanvas canvas) => CelPainter.Paint(canvas, m_Shapes);

    private SKRect AreaAt(float scale) => SKRect.Inflate(bounds, EdgePixels / scale, EdgePixels / scale);

    private RasterCache.Entry Rasterise(float scale)
    {
        var start = Preparation.Start();
        var area = AreaAt(scale);
        var (width, height) = ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        Paint(surface.Canvas);
        var raster = RasterCache.Add(surface.Snapshot(), scale, isShared: true);
        Preparation.End(start);
        return raster;
    }
}
