namespace Frostline.Game;

/// <summary>One hand-written driving map: rows of one-letter tiles, the top row first, as a person types them.</summary>
public sealed record MapBlock(string name, string kind, IReadOnlyList<string> rows)
{
    public const string Begin = "begin";
    public const string Connector = "connectors";
    public const string End = "end";
    public const string Special = "special";

    public int width => rows.Count == 0 ? 0 : rows.Max(row => row.Length);

    public int height => rows.Count;

    /// <summary>Lines that start with "//" are notes; blank lines are skipped.</summary>
    public static MapBlock Parse(string name, string kind, string text) =>
        new(name, kind, [.. text.Split('\n').Select(line => line.TrimEnd('\r', ' ')).Where(line => line.Length > 0 && !line.StartsWith("//"))]);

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
