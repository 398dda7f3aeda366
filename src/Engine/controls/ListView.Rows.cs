namespace Frostline.Engine;

public partial class ListView<TItem, TCell>
{
    /// <summary>Only for rows of their own heights; one more than there are rows.</summary>
    private readonly List<float> m_RowTops = [];
    private float m_RowsMeasuredAt = float.NaN;
    private float m_CellWidth;

    private int rowCount => (m_Items.Count + columns - 1) / columns;

    /// <summary>None, or a list in a container that fits its content would make a cell for every item.</summary>
    private protected override float NaturalHeight(float width) => 0;

    private protected override Vector2 MeasureContent(Vector2 view)
    {
        if (view.X != m_RowsMeasuredAt)
        {
            (m_RowsMeasuredAt, m_IsStale) = (view.X, true);
            m_CellWidth = Math.Max(0, (view.X + spacing) / columns - spacing);
            if (cellHeight <= 0) MeasureRows();
        }

        return new Vector2(view.X, Math.Max(view.Y, RowTop(rowCount) - spacing));
    }

    private void MeasureRows()
    {
        m_RowTops.Clear();
        m_RowTops.Add(0);
        if (m_Items.Count == 0) return;

        var probe = Acquire().Size(m_CellWidth, 0);
        for (var first = 0; first < m_Items.Count; first += columns)
        {
            var height = 0f;
            for (var index = first; index < Math.Min(first + columns, m_Items.Count); index++)
            {
                Bind(probe, index);
                height = Math.Max(height, probe.node.layout.WantedHeight(m_CellWidth));
            }

            m_RowTops.Add(m_RowTops[^1] + height + spacing);
        }

        Release(probe);
    }

    private float RowTop(int row) => cellHeight > 0 ? row * (cellHeight + spacing) : m_RowTops[row];

    private float RowHeight(int row) => cellHeight > 0 ? cellHeight : RowTop(row + 1) - RowTop(row) - spacing;

    private int RowAt(float depth)
    {
        if (cellHeight > 0) return Math.Max(0, (int)(depth / (cellHeight + spacing)));

        var found = m_RowTops.BinarySearch(depth);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }
}
