using System.Text.RegularExpressions;

namespace Frostline.Dev;

/// <summary>Chinese text takes full-width marks: "竞技等级：2", never "竞技等级:2".</summary>
public static partial class ChinesePunctuation
{
    /// <summary>Forms that the game has always shown as they stand, half-width marks and all.</summary>
    private static readonly string[] s_SetForms = ["超速引擎:", "(%)", "(分钟)"];

    /// <summary>Terms that the game always follows with a half-width mark: a countdown in brackets, a colon before the days.</summary>
    private static readonly (string term, string mark)[] s_SetFollowers = [("继续战斗", "("), ("复活", "("), ("过期时间", ":")];

    private static IEnumerable<string> setForms => s_SetForms.Concat(s_SetFollowers.SelectMany(follower =>
        new[] { follower.term, Terms.TryGet(follower.term, out var shown) ? shown : follower.term }.Select(term => term + follower.mark)));

    /// <summary>The first half-width mark that touches a Chinese character, with what surrounds it; null if there is none.</summary>
    public static string? FirstFault(string text)
    {
        foreach (Match match in HalfWidthBesideChinese().Matches(text))
        {
            var around = text[Math.Max(0, match.Index - 4)..Math.Min(text.Length, match.Index + 5)];
            if (!setForms.Any(form => IsWithin(text, match.Index, form))) return around;
        }

        return null;
    }

    private static bool IsWithin(string text, int index, string form)
    {
        for (var start = text.IndexOf(form, StringComparison.Ordinal); start >= 0; start = text.IndexOf(form, start + 1, StringComparison.Ordinal))
        {
            if (index >= start && index < start + form.Length) return true;
        }

        return false;
    }

    [GeneratedRegex(@"(?<=\p{IsCJKUnifiedIdeographs}|\p{IsCJKSymbolsandPunctuation}|\p{IsHalfwidthandFullwidthForms})[:,;!?()]|[:,;!?()](?=\p{IsCJKUnifiedIdeographs}|\p{IsCJKSymbolsandPunctuation}|\p{IsHalfwidthandFullwidthForms})")]
    private static partial Regex HalfWidthBesideChinese();
}
