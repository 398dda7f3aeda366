namespace Frostline.Game;

/// <summary>
/// One hand-written driving map: rows of one-letter tiles, the top row first, as a person types them, and below them the
/// settings of the pieces that need more than a letter, one line a piece: "@x,y key=value key=value".
/// </summary>
public sealed record MapBlock(string name, string kind, IReadOnlyList<string> rows)
{
    public const string Begin = "begin";
    public const string Connector = "connectors";
    public const string End = "end";
    public const string Special = "events";

    public const char SettingsMark = '@';

    public int width => rows.Count == 0 ? 0 : rows.Max(row => row.Length);

    public int height => rows.Count;

    /// <summary>The settings lines, by the cell they name.</summary>
    public IReadOnlyDictionary<(int x, int y), PieceSettings> settings { get; init; } = new Dictionary<(int x, int y), PieceSettings>();

    /// <summary>Settings lines that could not be read, for the content check to name.</summary>
    public IReadOnlyList<string> faults { get; init; } = [];

    /// <summary>Lines that start with "//" are notes; blank lines are skipped.</summary>
    public static MapBlock Parse(string name, string kind, string text)
    {
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r', ' ')).Where(line => line.Length > 0 && !line.StartsWith("//")).ToList();
        var settings = new Dictionary<(int x, int y), PieceSettings>();
        var faults = new List<string>();
        foreach (var line in lines.Where(line => line[0] == SettingsMark))
        {
            if (PieceSettings.TryParse(line[1..], out var cell, out var piece, out var fault) && settings.TryAdd(cell, piece)) continue;

            faults.Add($"\"{line}\": {fault ?? "names its cell twice"}");
        }

        return new MapBlock(name, kind, [.. lines.Where(line => line[0] != SettingsMark)]) { settings = settings, faults = faults };
    }

    /// <summary>The settings of a cell; none written gives the pieces' defaults.</summary>
    public PieceSettings SettingsAt(int x, int y) => settings.GetValueOrDefault((x, y)) ?? PieceSettings.none;

    /// <summary>Every cell that holds the tile, as (x, y) from the lower left.</summary>
    public IEnumerable<(int x, int y)> Find(char tile)
    {
        for (var row = 0; row < rows.Count; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                if (rows[row][x] == tile) yield return (x, rows.Count - 1 - row);
            }
        }
    }

    public char At(int x, int y) =>
        y < 0 || y >= rows.Count || x < 0 || x >= rows[rows.Count - 1 - y].Length ? Tiles.Rock : rows[rows.Count - 1 - y][x];
}
