using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>One layer of a part, painted once for each size at which it is shown.</summary>
public sealed class AtlasImage
{
    private const int SmallestPower = -2;
    private const int LargestPower = 3;
    private const int Sizes = LargestPower - SmallestPower + 1;

    // Turned images stay crisp only if they are a little larger than they are shown.
    private const float Oversampling = 1.1f;
    private const float EdgePixels = 2;

    /// <summary>Beside the frames, the parts of a crowd of new figures leave half the cores to them.</summary>
    private static readonly int s_MostPainters = Math.Max(1, Environment.ProcessorCount / 2);

    private static readonly ConcurrentQueue<(AtlasImage image, int size)> s_Wanted = new();

    /// <summary>Images painted beside the frames, waiting to join the cache on the main thread.</summary>
    private static readonly ConcurrentQueue<Made> s_Finished = new();

    private static int s_Painters;

    private readonly Shape[] m_Shapes;
    private readonly RasterCache.Entry?[] m_Rasters = new RasterCache.Entry?[Sizes];
    private readonly bool[] m_IsMaking = new bool[Sizes];
    private ExceptionDispatchInfo? m_Failure;

    internal AtlasImage(Shape[] shapes)
    {
        m_Shapes = shapes;
        bounds = shapes.Select(shape => shape.bounds).Aggregate(SKRect.Union);
    }

    /// <summary>In the coordinates of the drawing.</summary>
    public SKRect bounds { get; }

    /// <summary>True when the image at that size is made already.</summary>
    internal bool IsPreparedAt(float pixelsPerUnit) => IsMade(SizeAt(pixelsPerUnit));

    /// <summary>True when it can be drawn at once: at that size, or at another while that one is being made.</summary>
    internal bool IsShowableAt(float pixelsPerUnit) => IsPreparedAt(pixelsPerUnit) || Nearest(SizeAt(pixelsPerUnit)) != null;

    /// <summary>Makes the image at that size now, on the main thread, within the frame's time for making pictures.</summary>
    internal void PrepareAt(float pixelsPerUnit)
    {
        var size = SizeAt(pixelsPerUnit);
        if (!IsMade(size)) m_Rasters[size] = Rasterise(size);
    }

    /// <summary>Begins the image at that size on another thread, unless it is made or being made already.</summary>
    internal void MakeBeside(float pixelsPerUnit)
    {
        var size = SizeAt(pixelsPerUnit);
        if (IsMade(size) || m_IsMaking[size]) return;

        m_IsMaking[size] = true;
        s_Wanted.Enqueue((this, size));
        if (Interlocked.Increment(ref s_Painters) <= s_MostPainters) Task.Run(PaintWanted);
        else Interlocked.Decrement(ref s_Painters);
    }

    /// <summary>On a thread of the pool, until nothing more is wanted.</summary>
    private static void PaintWanted()
    {
        while (true)
        {
            while (s_Wanted.TryDequeue(out var wanted)) s_Finished.Enqueue(PaintBeside(wanted.image, wanted.size));

            Interlocked.Decrement(ref s_Painters);

            // What came in after the queue was found empty may have found every painter still counted.
            if (s_Wanted.IsEmpty) return;
            if (Interlocked.Increment(ref s_Painters) <= s_MostPainters) continue;

            Interlocked.Decrement(ref s_Painters);
            return;
        }
    }

    private static Made PaintBeside(AtlasImage image, int size)
    {
        try
        {
            return new Made(image, size, image.Paint(size), null);
        }
        catch (Exception failure)
        {
            return new Made(image, size, null, ExceptionDispatchInfo.Capture(failure));
        }
    }

    /// <summary>
    /// On the main thread, before a frame draws: images painted beside the frames join the cache even when their figure is
    /// no longer drawn, so that they are let go with the rest of the unused. A failure waits to be raised where it is drawn.
    /// </summary>
    internal static void TakeFinished()
    {
        while (s_Finished.TryDequeue(out var made))
        {
            var image = made.atlasImage;
            image.m_IsMaking[made.size] = false;
            if (made.image is not { } painted) image.m_Failure ??= made.failure;
            else if (image.IsMade(made.size)) painted.Dispose();
            else image.m_Rasters[made.size] = RasterCache.Add(painted, ScaleOf(made.size), isShared: true);
        }
    }

    internal void Draw(SKCanvas canvas, GRContext? gpu, float pixelsPerUnit, SKPaint paint)
    {
        if (m_Failure is { } failure)
        {
            // Raised once, as a drawing made in the frame would be; the next frame tries again.
            m_Failure = null;
            failure.Throw();
        }

        var size = SizeAt(pixelsPerUnit);
        // A picture that must be whole, or the first frame of a window, waits for no thread.
        var raster = IsMade(size) ? m_Rasters[size]! : m_IsMaking[size] && Preparation.leavesLargePictures ? Nearest(size) : null;
        raster ??= m_Rasters[size] = Rasterise(size);

        var (image, density) = (raster.Touch().SourceFor(gpu, out var source), raster.density);
        var area = AreaAt(density);
        var target = SKRect.Create(area.Left, area.Top, source.Width / density, source.Height / density);
        canvas.DrawImage(image, source, target, Painter.sampling, paint);
    }

    private static int SizeAt(float pixelsPerUnit) =>
        (int)Math.Clamp(MathF.Ceiling(MathF.Log2(pixelsPerUnit * Oversampling)), SmallestPower, LargestPower) - SmallestPower;

    private static float ScaleOf(int size) => MathF.Pow(2, size + SmallestPower);

    private bool IsMade(int size) => m_Rasters[size] is { isEvicted: false };

    /// <summary>The made image closest in size, the larger of two equally close.</summary>
    private RasterCache.Entry? Nearest(int size)
    {
        for (var step = 1; step < Sizes; step++)
        {
            if (size + step < Sizes && IsMade(size + step)) return m_Rasters[size + step];
            if (size - step >= 0 && IsMade(size - step)) return m_Rasters[size - step];
        }

        return null;
    }

    /// <summary>Paints the shapes themselves, for a picture that is cached elsewhere.</summary>
    internal void Paint(SKCanvas canvas) => CelPainter.Paint(canvas, m_Shapes);

    private SKRect AreaAt(float scale) => SKRect.Inflate(bounds, EdgePixels / scale, EdgePixels / scale);

    private RasterCache.Entry Rasterise(int size)
    {
        var start = Preparation.Start();
        var raster = RasterCache.Add(Paint(size), ScaleOf(size), isShared: true);
        Preparation.End(start);
        return raster;
    }

    /// <summary>On any thread: the shapes only read their paths and paints.</summary>
    private SKImage Paint(int size)
    {
        var scale = ScaleOf(size);
        var area = AreaAt(scale);
        var (width, height) = ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        Paint(surface.Canvas);
        return surface.Snapshot();
    }

    private sealed record Made(AtlasImage atlasImage, int size, SKImage? image, ExceptionDispatchInfo? failure);
}
