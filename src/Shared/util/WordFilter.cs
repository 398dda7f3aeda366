using System.Collections;

namespace Frostline.Shared;

/// <summary>Finds banned words, whatever their case and whatever symbols are put between their characters.</summary>
public sealed class WordFilter
{
    /// <summary>The bit tables tell this many positions and lengths apart; the last stands for all beyond.</summary>
    private const int TRACKED_LENGTH = 8;

    private const int CHARACTER_COUNT = char.MaxValue + 1;

    private const string SkipList =
        " \t\r\n~!@#$%^&*()_+-=【】、{}|;':\"，。《》？αβγδεζηθικλμνξοπρστυφχψωΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩ"
        + "；：！…—·ˉ¨‘’“”々～‖∶＂＇｀｜〃〔〕〈〉「」『』．〖〗（）［］｛｝ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩⅪⅫ"
        + "⒈⒉⒊⒋⒌⒍⒎⒏⒐⒑⒒⒓⒔⒕⒖⒗⒘⒙⒚⒛㈠㈡㈢㈣㈤㈥㈦㈧㈨㈩①②③④⑤⑥⑦⑧⑨⑩⑴⑵⑶⑷⑸⑹⑺⑻⑼⑽⑾⑿⒀⒁⒂⒃⒄⒅⒆⒇"
        + "≈≡≠＝≤≥＜＞≮≯∷±＋－×÷／∫∮∝∞∧∨∑∏∪∩∈∵∴⊥∥∠⌒⊙≌∽√§№☆★○●◎◇◆□℃‰€■△▲※→←↑↓〓¤°＃＆＠＼︿＿￣―♂♀"
        + "┌┍┎┐┑┒┓─┄┈├┝┞┟┠┡┢┣│┆┊┬┭┮┯┰┱┲┳┼┽┾┿╀╁╂╃└┕┖┗┘┙┚┛━┅┉┤┥┦┧┨┩┪┫┃┇┋┴┵┶┷┸┹┺┻╋╊╉╈╇╆╅╄";

    private static readonly HashSet<char> s_Skipped = [.. SkipList];

    private readonly HashSet<string> m_Words = [];

    /// <summary>Per character: a bit for each position at which some word has it.</summary>
    private readonly byte[] m_Positions = new byte[CHARACTER_COUNT];

    /// <summary>Per character: the length of the longest word that starts with it.</summary>
    private readonly byte[] m_LongestFrom = new byte[CHARACTER_COUNT];

    private readonly BitArray m_EndsWord = new(CHARACTER_COUNT);

    public void Add(IEnumerable<string> words)
    {
        foreach (var word in words.Where(word => !string.IsNullOrEmpty(word)).Select(Lower))
        {
            for (var position = 0; position < word.Length; position++) m_Positions[word[position]] |= Bit(position);
            m_LongestFrom[word[0]] = (byte)Math.Clamp(word.Length, m_LongestFrom[word[0]], TRACKED_LENGTH);
            m_EndsWord[word[^1]] = true;
            m_Words.Add(word);
        }
    }

    /// <summary>The length of each find, skipped symbols included, by its start. Finds do not overlap.</summary>
    public Dictionary<int, int> Detect(string? text)
    {
        var found = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(text)) return found;

        var lowered = Lower(text);
        var candidate = new char[text.Length];
        for (var start = 0; start < text.Length; start++)
        {
            if (m_LongestFrom[lowered[start]] == 0) continue;

            var length = Match(lowered.AsSpan(start), candidate);
            if (length == 0) continue;

            found[start] = length;
            start += length - 1;
        }

        return found;
    }

    public string Filter(string text, char mask = '*')
    {
        var masked = text.ToCharArray();
        foreach (var (start, length) in Detect(text)) masked.AsSpan(start, length).Fill(mask);
        return new string(masked);
    }

    /// <summary>The shortest word of two or more characters wins; a word of one character counts only without such.</summary>
    private int Match(ReadOnlySpan<char> text, Span<char> candidate)
    {
        var words = m_Words.GetAlternateLookup<ReadOnlySpan<char>>();
        var longest = m_LongestFrom[text[0]] < TRACKED_LENGTH ? m_LongestFrom[text[0]] : int.MaxValue;
        candidate[0] = text[0];
        for (int index = 1, length = 1; index < text.Length && length < longest; index++)
        {
            var character = text[index];
            if (s_Skipped.Contains(character)) continue;
            if ((m_Positions[character] & Bit(length)) == 0) break;

            candidate[length++] = character;
            if (m_EndsWord[character] && words.Contains(candidate[..length])) return index + 1;
        }

        return words.Contains(text[..1]) ? 1 : 0;
    }

    private static byte Bit(int position) => (byte)(1 << Math.Min(position, TRACKED_LENGTH - 1));

    /// <summary>Only A to Z: lowering a Roman numeral would take it off the list of skipped symbols.</summary>
    private static string Lower(string text) =>
        string.Concat(text.Select(letter => char.IsAsciiLetterUpper(letter) ? char.ToLowerInvariant(letter) : letter));
}
