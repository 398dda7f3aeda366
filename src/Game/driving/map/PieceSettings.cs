using System.Globalization;

namespace Frostline.Game;

/// <summary>The written settings of one piece of a map: words such as "dir=Left", numbers and lists of cells.</summary>
public sealed class PieceSettings(IReadOnlyDictionary<string, string> values)
{
    public static readonly PieceSettings none = new(new Dictionary<string, string>());

    public IReadOnlyDictionary<string, string> values { get; } = values;

    /// <summary>"x,y key=value ...": the cell first, then its settings.</summary>
    public static bool TryParse(string text, out (int x, int y) cell, out PieceSettings settings, out string? fault)
    {
        (cell, settings, fault) = (default, none, null);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0 || TryCell(words[0]) is not { } at)
        {
            fault = "does not begin with the cell x,y";
            return false;
        }

        var values = new Dictionary<string, string>();
        foreach (var word in words.Skip(1))
        {
            var equals = word.IndexOf('=');
            if (equals <= 0 || equals == word.Length - 1 || !values.TryAdd(word[..equals], word[(equals + 1)..]))
            {
                fault = $"cannot read \"{word}\" as one key=value";
                return false;
            }
        }

        (cell, settings) = (at, new PieceSettings(values));
        return true;
    }

    public float Number(string key, float fallback) =>
        values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public bool Flag(string key) => values.TryGetValue(key, out var text) && text is "yes" or "true";

    public T Word<T>(string key, T fallback) where T : struct, Enum =>
        values.TryGetValue(key, out var text) && Enum.TryParse<T>(text, ignoreCase: true, out var word) ? word : fallback;

    /// <summary>Cells joined by ";", as "1,8;7,8"; none for a missing or unreadable list.</summary>
    public List<(int x, int y)>? Cells(string key)
    {
        if (!values.TryGetValue(key, out var text)) return null;

        var cells = text.Split(';').Select(TryCell).ToList();
        return cells.All(cell => cell != null) ? [.. cells.Select(cell => cell!.Value)] : null;
    }

    /// <summary>The keys whose values do not read as what they must be, for the content check.</summary>
    public IEnumerable<string> Unreadable(IReadOnlyDictionary<string, Func<string, bool>> expected) =>
        values.Where(pair => !expected.TryGetValue(pair.Key, out var isValid) || !isValid(pair.Value)).Select(pair => pair.Key);

    private static (int x, int y)? TryCell(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 2 && int.TryParse(parts[0], out var x) && int.TryParse(parts[1], out var y) ? (x, y) : null;
    }
}
