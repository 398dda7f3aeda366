namespace Frostline.Engine;

/// <summary>
/// Places rectangles on a square in rows, from the top down, each in the row that leaves least height unused. Space is
/// never handed out twice, not even after what was placed there has gone.
/// </summary>
public sealed class ShelfPacker(int side)
{
    private readonly List<(int top, int height, int used)> m_Shelves = [];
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
            if (m_Bottom + height > side) return null;

            m_Shelves.Add((m_Bottom, height, 0));
            m_Bottom += height;
            best = m_Shelves.Count - 1;
        }

        var (top, shelfHeight, used) = m_Shelves[best];
        m_Shelves[best] = (top, shelfHeight, used + width);
        return (used, top);
    }
}
