using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A vector picture, turned into pixels at the resolution it is shown in.</summary>
/// <param name="draw">Draws from (0, 0) at the top left to <paramref name="size"/>; called only when pixels are needed.</param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas> draw)
{
    private const int LongestSide = 4096;

    /// <summary>A sharper image than asked for is reused up to this factor, beyond which it would shimmer.</summary>
    private const float MostExcess = 1.4f;

    /// <summary>The longest side of the small picture from which <see cref="isOpaque"/> is judged.</summary>
    private const int OpacityProbeSide = 64;

    /// <summary>
    /// A picture this large is worth the small one that tells whether it is opaque: an image known to be opaque is drawn
    /// without blending, which a software renderer does at a fraction of the cost.
    /// </summary>
    private const int OpaqueTypePixels = 256 * 256;

    /// <summary>
    /// A picture this large is drawn in bands on several threads at once: a full-screen illustration otherwise holds up
    /// its first frame for a tenth of a second.
    /// </summary>
    private const int BandedPixels = 512 * 512;

    private const int PixelsPerBand = 128 * 1024;

    /// <summary>Gradients are dithered in tiles of the target's pixels; bands that start on a multiple keep the pattern.</summary>
    private const int BandRowStep = 16;

    private readonly List<RasterCache.Entry> m_Rasters = [];
    private bool? m_IsOpaque;
    private MadeAhead? m_MadeAhead;

    public string name { get; } = name;

    public Vector2 size { get; } = size;

    /// <summary>The widths of the four edges that keep their size when the sprite is stretched.</summary>
    public SKRect border { get; init; }

    public bool isSliced => border != default;

    /// <summary>Whether the drawing may run on another thread than the main one, so that even its setting up is done ahead.</summary>
    public bool drawsOnAnyThread { get; init; }

    /// <summary>
    /// Whether every pixel is fully opaque, judged once from a small picture: any hole or soft edge leaves a pixel of it
    /// partly transparent.
    /// </summary>
    public bool isOpaque => m_IsOpaque ??= ProbeOpacity();

    /// <summary>Draws the vectors themselves, for composing one sprite from others.</summary>
    public void DrawVectors(SKCanvas canvas) => draw(canvas);

    /// <summary>The picture at <paramref name="density"/> pixels per unit or a little more; valid for this frame.</summary>
    public SKImage Rasterize(float density) => RasterAt(density).image;

    /// <summary>The same, for a canvas with this GPU context.</summary>
    internal SKImage Rasterize(float density, GRContext? gpu) => RasterAt(density).ImageFor(gpu);

    /// <summary>The same image, repeating in both directions.</summary>
    internal (SKShader shader, SKImage image) Pattern(float density, GRContext? gpu)
    {
        var raster = RasterAt(density);
        return (raster.PatternFor(gpu), raster.ImageFor(gpu));
    }

    private bool ProbeOpacity()
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * (OpacityProbeSide / Math.Max(size.X, size.Y))));
        using var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
            draw(canvas);
        }

        var bytes = bitmap.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            if (bytes[alpha] != byte.MaxValue) return false;
        }

        return true;
    }

    /// <summary>
    /// The picture for the painter: none when it has yet to be made and the frame has no time left for it, or another
    /// resolution of it for this frame.
    /// </summary>
    /// <param name="gpu">The GPU context of the canvas that it is for; none for a canvas in memory.</param>
    internal SKImage? PreparedAt(float density, GRContext? gpu)
    {
        density = Clamped(density);
        if ((Find(density) ?? TakeMadeAhead(density)) is { } raster) return raster.Touch().ImageFor(gpu);
        if (Preparation.isRehearsing)
        {
            if (ImageInfoAt(density) is { } large && large.Width * large.Height >= BandedPixels)
            {
                m_MadeAhead ??= BeginAhead(large, density);
                Preparation.Unready();
            }

            return null;
        }

        if (Preparation.hasTime) return Prepare(density).ImageFor(gpu);

        return m_Rasters.Count > 0 ? m_Rasters[^1].Touch().ImageFor(gpu) : null;
    }

    private RasterCache.Entry RasterAt(float density)
    {
        density = Clamped(density);
        return Find(density)?.Touch() ?? TakeMadeAhead(density) ?? Prepare(density);
    }

    /// <summary>
    /// The picture begun on other threads at this density: none while a rehearsal finds it unfinished, else finished here if
    /// need be.
    /// </summary>
    private RasterCache.Entry? TakeMadeAhead(float density)
    {
        if (m_MadeAhead is not { } ahead || !IsNear(ahead.density, density)) return null;
        if (!ahead.image.IsCompleted && Preparation.isRehearsing)
        {
            Preparation.Unready();
            return null;
        }

        m_MadeAhead = null;
        var image = ahead.image.ConfigureAwait(false).GetAwaiter().GetResult();
        m_Rasters.Add(RasterCache.Add(image, ahead.density));
        return m_Rasters[^1];
    }

    private MadeAhead BeginAhead(SKImageInfo info, float density)
    {
        var scale = new Vector2(info.Width / size.X, info.Height / size.Y);
        // Made ahead, it leaves half the cores to the frames that go on meanwhile.
        var threads = Math.Max(1, Environment.ProcessorCount / 2);
        if (drawsOnAnyThread) return new MadeAhead(density, Task.Run(() => DrawInBands(info, scale, Record(), threads)));

        var picture = Record();
        return new MadeAhead(density, Task.Run(() => DrawInBands(info, scale, picture, threads)));
    }

    private static bool IsNear(float made, float wanted) => made >= wanted * 0.9f && made <= wanted * MostExcess;

    private float Clamped(float density)
    {
        var longest = Math.Max(size.X, size.Y);
        return Math.Clamp(density, 4 / longest, LongestSide / longest);
    }

    private RasterCache.Entry? Find(float density)
    {
        m_Rasters.RemoveAll(static raster => raster.isEvicted);
        foreach (var raster in m_Rasters)
        {
            if (IsNear(raster.density, density)) return raster;
        }

        return null;
    }

    private RasterCache.Entry Prepare(float density)
    {
        var start = Preparation.Start();
        var info = ImageInfoAt(density);
        var scale = new Vector2(info.Width / size.X, info.Height / size.Y);
        var image = info.Width * info.Height >= BandedPixels ? DrawInBands(info, scale, Record(), Environment.ProcessorCount) : DrawWhole(info, scale);
        m_Rasters.Add(RasterCache.Add(image, density));
        Preparation.End(start);
        return m_Rasters[^1];
    }

    private SKImageInfo ImageInfoAt(float density)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * density));
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y);
        if (info.Width * info.Height >= OpaqueTypePixels && isOpaque) info.AlphaType = SKAlphaType.Opaque;
        return info;
    }

    /// <summary>The drawing as a recording, which is immutable and plays back on any thread.</summary>
    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }

    private SKImage DrawWhole(SKImageInfo info, Vector2 scale)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale.X, scale.Y);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Plays the recording back on several threads at once, each band into its own rows of one image.</summary>
    private static SKImage DrawInBands(SKImageInfo info, Vector2 scale, SKPicture recording, int threads)
    {
        using var picture = recording;
        var bitmap = new SKBitmap(info);
        var bandCount = Math.Clamp(info.Width * info.Height / PixelsPerBand, 1, threads);
        var rows = (info.Height + bandCount - 1) / bandCount;
        rows = (rows + BandRowStep - 1) / BandRowStep * BandRowStep;
        var (pixels, rowBytes) = (bitmap.GetPixels(), bitmap.RowBytes);
        Parallel.For(0, (info.Height + rows - 1) / rows, band =>
        {
            var top = band * rows;
            var bandInfo = info with { Height = Math.Min(rows, info.Height - top) };
            using var surface = SKSurface.Create(bandInfo, pixels + top * rowBytes, rowBytes);
            surface.Canvas.Clear();
            surface.Canvas.Translate(0, -top);
            surface.Canvas.Scale(scale.X, scale.Y);
            surface.Canvas.DrawPicture(picture);
        });

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        bitmap.Dispose();
        return image;
    }

    /// <summary>A large picture being made on other threads, ahead of the frame that first draws it.</summary>
    private sealed record MadeAhead(float density, Task<SKImage> image);
}
