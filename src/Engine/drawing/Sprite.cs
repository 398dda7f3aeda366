using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A vector picture, turned into pixels at the resolution it is shown in.</summary>
/// <param name="draw">Draws from (0, 0) at the top left to <paramref name="size"/>; called only when pixels are needed.</param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas> draw)
{
    private const int LongestSide = 4096;

    /// <summary>A sharper image than asked for is reused up to this factor, beyond which it would shimmer.</summary>
    private const float MostExcess = 1.4f;

    /// <summary>
    /// A picture stretched more than this much further one way than the other gets pixels in those proportions: a shade of
    /// 8 by 128 across a whole screen would otherwise take 256 by 4096. Stretched less, it keeps one density, and shares its
    /// images with its uses at its own proportions.
    /// </summary>
    private const float MostUnevenZoom = 2;

    /// <summary>The longest side of the small picture from which <see cref="isOpaque"/> is judged.</summary>
    private const int OpacityProbeSide = 64;

    /// <summary>
    /// A picture this large is worth the small one that tells whether it is opaque: an image known to be opaque is drawn
    /// without blending, which a software renderer does at a fraction of the cost.
    /// </summary>
    private const int OpaqueTypePixels = 256 * 256;

    /// <summary>A picture this large may take a frame's whole share of time to make, or more.</summary>
    private const int LargePixels = 256 * 256;

    /// <summary>
    /// A picture this large is drawn in bands on several threads at once: a full-screen illustration otherwise takes a
    /// tenth of a second.
    /// </summary>
    private const int BandedPixels = 512 * 512;

    private const int PixelsPerBand = 128 * 1024;

    /// <summary>Gradients are dithered in tiles of the target's pixels; bands that start on a multiple keep the pattern.</summary>
    private const int BandRowStep = 16;

    /// <summary>
    /// The tints of one sprite that get pixels of their own. A colour that keeps changing, as in a fade from one to another,
    /// would otherwise make a new picture in every frame; past this many it is drawn through a filter.
    /// </summary>
    private const int MostTints = 8;

    /// <summary>Sprites whose picture, made beside the frames, has yet to join the cache.</summary>
    private static readonly ConcurrentQueue<Sprite> s_Finished = new();

    private readonly List<(RasterCache.Entry entry, Vector2 density)> m_Rasters = [];
    private Dictionary<uint, Sprite>? m_Tinted;
    private bool? m_IsOpaque;
    private bool m_IsMaking;
    private volatile Made? m_Made;

    public string name { get; } = name;

    public Vector2 size { get; } = size;

    /// <summary>The widths of the four edges that keep their size when the sprite is stretched.</summary>
    public SKRect border { get; init; }

    public bool isSliced => border != default;

    /// <summary>
    /// Whether the drawing may run on any thread. When a frame has no time left to make such a picture, or the picture is
    /// large, it is made beside the frames instead, and shows from the first frame after it is ready.
    /// </summary>
    public bool drawsOnAnyThread { get; init; }

    /// <summary>
    /// Whether every pixel is fully opaque, judged once from a small picture: any hole or soft edge leaves a pixel of it
    /// partly transparent.
    /// </summary>
    public bool isOpaque => m_IsOpaque ??= ProbeOpacity();

    /// <summary>Draws the vectors themselves, for composing one sprite from others.</summary>
    public void DrawVectors(SKCanvas canvas) => draw(canvas);

    /// <summary>The picture at <paramref name="density"/> pixels per unit or a little more; valid for this frame.</summary>
    public SKImage Rasterize(float density) => RasterAt(new Vector2(density)).image;

    /// <summary>The same, for a canvas with this GPU context.</summary>
    internal SKImage Rasterize(float density, GRContext? gpu) => RasterAt(new Vector2(density)).ImageFor(gpu);

    /// <summary>The same image, repeating in both directions.</summary>
    internal (SKShader shader, SKImage image) Pattern(float density, GRContext? gpu)
    {
        var raster = RasterAt(new Vector2(density));
        return (raster.PatternFor(gpu), raster.ImageFor(gpu));
    }

    /// <summary>
    /// The same picture multiplied by a colour, whose alpha is left to the paint. Only on the main thread; none once the
    /// sprite has its fill of tints.
    /// </summary>
    internal Sprite? Tinted(Color tint)
    {
        var color = (SKColor)tint.WithAlpha(1);
        m_Tinted ??= [];
        if (m_Tinted.TryGetValue((uint)color, out var tinted)) return tinted;
        if (m_Tinted.Count == MostTints) return null;

        return m_Tinted[(uint)color] = MakeTinted(color);
    }

    /// <summary>Apart from <see cref="Tinted"/>, whose every call would otherwise make the closure that holds the colour.</summary>
    private Sprite MakeTinted(SKColor color) =>
        new(name, size, canvas =>
        {
            using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            draw(canvas);
            canvas.Restore();
        })
        { border = border, drawsOnAnyThread = drawsOnAnyThread };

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
    internal RasterCache.Entry? PreparedAt(float density) => PreparedAt(new Vector2(density));

    /// <summary>The same, for a picture stretched over a rectangle at this zoom of the sprite's own size.</summary>
    internal RasterCache.Entry? PreparedAt(float density, Vector2 zoom)
    {
        var (least, most) = (Math.Min(zoom.X, zoom.Y), Math.Max(zoom.X, zoom.Y));
        return PreparedAt(density * (most > least * MostUnevenZoom ? zoom : new Vector2(most)));
    }

    private RasterCache.Entry? PreparedAt(Vector2 density)
    {
        density = Clamped(density);
        TakeMade();
        if (Find(density) is { } raster) return raster.Touch();
        if (Preparation.isRehearsing)
        {
            // Only begun, small ones too: the screen rehearsed waits for it, and its first frame then makes none of them.
            if (!m_IsMaking && drawsOnAnyThread) MakeBeside(density);
            if (m_IsMaking) Preparation.Unready();
            return null;
        }

        var isLeft = drawsOnAnyThread && Preparation.leavesLargePictures && IsLarge(density);
        if (!m_IsMaking && !isLeft && Preparation.hasTime) return Prepare(density);
        if (!m_IsMaking && drawsOnAnyThread) MakeBeside(density);

        return m_Rasters.Count > 0 ? m_Rasters[^1].entry.Touch() : null;
    }

    private RasterCache.Entry RasterAt(Vector2 density)
    {
        density = Clamped(density);
        TakeMade();
        return Find(density)?.Touch() ?? Prepare(density);
    }

    private bool IsLarge(Vector2 density) => size.X * size.Y * density.X * density.Y >= LargePixels;

    /// <summary>In its proportions, so that the longest side has at least 4 pixels and at most <see cref="LongestSide"/>.</summary>
    private Vector2 Clamped(Vector2 density)
    {
        var pixels = size * density;
        var longest = Math.Max(pixels.X, pixels.Y);
        if (!(longest > 0)) return new Vector2(4 / Math.Max(size.X, size.Y));

        return density * Math.Clamp(longest, 4, LongestSide) / longest;
    }

    private RasterCache.Entry? Find(Vector2 density)
    {
        m_Rasters.RemoveAll(static raster => raster.entry.isEvicted);
        foreach (var (entry, made) in m_Rasters)
        {
            if (Vector2.Min(made - density * 0.9f, density * MostExcess - made) is { X: >= 0, Y: >= 0 }) return entry;
        }

        return null;
    }

    private RasterCache.Entry Prepare(Vector2 density)
    {
        var start = Preparation.Start();
        var made = Make(density, Environment.ProcessorCount);
        m_IsOpaque ??= made.isOpaque;
        var entry = Keep(made.image!, density);
        Preparation.End(start);
        return entry;
    }

    private RasterCache.Entry Keep(SKImage image, Vector2 density)
    {
        var entry = RasterCache.Add(image, Math.Max(density.X, density.Y), isShared: true);
        m_Rasters.Add((entry, density));
        return entry;
    }

    private void MakeBeside(Vector2 density)
    {
        m_IsMaking = true;
        Task.Run(() =>
        {
            try
            {
                // Beside the frames, it leaves half the cores to them.
                m_Made = Make(density, Math.Max(1, Environment.ProcessorCount / 2));
                s_Finished.Enqueue(this);
            }
            catch (Exception failure)
            {
                m_Made = new Made(null, density, null, ExceptionDispatchInfo.Capture(failure));
            }
        });
    }

    /// <summary>
    /// On the main thread, before a frame draws: pictures made beside the frames join the cache even when nothing draws their
    /// sprite any more, so that one left behind by a screen that has gone meanwhile is let go with the rest of the unused.
    /// A failure waits to be raised where its sprite is drawn.
    /// </summary>
    internal static void TakeFinished()
    {
        while (s_Finished.TryDequeue(out var sprite))
        {
            if (sprite.m_Made is { failure: null }) sprite.TakeMade();
        }
    }

    /// <summary>On the main thread: a picture made beside the frames joins those at hand, or its failure is raised here.</summary>
    private void TakeMade()
    {
        if (m_Made is not { } made) return;

        (m_Made, m_IsMaking) = (null, false);
        made.failure?.Throw();
        m_IsOpaque ??= made.isOpaque;
        Keep(made.image!, made.density);
    }

    /// <summary>On any thread, when the drawing allows it.</summary>
    private Made Make(Vector2 density, int threads)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * density));
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y);
        var isOpaque = info.Width * info.Height >= OpaqueTypePixels ? m_IsOpaque ?? ProbeOpacity() : m_IsOpaque;
        if (isOpaque == true) info.AlphaType = SKAlphaType.Opaque;
        var scale = new Vector2(info.Width / size.X, info.Height / size.Y);
        var image = info.Width * info.Height >= BandedPixels && threads > 1 ? DrawInBands(info, scale, threads) : Draw(info, scale);
        ForgetFilterResults();
        return new Made(image, density, isOpaque, null);
    }

    private SKImage Draw(SKImageInfo info, Vector2 scale)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(scale.X, scale.Y);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// Skia keeps what blurs and other filters made, for as long as the filter lives, in case the same drawing comes again.
    /// A picture is drawn once into its image, so those results only hold memory: tens of megabytes for the pictures of a
    /// screen. They are let go on every thread alike, which costs nothing but a filter drawn again would start afresh.
    /// </summary>
    private static void ForgetFilterResults() => SKGraphics.PurgeResourceCache();

    /// <summary>
    /// Records the drawing on the calling thread, then plays the recording, which is immutable, back on several threads at
    /// once, each band into its own rows of one image.
    /// </summary>
    private SKImage DrawInBands(SKImageInfo info, Vector2 scale, int threads)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        using var picture = recorder.EndRecording();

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

    private sealed record Made(SKImage? image, Vector2 density, bool? isOpaque, ExceptionDispatchInfo? failure);
}
