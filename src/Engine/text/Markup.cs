/*
 * Turns tagged text into a list of atoms, one for each character, line break or sprite. Parse
 * walks the text, TagAt looks for a tag at the current position, and Apply carries it out, mostly
 * by changing a MarkupPen that stamps its style on the atoms that follow. Whatever is not
 * understood as a tag falls through and is written as ordinary characters, starting with its '<'.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Reads the tags b, i, u, color, size, link, nobr, noparse, sprite and br; anything else stays text.</summary>
public static class Markup
{
    private const int MaxTagLength = 128;
    private const float MaxScale = 4;
    private const string NoParseEnd = "</noparse>";

    /// <summary>The text as a player reads it, without tags.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<'))
            return text;

        var atoms = new List<TextAtom>();
        Parse(text, true, 1, FontStyle.Normal, atoms);
        // Sprites have no text to show and are left out, but a "br" tag stays as a '\n'.
        return string.Concat(atoms.Where(atom => atom.sprite == null).Select(atom => char.ConvertFromUtf32(atom.codePoint)));
    }

    /// <summary>Makes a player's words safe to place inside rich text: they show as typed.</summary>
    public static string Escape(string text) => text.Replace("<", "<noparse><" + NoParseEnd);

    internal static void Parse(ReadOnlySpan<char> text, bool rich, float fontSize, FontStyle style, List<TextAtom> atoms)
    {
        atoms.Clear();
        var pen = new MarkupPen(style);
        var literal = false;
        while (!text.IsEmpty)
        {
            if (rich && TagAt(text) is { IsEmpty: false } tag)
            {
                // Outside a literal stretch only "noparse" switches, and inside only "/noparse",
                // so other tags in between stay text. A stray "/noparse" outside goes to Apply,
                // which does not know it, and so is shown.
                var isSwitch = tag.SequenceEqual(literal ? "/noparse" : "noparse");
                if (isSwitch || (!literal && Apply(tag, fontSize, ref pen, atoms)))
                {
                    literal ^= isSwitch;
                    // The tag comes without its two brackets, hence the 2: for "b" three
                    // characters are skipped.
                    text = text[(tag.Length + 2)..];
                    continue;
                }
            }
            // A surrogate pair is read as one rune and makes one atom; an unpaired surrogate
            // becomes the replacement character.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Dropping '\r' leaves a Windows line end as a single '\n' atom.
            if (rune.Value != '\r')
                atoms.Add(pen.Write(rune.Value));
        }
    }

    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return default;

        // The limit keeps a stray '<' from starting a search through the whole of a long text.
        var rest = text[1..Math.Min(text.Length, MaxTagLength)];
        var end = rest.IndexOfAny('<', '>');
        // Meeting another '<' first means that this one is text, so a real tag right after it is
        // still found. Escape relies on this: its '<' stands directly before the closing tag, so
        // it is written and the closing tag is then read.
        return end > 0 && rest[end] == '>' ? rest[..end] : default;
    }

    private static bool Apply(ReadOnlySpan<char> tag, float fontSize, ref MarkupPen pen, List<TextAtom> atoms)
    {
        if (tag[0] == '/')
            return pen.Close(tag[1..]);

        var equals = tag.IndexOf('=');
        var name = tag[0] == '#' ? "color" : equals < 0 ? tag : tag[..equals];
        // Without '=' the index is -1, so the value is the whole tag. That is how the short form
        // "#FF0000" reaches the colour parser.
        var value = tag[(equals + 1)..].Trim('"');
        switch (name)
        {
            case "color" when TryParseColor(value, out var color):
                pen.PushColor(color);
                return true;
            case "size" when TryParseScale(value, fontSize, out var scale):
                pen.PushScale(Math.Min(scale, MaxScale));
                return true;
            case "link" when equals > 0:
                pen.link = value.ToString();
                return true;
            case "sprite" when equals > 0:
                atoms.Add(pen.Write(TextAtom.SpriteCodePoint) with { sprite = value.ToString() });
                return true;
            case "br":
                atoms.Add(pen.Write('\n'));
                return true;
            // A known name with a bad value also lands here. Switch gets the whole tag, value
            // included, so "color=nonsense" or "b=1" is refused and shows as typed.
            default:
                return pen.Switch(tag, true);
        }
    }

    private static bool TryParseScale(ReadOnlySpan<char> value, float fontSize, out float scale)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out scale))
            return false;

        // Parsing succeeded, so the value has at least one character. At font size 24, "150%",
        // "36" and "+12" all give 1.5: a share, an absolute size, and a step from the label's
        // size.
        if (value[^1] == '%')
            scale /= 100;
        else
            scale = scale / fontSize + (value[0] is '+' or '-' ? 1 : 0);
        return scale > 0;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out SKColor color)
    {
        // The named colours are tuned to read well on dark panels.
        color = value switch
        {
            "red" => 0xFFFF5F6D,
            "green" or "lime" => 0xFF5FE0A0,
            "blue" => 0xFF5F9DFF,
            "cyan" => 0xFF5FD4FF,
            "yellow" => 0xFFFFE066,
            "orange" => 0xFFFFB347,
            "purple" => 0xFFC08CFF,
            "grey" or "gray" => 0xFF8FA9C9,
            "white" => 0xFFFFFFFF,
            "black" => 0xFF000000,
            _ => 0u,
        };
        // The named colours are all opaque, so an alpha of 0 can only mean that no name matched.
        if (color.Alpha != 0)
            return true;

        if (!Color.TryParse(value, out var parsed))
            return false;

        color = parsed;
        return true;
    }
}
