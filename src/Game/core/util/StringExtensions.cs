/*
 * Looks a text up in Terms and falls back to the text itself; the other translating methods build
 * on Translate.
 */
using System.Globalization;

namespace Frostline.Game;

/// <summary>Display texts. A term without a translation shows as it is, so most Chinese texts are their own terms.</summary>
public static class StringExtensions
{
    private const string CHINESE = "zh-CN";

    /// <summary>
    /// An empty translation counts as missing, and prefix and subfix are added untranslated.
    /// </summary>
    public static string Translate(this string content, string? prefix = null, string? subfix = null) =>
        prefix + (Terms.TryGet(content, out var text) && text.Length > 0 ? text : content) + subfix;

    /// <summary>
    /// Only the template is translated; a float argument of 1.5999999 comes out as 1.6.
    /// </summary>
    public static string TranslateFormat(this string content, params object?[] args) =>
        string.Format(NumberText.provider, content.Translate(), args);

    public static string TranslateAppend(this string content, params string[] subContents) =>
        content.Translate() + string.Concat(subContents.Select(term => term.Translate()));

    public static string Colorful(this string content, Color color) => $"<color=#{color.ToHex()}>{content}</color>";

    /// <summary>
    /// A price of 6 gives "6元" in zh-CN and "¥6" otherwise.
    /// </summary>
    public static string ToCNYString<T>(this T price) where T : INumber<T>
    {
        var amount = price.ToString(null, CultureInfo.InvariantCulture);
        return Terms.language == CHINESE ? $"{amount}元" : $"¥{amount}";
    }
}
