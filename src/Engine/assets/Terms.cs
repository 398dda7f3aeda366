/*
 * Merges the term files into one static dictionary that every look-up reads. Assets.Mount triggers
 * Load, which empties the table first, so texts from an earlier mount don't linger.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>The term table: display texts by key, merged from every term file.</summary>
public static class Terms
{
    private static readonly Dictionary<string, string> s_Texts = [];

    public static string language { get; set; } = "zh-CN";

    public static IReadOnlyDictionary<string, string> all => s_Texts;

    public static bool TryGet(string key, [NotNullWhen(true)] out string? text) => s_Texts.TryGetValue(key, out text);

    internal static void Load(IEnumerable<string> paths)
    {
        s_Texts.Clear();
        foreach (var path in paths)
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var term in document.RootElement.EnumerateObject())
            {
                // The first definition wins, so the order of the paths decides between duplicates.
                // A JSON null becomes an empty text, and any other non-string value throws.
                if (!s_Texts.TryAdd(term.Name, term.Value.GetString() ?? ""))
                {
                    Log.Error($"{Path.GetFileName(path)} defines the term \"{term.Name}\" a second time.");
                }
            }
        }
    }
}
