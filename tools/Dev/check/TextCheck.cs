/*
 * Checks the banned words, the loading tips and the punctuation of Chinese texts. Terms and table
 * strings go through the same ChinesePunctuation.FirstFault, and HalfWidth words the report for
 * both. Tables are read as raw JSON objects here, so no row type is needed.
 */
using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>
/// The banned words leave the chat's own mark-up alone, the loading screen has tips, none of them empty, and Chinese texts
/// and table strings use full-width marks.
/// </summary>
internal sealed class TextCheck : IContentCheck
{
    private static readonly string[] s_MarkUp = ["link", "color", "sprite"];

    public void Run(CheckReport report)
    {
        // Trimming the end keeps a final newline from adding an empty word, and unified line
        // endings keep a carriage return from counting as a non-letter.
        var words = (Assets.Load<string>("IllegalWords") ?? "").TrimEnd().ReplaceLineEndings("\n").Split('\n');
        foreach (var (index, word) in words.Index())
        {
            var at = report.At("texts/IllegalWords.txt").Row(index);
            at.Require(word.All(char.IsLetter), "the filter skips everything but letters");
            // A word fails if it is all hex digits, like "add", or part of a tag, like "in" in
            // "link". An empty word fails too, since All is true of it.
            at.Require(!word.All(char.IsAsciiHexDigit) && !s_MarkUp.Any(tag => tag.Contains(word)), "matches chat mark-up");
        }

        report.Table<TipConfig>().Require(ConfigLoader.Rows<TipConfig>().Any(), "has no tip for the loading screen");
        foreach (var (row, at) in report.Rows<TipConfig>()) at.Require(row.tip is { Length: > 0 });

        // Ordinal order keeps the reports in the same sequence on any machine.
        foreach (var (key, text) in Terms.all.OrderBy(term => term.Key, StringComparer.Ordinal))
        {
            if (ChinesePunctuation.FirstFault(text) is { } fault) report.At($"texts, \"{key}\"").Fail(HalfWidth(fault));
        }

        var folder = Path.Combine(ContentFolder.path, ConfigLoader.configRootPath);
        foreach (var name in Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal))
        {
            foreach (var (index, row) in (ConfigLoader.tables.Load<JObject>(name!) ?? []).Index())
            {
                // Takes values at any depth, but not property names.
                var strings = row.Descendants().OfType<JValue>().Where(value => value.Type == JTokenType.String);
                // Reports one fault a row at most, so a row with two bad strings shows the second
                // only once the first is mended.
                if (strings.Select(value => ChinesePunctuation.FirstFault((string)value!)).FirstOrDefault(fault => fault != null) is { } fault)
                {
                    report.At($"Configs/{name}.json").Row(index).Fail(HalfWidth(fault));
                }
            }
        }
    }

    private static string HalfWidth(string fault) => $"writes \"{fault}\" with a half-width mark beside Chinese";
}
