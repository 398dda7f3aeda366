/*
 * Finds the glyph and advance of a character in a regular or bold Chinese face. Both faces are
 * chosen once, and GetGlyph caches each result, so a character is looked up and measured only when
 * it is not yet in the cache. Static fields are set in the order they are written, so the
 * languages and families must stay above the two faces that are found with them.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>The system's Chinese typeface, and other faces for the characters that it lacks.</summary>
public static class Fonts
{
    private const int ProbeCharacter = '霜';
    private const float MeasuringSize = 100;

    // Without the language the font manager answers the Japanese face.
    private static readonly string[] s_Languages = ["zh-CN"];
    private static readonly string[] s_Families = ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei"];
    private static readonly SKTypeface? s_Regular = FindChinese(SKFontStyle.Normal);
    private static readonly SKTypeface? s_Bold = FindChinese(SKFontStyle.Bold);
    private static readonly ConcurrentDictionary<(int codePoint, bool bold), Glyph> s_Glyphs = new();

    public static bool hasChinese => s_Regular != null;

    internal static Glyph GetGlyph(int codePoint, bool bold) => s_Glyphs.GetOrAdd((codePoint, bold), LoadGlyph);

    private static SKTypeface? FindChinese(SKFontStyle style)
    {
        foreach (var family in s_Families)
        {
            // The name is compared so that a substitute under another name is passed over and the
            // next family gets its turn.
            if (SKFontManager.Default.MatchFamily(family, style) is { } face && face.FamilyName == family)
                return face;
        }
        return SKFontManager.Default.MatchCharacter(null, style, s_Languages, ProbeCharacter);
    }

    private static Glyph LoadGlyph((int codePoint, bool bold) key)
    {
        // Only the glyph is swapped. The atom keeps its own code point, by which LineBreaking
        // knows the non-breaking characters.
        var codePoint = key.codePoint switch
        {
            '\u00A0' or '\t' => ' ',
            '\u2011' => '-',
            var other => other,
        };
        var glyph = Measure((key.bold ? s_Bold : s_Regular) ?? SKTypeface.Default, codePoint);
        // Glyph 0 means that the face lacks the character. If no other face has it either, this
        // missing glyph is what gets cached.
        if (glyph.id != 0)
            return glyph;

        var style = key.bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var fallback = SKFontManager.Default.MatchCharacter(null, style, s_Languages, codePoint);
        return fallback == null ? glyph : Measure(fallback, codePoint);
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        // Without hinting and with linear metrics the advance grows evenly with size, so one
        // measurement serves all sizes: 55 at size 100 is 0.55 em.
        using var font = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}
