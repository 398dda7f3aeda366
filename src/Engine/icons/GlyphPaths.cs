using System.Collections.Concurrent;
using System.Reflection;
using Material.Icons;

namespace Frostline.Engine;

/// <summary>
/// The path data of the icon library's glyphs, read from its table one glyph at a time. The library's own lookup is one
/// method of a hundred thousand instructions: compiling it makes every one of its seven thousand paths a string at once,
/// some fifteen megabytes and a frame's worth of time, for the few hundred glyphs that the game shows.
/// </summary>
public static class GlyphPaths
{
    private const byte LoadKind = 0x03;
    private const byte Switch = 0x45;
    private const byte LoadString = 0x72;

    private static readonly Lazy<Table?> s_Table = new(Read);
    private static readonly ConcurrentDictionary<MaterialIconKind, string> s_Paths = new();

    public static string Of(MaterialIconKind kind) => s_Paths.GetOrAdd(kind, static kind => FromTable(kind) ?? MaterialIconDataProvider.GetData(kind));

    /// <summary>
    /// The path as the table holds it; none where the table is not laid out as a jump from each glyph to the loading of
    /// its path.
    /// </summary>
    public static string? FromTable(MaterialIconKind kind)
    {
        if (s_Table.Value is not { } table || (uint)kind >= (uint)table.cases.Length) return null;

        var at = table.cases[(int)kind];
        if (at + 5 > table.il.Length || table.il[at] != LoadString) return null;

        return table.module.ResolveString(BitConverter.ToInt32(table.il, at + 1));
    }

    private static Table? Read()
    {
        // A provider put in the library's place answers in its own way.
        if (MaterialIconDataProvider.Instance.GetType() != typeof(MaterialIconDataProvider)) return null;

        var lookup = typeof(MaterialIconDataProvider).GetMethod(nameof(MaterialIconDataProvider.ProvideData), [typeof(MaterialIconKind)]);
        if (lookup?.GetMethodBody()?.GetILAsByteArray() is not [LoadKind, Switch, ..] il || il.Length < 6) return null;

        var count = BitConverter.ToInt32(il, 2);
        var end = 6 + 4 * (long)count;
        if (count <= 0 || end > il.Length) return null;

        // Each jump counts from the end of the table.
        var cases = new int[count];
        for (var i = 0; i < count; i++) cases[i] = (int)end + BitConverter.ToInt32(il, 6 + 4 * i);
        return new Table(lookup.Module, il, cases);
    }

    private sealed record Table(Module module, byte[] il, int[] cases);
}
