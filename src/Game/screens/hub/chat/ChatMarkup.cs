using System.Text;
using System.Text.RegularExpressions;

namespace Frostline.Game;

/// <summary>The chat's own rich text: the links it writes for shares, their colours and the emoji.</summary>
public static partial class ChatMarkup
{
    public const char NoBreakSpace = '\u00A0';
    public const char NoBreakHyphen = '\u2011';

    /// <summary>For a link to a shared equipment.</summary>
    public const int EquipmentLink = 1;

    /// <summary>For a link to a shared hero.</summary>
    public const int CharacterLink = 2;

    /// <summary>The share as it is appended to the input: a link in the rarity's colour, then one blank.</summary>
    public static string Link(int kind, string uuid, Color color, string name) =>
        $"<link=\"{kind}_{uuid}\"><#{color.ToHex()}>[{name}]</color></link> ";

    public static string Emoji(int index) => $"<sprite={index}>";

    /// <summary>
    /// A player's line made fit to show: only the tags the chat writes itself take effect, and only in pairs that open and
    /// close; all else shows as typed, and blanks and hyphens in the words do not end a line. Without
    /// <paramref name="withLinks"/> a shared name shows in its colour but leads nowhere.
    /// </summary>
    public static string ToDisplay(string text, int emojiCount, bool withLinks = true)
    {
        var honoured = HonouredTags(text, emojiCount);
        var shown = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length;)
        {
            if (honoured.TryGetValue(i, out var tag))
            {
                if (!withLinks && IsLinkTag(tag))
                {
                    i += tag.Length;
                    continue;
                }

                // A shared name is read as one word: it never breaks over two lines.
                if (tag.StartsWith("<link=", StringComparison.Ordinal)) shown.Append("<nobr>");
                shown.Append(tag);
                if (tag == "</link>") shown.Append("</nobr>");
                i += tag.Length;
                continue;
            }

            shown.Append(text[i] switch
            {
                '<' => Markup.Escape("<"),
                ' ' => NoBreakSpace.ToString(),
                '-' => NoBreakHyphen.ToString(),
                var other => other.ToString(),
            });
            i++;
        }

        return shown.ToString();
    }

    private static bool IsLinkTag(string tag) => tag == "</link>" || tag.StartsWith("<link=", StringComparison.Ordinal);

    /// <summary>The link's kind and uuid, as the link was written.</summary>
    public static (int kind, string uuid)? ParseLinkId(string id)
    {
        if (id.Length < 2 || id[1] != '_' || id[0] is not ('1' or '2')) return null;

        return (id[0] - '0', id[2..].Replace(NoBreakHyphen, '-'));
    }

    /// <summary>The chat's own tags by where they start: emoji in range, and links and colours that are closed again.</summary>
    internal static SortedDictionary<int, string> HonouredTags(string text, int emojiCount)
    {
        var (honoured, open) = (new SortedDictionary<int, string>(), new Stack<Match>());
        foreach (Match tag in OwnTag().Matches(text))
        {
            if (tag.Groups["emoji"].Success)
            {
                if (int.Parse(tag.Groups["emoji"].Value) < emojiCount) honoured[tag.Index] = tag.Value;
            }
            else if (!tag.Value.StartsWith("</", StringComparison.Ordinal))
            {
                open.Push(tag);
            }
            else if (open.TryPeek(out var opening) && opening.Groups["link"].Success == (tag.Value == "</link>"))
            {
                open.Pop();
                (honoured[opening.Index], honoured[tag.Index]) = (opening.Value, tag.Value);
            }
        }

        return honoured;
    }

    /// <summary>
    /// A player's name as the chat shows it: a name is plain text, so anything written as a tag is left out rather than
    /// shown as typed. A name that is nothing but tags shows as typed, so that it is still somebody.
    /// </summary>
    public static string NameToDisplay(string name)
    {
        var plain = AnyTag().Replace(name, "").Trim();
        return plain.Length > 0 ? plain : name;
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex AnyTag();

    [GeneratedRegex("""(?<link><link="[^"<>]*">)|</link>|<#[0-9A-Fa-f]{6}>|</color>|<sprite=(?<emoji>[0-9]{1,3})>""")]
    private static partial Regex OwnTag();
}
