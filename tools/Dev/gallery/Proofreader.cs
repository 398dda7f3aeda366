using System.Text.RegularExpressions;

namespace Frostline.Dev;

/// <summary>Finds the texts on a screen that a player would frown at.</summary>
internal static partial class Proofreader
{
    private const float Slack = 2;

    public static IEnumerable<string> Faults(Screen screen) =>
        from sight in screen.sights
        let label = sight.node.Get<Label>()
        where label is { enabled: true, text.Length: > 0 } && sight.isInView
        let fault = FaultOf(label)
        where fault != null
        select $"\"{label.plainText}\" {fault}: {label.node.path}";

    private static string? FaultOf(Label label)
    {
        // Text without markup is what a player typed: it may hold anything, and may be cut short.
        if (label.richText && Placeholder().IsMatch(label.plainText)) return "holds a placeholder";
        // The chat shows what players typed, after their names.
        if (label.richText && label.node.GetInParents<ChatPanel>() == null && ChinesePunctuation.FirstFault(label.plainText) is { } mark)
        {
            return $"writes \"{mark}\" with a half-width mark";
        }

        if (label.isOverflowing) return "overflows its box";
        if (label.richText && label.isTruncated && label.overflow == TextOverflow.Shrink) return "is cut short";

        var area = label.textArea.Transformed(label.node.localToCanvas);
        var isOffScreen = Math.Max(-area.min.X, area.max.X) > Stage.Width / 2 + Slack
            || Math.Max(-area.min.Y, area.max.Y) > Stage.Height / 2 + Slack;
        return isOffScreen && label.node.GetInParents<Mask>() == null ? "runs off the screen" : null;
    }

    [GeneratedRegex(@"\{\d+[^{}]*\}|</?(color|size|b|i|link|sprite)\b")]
    private static partial Regex Placeholder();
}
