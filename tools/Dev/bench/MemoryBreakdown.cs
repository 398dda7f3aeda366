using System.Globalization;

namespace Frostline.Dev;

/// <summary>
/// What the resident memory of this process is made of, as one line for the bench's log: the managed heap, the C heap, the
/// code and type data that the runtime makes, other anonymous memory (GPU textures under a software renderer among it),
/// and the files mapped in, the largest by name.
/// </summary>
internal static class MemoryBreakdown
{
    private const string Maps = "/proc/self/smaps";
    private const int NamedFiles = 3;

    public static string Describe()
    {
        var gc = GC.GetGCMemoryInfo();
        var text = FormattableString.Invariant(
            $"managed heap {Megabytes(gc.HeapSizeBytes)} of {Megabytes(gc.TotalCommittedBytes)} committed");
        if (!File.Exists(Maps)) return text;

        var kilobytes = new Dictionary<string, long>();
        var name = "";
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':')) name = Kind(fields);
            else if (fields is ["Rss:", var size, ..]) kilobytes[name] = kilobytes.GetValueOrDefault(name) + long.Parse(size, CultureInfo.InvariantCulture);
        }

        long Take(string kind) => kilobytes.Remove(kind, out var size) ? size : 0;
        var (heap, made, anonymous) = (Take("[heap]"), Take("runtime"), Take("anonymous"));
        kilobytes.Remove("");
        var files = kilobytes.Where(pair => !pair.Key.StartsWith('[')).OrderByDescending(pair => pair.Value).ToList();
        var largest = string.Join(", ", files.Take(NamedFiles).Select(pair => $"{pair.Key} {Megabytes(pair.Value * 1024)}"));
        return text + FormattableString.Invariant(
            $", C heap {Megabytes(heap * 1024)}, runtime code and types {Megabytes(made * 1024)}, other anonymous {Megabytes(anonymous * 1024)}, files {Megabytes(files.Sum(pair => pair.Value) * 1024)} ({largest})");
    }

    private static string Kind(string[] fields) => fields.Length < 6 ? "anonymous" : fields[5] switch
    {
        var path when path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => "runtime",
        var path when path.StartsWith('/') => Path.GetFileName(path),
        var special => special,
    };

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024):F1} MB";
}
