namespace Frostline.Dev;

/// <summary>The banned words leave the chat's own mark-up alone, and the loading screen has tips, none of them empty.</summary>
internal sealed class TextCheck : IContentCheck
{
    private static readonly string[] s_MarkUp = ["link", "color", "sprite"];

    public void Run(CheckReport report)
    {
        var words = (Assets.Load<string>("IllegalWords") ?? "").TrimEnd().ReplaceLineEndings("\n").Split('\n');
        foreach (var (index, word) in words.Index())
        {
            var at = report.At("texts/IllegalWords.txt").Row(index);
            at.Require(word.All(char.IsLetter), "the filter skips everything but letters");
            at.Require(!word.All(char.IsAsciiHexDigit) && !s_MarkUp.Any(tag => tag.Contains(word)), "matches chat mark-up");
        }

        report.Table<TipConfig>().Require(ConfigLoader.Rows<TipConfig>().Any(), "has no tip for the loading screen");
        foreach (var (row, at) in report.Rows<TipConfig>()) at.Require(row.tip is { Length: > 0 });
    }
}
