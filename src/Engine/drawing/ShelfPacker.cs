namespace Frostline.Engine;

/// <summary>
/// Places rectangles on a square in rows, from the top down, each in the row that leaves least height unused. A row takes
/// back the room at its end when the last rectangle there goes, and all of its room when every one of them has gone; a hole
/// between rectangles that stay is not handed out again.
/// </summary>
public sealed class ShelfPacker(int side)
{
    private readonly List<(int top, int height, int used, int count)> m_Shelves = [];
    private int m_Bottom;

    /// <summary>The top left corner of the new rectangle; none when it does not fit.</summary>
    /// <param name="depth">How far down the rectangle may reach; the whole square by default.</param>
    public (int x, int y)? TryPlace(int width, int height, int? depth = null)
    {
        if (width > side || height > side) return null;

        var best = -1;
        for (var i = 0; i < m_Shelves.Count; i++)
        {
            var shelf = m_Shelves[i];
            if (shelf.height < height || shelf.used + width > side || shelf.top + height > depth) continue;
            if (best < 0 || shelf.height < m_Shelves[best].height) best = i;
        }

        if (best < 0)
        {
            if (m_Bottom + height > Math.Min(side, depth ?? side)) return null;

            m_Shelves.Add((m_Bottom, height, 0, 0));
            m_Bottom += height;
            best = m_Shelves.Count - 1;
        }

        var (top, shelfHeight, used, count) = m_Shelves[best];
        m_Shelves[best] = (top, shelfHeight, used + width, count + 1);
        return (used, top);
    }

    /// <summary>Gives back a rectangle of this width placed at this corner.</summary>
    public void Release(int x, int y, int width)
    {
        var i = m_Shelves.FindIndex(shelf => shelf.top == y);
        if (i < 0) throw new ArgumentException($"Nothing was placed at ({x}, {y}).");

        var (top, height, used, count) = m_Shelves[i];
        count--;
        if (count == 0) used = 0;
        else if (x + width == used) used = x;
        m_Shelves[i] = (top, height, used, count);
    }
}
