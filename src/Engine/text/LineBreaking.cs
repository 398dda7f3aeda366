/*
 * Decides whether a line may end between two neighbouring atoms. Glue, no-break stretches and
 * punctuation can forbid it first; after that a space, a wide character or a hyphen allows it. Two
 * Latin letters meet none of these, so a word stays whole.
 */
namespace Frostline.Engine;

/// <summary>Where a line of mixed Chinese and Latin text may end.</summary>
internal static class LineBreaking
{
    private const string NeverFirst = "，。、；：？！）】》」』〉〕］｝”’…—～·％℃,.;:?!)]}%";
    private const string NeverLast = "（【《「『〈〔［｛“‘￥¥$([{";
    private const int FirstIdeograph = 0x2E80;

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t';

    public static bool CanBreak(in TextAtom before, in TextAtom after)
    {
        var (left, right) = (before.codePoint, after.codePoint);
        // Both sides must be noBreak, so a line may still end at the edge of such a stretch.
        // Refusing a space on the right puts the break after the last of several spaces.
        if ((before.noBreak && after.noBreak) || IsGlue(left) || IsGlue(right) || IsSpace(right))
            return false;

        if (!PunctuationAllows(left, right))
            return false;

        // "well-known" may break after its hyphen, while "-5" stays together.
        return IsSpace(left) || IsWide(left) || IsWide(right) || (left == '-' && right is not (>= '0' and <= '9'));
    }

    public static bool PunctuationAllows(int left, int right) => !IsIn(NeverLast, left) && !IsIn(NeverFirst, right);

    private static bool IsGlue(int codePoint) => codePoint is '\u00A0' or '\u2011';

    private static bool IsWide(int codePoint) => codePoint is >= FirstIdeograph or '…' or '—' or '”' or '“';

    /// <summary>
    /// Without the range check the cast would fold a larger code point onto some unrelated
    /// character.
    /// </summary>
    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
