using SkiaSharp;

namespace Frostline.Engine;

/// <summary>
/// Keeps prepared images within a memory budget by dropping those unused for longest. While the painter draws through a
/// GPU, each image lives there alone, as a texture, and not in memory as well.
/// </summary>
internal static class RasterCache
{
    private const long BudgetBytes = 64L << 20;

    /// <summary>Half a minute at 60 frames a second: a picture unseen for longer, on a screen left behind, is let go.</summary>
    private const long IdleFrames = 1800;

    private const long IdleCheckFrames = 60;

    private static readonly List<Entry> s_Entries = [];
    private static readonly List<Entry> s_Waiting = [];
    private static long s_Bytes;
    private static long s_Frame;
    private static GRContext? s_TextureOwner;

    /// <param name="isShared">
    /// Whether a GPU may keep it on a page with other images: for those drawn in runs, such as the parts of a figure.
    /// </param>
    public static Entry Add(SKImage image, float density, bool isShared = false)
    {
        s_Entries.Add(new Entry(image, density, isShared).Touch());
        s_Bytes += image.Info.BytesSize;
        return s_Entries[^1];
    }

    /// <summary>Counts the frames drawn; an image used in this one has this as its <see cref="Entry.lastUsed"/>.</summary>
    public static long frame => s_Frame;

    /// <summary>Lets an image go before the budget asks for it.</summary>
    public static void Release(Entry entry)
    {
        if (!entry.isEvicted) Evict(entry);
    }

    /// <param name="gpu">What the frame is drawn with; none for a picture in memory.</param>
    public static void BeginFrame(GRContext? gpu)
    {
        if (gpu != null && gpu != s_TextureOwner)
        {
            // Textures made for an earlier context cannot be drawn with this one.
            ReleaseTextures();
            s_TextureOwner = gpu;
        }

        ShareWaiting(gpu);
    }

    /// <summary>
    /// Images go onto pages before a frame draws anything: drawing on a page while the frame reads from it would make a
    /// software renderer finish all that the frame has drawn so far. Until then they are drawn alone.
    /// </summary>
    private static void ShareWaiting(GRContext? gpu)
    {
        if (s_Waiting.Count == 0 || gpu == null) return;

        foreach (var entry in s_Waiting) entry.Share(gpu);
        s_Waiting.Clear();
    }

    /// <summary>Before the GPU context goes: its textures are dropped, to be made again when they are next drawn.</summary>
    public static void ReleaseTextures()
    {
        foreach (var entry in s_Entries.Where(static entry => entry.isTexture)) Evict(entry);
        s_Entries.RemoveAll(static entry => entry.isEvicted);
        TexturePages.ReleaseAll();
        s_Waiting.Clear();
        s_TextureOwner = null;
    }

    public static void EndFrame()
    {
        if (s_Bytes > BudgetBytes && s_Entries.Exists(static entry => entry.lastUsed < s_Frame)) Trim();
        if (s_Frame % IdleCheckFrames == 0) DropIdle();
        s_Frame++;
    }

    /// <summary>
    /// The image where a canvas draws from: moved to its GPU, or back into memory, as needed. It answers none, and disposes
    /// the image, for a texture that can no longer be drawn.
    /// </summary>
    /// <param name="gpu">The canvas's GPU context; none for a canvas in memory.</param>
    public static SKImage? Resident(SKImage image, GRContext? gpu)
    {
        if (gpu != null)
        {
            if (image.IsTextureBacked) return image.IsValid(gpu) ? image : Drop(image);
            if (image.ToTextureImage(gpu) is not { } texture) return image;

            image.Dispose();
            return texture;
        }

        if (!image.IsTextureBacked) return image;
        if (s_TextureOwner == null || image.ToRasterImage(ensurePixelData: true) is not { } raster) return Drop(image);

        image.Dispose();
        return raster;
    }

    private static SKImage? Drop(SKImage image)
    {
        image.Dispose();
        return null;
    }

    private static void Trim()
    {
        s_Entries.Sort(static (a, b) => a.lastUsed.CompareTo(b.lastUsed));
        foreach (var entry in s_Entries)
        {
            if (s_Bytes <= BudgetBytes * 3 / 4 || entry.lastUsed == s_Frame) break;

            Evict(entry);
        }

        s_Entries.RemoveAll(static entry => entry.isEvicted);
    }

    private static void DropIdle()
    {
        foreach (var entry in s_Entries)
        {
            if (entry.lastUsed < s_Frame - IdleFrames) Evict(entry);
        }

        s_Entries.RemoveAll(static entry => entry.isEvicted);
    }

    private static void Evict(Entry entry)
    {
        s_Bytes -= entry.bytes;
        entry.Evict();
    }

    public sealed class Entry(SKImage image, float density, bool isShared)
    {
        private SKImage? m_Image = image;
        private TexturePages.Slot? m_Slot;
        private bool m_IsShared = isShared;
        private bool m_IsWaiting;
        private SKShader? m_Pattern;

        /// <summary>In memory; valid for the present frame.</summary>
        public SKImage image => ImageFor(gpu: null);

        public float density { get; } = density;

        public long bytes { get; } = image.Info.BytesSize;

        public SKSizeI pixels { get; } = new(image.Width, image.Height);

        public bool isTexture => m_Slot != null || m_Image!.IsTextureBacked;

        /// <summary>
        /// What a canvas with this GPU context, or none, draws the image from, and where on it; valid for the present frame.
        /// A shared image comes from a page with others.
        /// </summary>
        public SKImage SourceFor(GRContext? gpu, out SKRect source)
        {
            if (gpu != null && m_IsShared && m_Slot == null && !m_IsWaiting)
            {
                m_IsWaiting = true;
                s_Waiting.Add(this);
            }

            if (gpu != null && m_Slot is { } placed && placed.IsFor(gpu))
            {
                source = placed.source;
                return placed.image;
            }

            var image = ImageFor(gpu);
            source = SKRect.Create(image.Width, image.Height);
            return image;
        }

        /// <summary>Moves the image onto a page, if it is still wanted there.</summary>
        public void Share(GRContext gpu)
        {
            m_IsWaiting = false;
            if (isEvicted || !m_IsShared || m_Slot != null || m_Image == null) return;
            if (m_Image.IsTextureBacked && !m_Image.IsValid(gpu)) return;
            if (TexturePages.Place(m_Image, gpu) is not { } slot)
            {
                // Too large or opaque, it stays alone, and does not ask again in every frame.
                m_IsShared = false;
                return;
            }

            m_Pattern?.Dispose();
            m_Image.Dispose();
            (m_Image, m_Slot, m_Pattern) = (null, slot, null);
        }

        /// <summary>For a canvas with this GPU context, or none; valid for the present frame.</summary>
        public SKImage ImageFor(GRContext? gpu)
        {
            // Wanted alone, it stays alone: moving back and forth would read the page back each time.
            if (m_Slot is { } slot)
            {
                m_Image = (slot.IsFor(s_TextureOwner) ? slot.ReadBack() : null)
                    ?? throw new InvalidOperationException("A texture outlived its GPU context.");
                slot.Release();
                (m_Slot, m_IsShared) = (null, false);
            }

            var resident = Resident(m_Image!, gpu) ?? throw new InvalidOperationException("A texture outlived its GPU context.");
            if (resident == m_Image) return resident;

            m_Pattern?.Dispose();
            (m_Image, m_Pattern) = (resident, null);
            return resident;
        }

        /// <summary>The same image, repeating in both directions.</summary>
        public SKShader PatternFor(GRContext? gpu)
        {
            var image = ImageFor(gpu);
            return m_Pattern ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Painter.sampling);
        }

        public long lastUsed { get; private set; }

        public bool isEvicted { get; private set; }

        public Entry Touch()
        {
            lastUsed = s_Frame;
            return this;
        }

        public void Evict()
        {
            isEvicted = true;
            m_Pattern?.Dispose();
            m_Image?.Dispose();
            m_Slot?.Release();
        }
    }
}
