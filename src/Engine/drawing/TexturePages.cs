using SkiaSharp;

namespace Frostline.Engine;

/// <summary>
/// Large textures shared by many small images. The GPU draws a run of images from one texture in a single call, where it
/// would make one call for each texture: under a software renderer those calls are most of what a figure costs.
/// </summary>
internal static class TexturePages
{
    private const int PageSide = 2048;

    /// <summary>
    /// A page starts this many rows tall and doubles as its shelves go down: the last page made is mostly empty, and a full
    /// one holds sixteen megabytes.
    /// </summary>
    private const int FirstRows = 256;

    /// <summary>A larger image keeps a texture of its own: it would leave too little room for the small ones.</summary>
    private const int LargestSide = 256;

    /// <summary>The ring around each image that repeats its edge, so that filtering there never reads a neighbour.</summary>
    private const int Gutter = 1;

    private static readonly List<Page> s_Pages = [];
    private static readonly SKPaint s_Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions s_Exact = new(SKFilterMode.Nearest);

    /// <summary>Copies an image onto a page; none when it does not belong there, or the GPU cannot make a page.</summary>
    public static Slot? Place(SKImage image, GRContext gpu)
    {
        // An opaque image keeps its own texture too, which is drawn without blending.
        if (image.Width > LargestSide || image.Height > LargestSide || image.AlphaType == SKAlphaType.Opaque) return null;

        var (width, height) = (image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        foreach (var page in s_Pages)
        {
            if (page.gpu == gpu && page.packer.TryPlace(width, height, page.rows) is { } spot) return page.Copy(image, spot);
        }

        // Before a page grows or another is made, one that pictures long gone have left mostly empty is packed afresh.
        foreach (var page in s_Pages)
        {
            if (page.gpu != gpu || !page.isMostlyEmpty || !page.Repack()) continue;
            if (page.packer.TryPlace(width, height, page.rows) is { } spot) return page.Copy(image, spot);
        }

        foreach (var page in s_Pages)
        {
            if (page.gpu == gpu && page.packer.TryPlace(width, height) is { } spot)
                return page.Reaches(spot.y + height) ? page.Copy(image, spot) : null;
        }

        if (Page.TryCreate(gpu) is not { } fresh) return null;
        if (fresh.packer.TryPlace(width, height) is not { } first || !fresh.Reaches(first.y + height))
        {
            fresh.Dispose();
            return null;
        }

        s_Pages.Add(fresh);
        return fresh.Copy(image, first);
    }

    /// <summary>Before the GPU context goes, once the slots on its pages have been released.</summary>
    public static void ReleaseAll()
    {
        foreach (var page in s_Pages) page.Dispose();
        s_Pages.Clear();
    }

    private static void Forget(Page page)
    {
        page.Dispose();
        s_Pages.Remove(page);
    }

    /// <summary>Where one image lies on a page. It keeps the page until it is released.</summary>
    public sealed class Slot(Page page, SKRect source)
    {
        private bool m_IsReleased;

        /// <summary>Valid for the present frame: the page may be packed afresh between frames.</summary>
        public SKRect source { get; set; } = source;

        /// <summary>With its ring.</summary>
        public SKRectI spot => SKRectI.Round(SKRect.Inflate(source, Gutter, Gutter));

        /// <summary>The page as it is drawn from; valid for the present frame.</summary>
        public SKImage image => page.image;

        public bool IsFor(GRContext? gpu) => page.gpu == gpu && !m_IsReleased;

        /// <summary>The image alone, back in memory.</summary>
        public SKImage? ReadBack()
        {
            using var whole = page.image.ToRasterImage(ensurePixelData: true);
            return whole?.Subset(SKRectI.Round(source));
        }

        public void Release()
        {
            if (m_IsReleased) return;

            m_IsReleased = true;
            if (page.Remove(this) == 0) Forget(page);
        }
    }

    public sealed class Page : IDisposable
    {
        private readonly List<Slot> m_Slots = [];
        private SKSurface m_Surface;
        private SKImage? m_Image;
        private int m_Rows = FirstRows;
        private long m_SlotPixels;
        private long m_PlacedPixels;

        private Page(SKSurface surface, GRContext gpu) => (m_Surface, this.gpu) = (surface, gpu);

        public GRContext gpu { get; }

        public ShelfPacker packer { get; private set; } = new(PageSide);

        public int rows => m_Rows;

        /// <summary>
        /// Whether more than half of the room placed on the page since it was last packed has been let go again: packing it
        /// afresh moves no more than has gone.
        /// </summary>
        public bool isMostlyEmpty => m_SlotPixels * 2 < m_PlacedPixels;

        public SKImage image => m_Image ??= m_Surface.Snapshot();

        public static Page? TryCreate(GRContext gpu) => Surface(gpu, FirstRows) is { } surface ? new Page(surface, gpu) : null;

        private static SKSurface? Surface(GRContext gpu, int rows)
        {
            var info = new SKImageInfo(PageSide, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (SKSurface.Create(gpu, budgeted: true, info) is not { } surface) return null;

            surface.Canvas.Clear(SKColors.Transparent);
            return surface;
        }

        /// <summary>Answers whether the page has rows down to this one, after growing if it must.</summary>
        public bool Reaches(int bottom)
        {
            if (bottom <= m_Rows) return true;

            var rows = m_Rows;
            while (rows < bottom) rows *= 2;
            rows = Math.Min(rows, PageSide);
            if (Surface(gpu, rows) is not { } taller) return false;

            // The slots keep their places: only the rows below them are new.
            using (var old = m_Surface.Snapshot()) taller.Canvas.DrawImage(old, 0, 0, s_Exact, s_Copy);
            m_Image?.Dispose();
            m_Image = null;
            m_Surface.Dispose();
            (m_Surface, m_Rows) = (taller, rows);
            return true;
        }

        public Slot Copy(SKImage image, (int x, int y) spot)
        {
            // Letting the last picture go first spares the GPU a copy of the whole page before it is drawn on.
            m_Image?.Dispose();
            m_Image = null;

            var (x, y, width, height) = (spot.x + Gutter, spot.y + Gutter, image.Width, image.Height);
            var canvas = m_Surface.Canvas;
            canvas.DrawImage(image, x, y, s_Exact, s_Copy);

            // Filtering then reads in the ring what it reads past the edge of a texture of the image's own.
            for (var corner = 0; corner < 4; corner++)
            {
                var (column, row) = (corner % 2 * (width - 1), corner / 2 * (height - 1));
                var (dx, dy) = (corner % 2 == 0 ? -1 : 1, corner / 2 == 0 ? -1 : 1);
                Repeat(SKRect.Create(column, row, 1, 1), x + column + dx, y + row + dy);
                Repeat(SKRect.Create(0, row, width, 1), x, y + row + dy);
                Repeat(SKRect.Create(column, 0, 1, height), x + column + dx, y);
            }

            var slot = new Slot(this, SKRect.Create(x, y, width, height));
            m_Slots.Add(slot);
            m_SlotPixels += (long)(width + 2 * Gutter) * (height + 2 * Gutter);
            m_PlacedPixels += (long)(width + 2 * Gutter) * (height + 2 * Gutter);
            return slot;

            void Repeat(SKRect from, float left, float top) =>
                canvas.DrawImage(image, from, SKRect.Create(left, top, from.Width, from.Height), s_Exact, s_Copy);
        }

        /// <summary>Takes a slot off the page, and answers how many are left.</summary>
        public int Remove(Slot slot)
        {
            var spot = slot.spot;
            m_Slots.Remove(slot);
            m_SlotPixels -= (long)spot.Width * spot.Height;
            packer.Release(spot.Left, spot.Top, spot.Width);
            return m_Slots.Count;
        }

        /// <summary>
        /// Moves every image still on the page, with its ring, onto a fresh one packed from the tallest down, in as few rows
        /// as will hold them. Between frames only: the slots' places change.
        /// </summary>
        public bool Repack()
        {
            var packed = new ShelfPacker(PageSide);
            var order = m_Slots.OrderByDescending(static slot => slot.source.Height).ToList();
            var spots = new List<(int x, int y)>(order.Count);
            var bottom = 0;
            foreach (var slot in order)
            {
                var (width, height) = (slot.spot.Width, slot.spot.Height);
                if (packed.TryPlace(width, height) is not { } spot) return false;

                spots.Add(spot);
                bottom = Math.Max(bottom, spot.y + height);
            }

            var rows = FirstRows;
            while (rows < bottom) rows *= 2;
            if (Surface(gpu, Math.Min(rows, PageSide)) is not { } surface) return false;

            using (var old = m_Surface.Snapshot())
            {
                for (var i = 0; i < order.Count; i++)
                {
                    var (slot, (x, y)) = (order[i], spots[i]);
                    var from = slot.spot;
                    surface.Canvas.DrawImage(old, from, SKRect.Create(x, y, from.Width, from.Height), s_Exact, s_Copy);
                    slot.source = SKRect.Create(x + Gutter, y + Gutter, slot.source.Width, slot.source.Height);
                }
            }

            m_Image?.Dispose();
            m_Image = null;
            m_Surface.Dispose();
            (m_Surface, m_Rows, packer, m_PlacedPixels) = (surface, Math.Min(rows, PageSide), packed, m_SlotPixels);
            return true;
        }

        public void Dispose()
        {
            m_Image?.Dispose();
            m_Surface.Dispose();
        }
    }
}
