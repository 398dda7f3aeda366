using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Keeps prepared images within a memory budget by dropping those unused for longest.</summary>
internal static class RasterCache
{
    private const long BudgetBytes = 64L << 20;

    private static readonly List<Entry> s_Entries = [];
    private static long s_Bytes;
    private static long s_Frame;

    public static Entry Add(SKImage image, float density)
    {
        s_Entries.Add(new Entry(image, density).Touch());
        s_Bytes += image.Info.BytesSize;
        return s_Entries[^1];
    }

    public static void EndFrame()
    {
        if (s_Bytes > BudgetBytes && s_Entries.Exists(static entry => entry.lastUsed < s_Frame)) Trim();
        s_Frame++;
    }

    private static void Trim()
    {
        s_Entries.Sort(static (a, b) => a.lastUsed.CompareTo(b.lastUsed));
        foreach (var entry in s_Entries)
        {
            if (s_Bytes <= BudgetBytes * 3 / 4 || entry.lastUsed == s_Frame) break;

            s_Bytes -= entry.image.Info.BytesSize;
            entry.Evict();
        }

        s_Entries.RemoveAll(static entry => entry.isEvicted);
    }

    public sealed class Entry(SKImage image, float density)
    {
        private SKShader? m_Pattern;

        public SKImage image { get; } = image;

        public float density { get; } = density;

        public SKShader pattern => m_Pattern ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Painter.sampling);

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
            image.Dispose();
        }
    }
}
