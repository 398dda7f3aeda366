namespace Frostline.Engine;

/// <summary>
/// Places rectangles on a square in rows, from the top down, each in the row that leaves least height unused. Once no row
/// has room, a rectangle goes where one handed back lay, in the smallest such space that it fits.
/// </summary>
public sealed class ShelfPacker(int side)
{
    private readonly List<(int top, int height, int used)> m_Shelves = [];
    private readonly List<(int x, int y, int width, int height)> m_Freed = [];
    private int m_Bottom;

    /// <summary>The top left corner of the new rectangle; none when it does not fit.</summary>
    public (int x, int y)? TryPlace(int width, int height)
    {
        if (width > side || height > side) return null;

        var best = -1;
        for (var i = 0; i < m_Shelves.Count; i++)
        {
            var shelf = m_Shelves[i];
            if (shelf.height < height || shelf.used + width > side) continue;
            if (best < 0 || shelf.height < m_Shelves[best].height) best = i;
        }

        if (best < 0)
        {
            if (m_Bottom + height > side) return Reuse(width, height);

            m_Shelves.Add((m_Bottom, height, 0));
            m_Bottom += height;
            best = m_Shelves.Count - 1;
        }

        var (top, shelfHeight, used) = m_Shelves[best];
        m_Shelves[best] = (top, shelfHeight, used + width);
        return (used, top);
    }

    /// <summary>Hands back a rectangle that was placed, for another to take its space once the rows are full.</summary>
    public void Free(int x, int y, int width, int height) => m_Freed.Add((x, y, width, height));

    private (int x, int y)? Reuse(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < m_Freed.Count; i++)
        {
            var space = m_Freed[i];
            if (space.width < width || space.height < height) continue;
            if (best < 0 || space.width * space.height < m_Freed[best].width * m_Freed[best].height) best = i;
        }

        if (best < 0) return null;

        // What the rectangle leaves of the space, to its right and below it, stays free.
        var (x, y, spaceWidth, spaceHeight) = m_Freed[best];
        m_Freed.RemoveAt(best);
        if (spaceWidth > width) m_Freed.Add((x + width, y, spaceWidth - width, height));
        if (spaceHeight > height) m_Freed.Add((x, y + height, spaceWidth, spaceHeight - height));
        return (x, y);
    }
}
