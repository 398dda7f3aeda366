namespace Frostline.Engine;

/// <summary>A grid of one-letter cells with the origin at its lower left, one world unit a cell.</summary>
public sealed class TileMap : Component
{
    private char[,] m_Cells = new char[0, 0];

    public const char Empty = '.';

    /// <summary>Width and height in cells.</summary>
    public (int x, int y) size => (m_Cells.GetLength(0), m_Cells.GetLength(1));

    /// <summary>Rows as written, the top row first.</summary>
    public void SetRows(IReadOnlyList<string> rows)
    {
        var width = rows.Count == 0 ? 0 : rows.Max(row => row.Length);
        m_Cells = new char[width, rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            var row = rows[rows.Count - 1 - y];
            for (var x = 0; x < width; x++) m_Cells[x, y] = x < row.Length ? row[x] : Empty;
        }
    }

    public char GetTile(int x, int y) => x >= 0 && y >= 0 && x < size.x && y < size.y ? m_Cells[x, y] : Empty;

    /// <summary>Every cell, from the lower left, row by row.</summary>
    public IEnumerable<(int x, int y, char tile)> Cells()
    {
        for (var y = 0; y < size.y; y++)
        {
            for (var x = 0; x < size.x; x++) yield return (x, y, m_Cells[x, y]);
        }
    }

    /// <summary>The chosen cells merged into few rectangles: runs along a row, stacked where they match the row below.</summary>
    public List<(Vector2 min, Vector2 max)> Rectangles(Func<char, bool> isChosen)
    {
        var open = new Dictionary<(int from, int to), (Vector2 min, Vector2 max)>();
        var done = new List<(Vector2 min, Vector2 max)>();
        for (var y = 0; y <= size.y; y++)
        {
            var runs = new HashSet<(int from, int to)>();
            for (var x = 0; x < size.x && y < size.y; x++)
            {
                if (!isChosen(m_Cells[x, y])) continue;

                var from = x;
                while (x + 1 < size.x && isChosen(m_Cells[x + 1, y])) x++;
                runs.Add((from, x + 1));
            }

            foreach (var run in open.Keys.ToList())
            {
                if (runs.Contains(run))
                {
                    open[run] = (open[run].min, new Vector2(run.to, y + 1));
                    runs.Remove(run);
                    continue;
                }

                done.Add(open[run]);
                open.Remove(run);
            }

            foreach (var run in runs) open[run] = (new Vector2(run.from, y), new Vector2(run.to, y + 1));
        }

        return done;
    }

    /// <summary>The outlines of <see cref="Rectangles"/>, for a composite collider.</summary>
    public List<Vector2[]> Outlines(Func<char, bool> isChosen) =>
    [
        .. Rectangles(isChosen).Select(box => new[]
        {
            box.min, new Vector2(box.max.X, box.min.Y), box.max, new Vector2(box.min.X, box.max.Y),
        }),
    ];
}
