namespace Frostline.Engine;

/// <summary>A vertical list or grid that has cells only for the rows in view, and reuses them as it scrolls.</summary>
public partial class ListView<TItem, TCell>(Func<TCell> createCell, Action<TCell, TItem> bind) : ScrollView
    where TCell : SceneObject
{
    private readonly List<TItem> m_Items = [];
    private readonly List<(int index, TCell cell)> m_Shown = [];
    private readonly Stack<TCell> m_Spare = new();
    private IEnumerable<TItem> m_Source = [];
    private (int first, int end) m_ShownRange;
    private bool m_IsStale;

    /// <summary>0 gives each row the height of its content, which binds every item once whenever the items are set.</summary>
    public float cellHeight { get; init; }

    /// <summary>They share the width equally.</summary>
    public int columns { get; init; } = 1;

    public float spacing { get; init; }

    public IReadOnlyList<TItem> items => m_Items;

    public IEnumerable<TCell> visibleCells => m_Shown.OrderBy(shown => shown.index).Select(shown => shown.cell);

    /// <summary>Keeps the scroll position, as far as the new items allow.</summary>
    public void SetItems(IEnumerable<TItem> source)
    {
        // A copy, so that a caller who changes the list without telling cannot break the scrolling.
        var copy = source.ToArray();
        m_Source = source;
        m_Items.Clear();
        m_Items.AddRange(copy);
        m_RowsMeasuredAt = float.NaN;
        m_IsStale = true;
        node.layout.Invalidate();
        if (node.activeInHierarchy) node.SettleLayout();
    }

    /// <summary>Shows the present state of the collection that was set last.</summary>
    public void Refresh() => SetItems(m_Source);

    /// <param name="alignment">Where in the view the item's row goes: 0 is the top, 1 the bottom.</param>
    public void JumpTo(int index, float alignment = 0)
    {
        if (m_Items.Count == 0) return;

        node.SettleLayout();
        var row = Math.Clamp(index, 0, m_Items.Count - 1) / columns;
        offset = new Vector2(0, RowTop(row) - (node.layout.innerSize.Y - RowHeight(row)) * alignment);
    }

    /// <summary>None while the item is out of view.</summary>
    public TCell? CellAt(int index) => m_Shown.Find(shown => shown.index == index).cell;

    private protected override void OnViewChanged()
    {
        // Items set off the stage are shown once their rows have been laid out.
        if (float.IsNaN(m_RowsMeasuredAt)) return;

        var top = offset.Y - node.layout.padding.top;
        var range = (first: RowAt(top) * columns, end: Math.Min(m_Items.Count, (RowAt(top + node.height) + 1) * columns));
        if (range == m_ShownRange && !m_IsStale) return;

        // Every cell that is still in view keeps its index, so a refresh does not disturb a press or a hover.
        var (kept, isStale) = (m_ShownRange, m_IsStale);
        (m_ShownRange, m_IsStale) = (range, false);
        for (var i = m_Shown.Count - 1; i >= 0; i--)
        {
            var (index, cell) = m_Shown[i];
            if (index < range.first || index >= range.end)
            {
                m_Shown.RemoveAt(i);
                Release(cell);
            }
            else if (isStale)
            {
                Show(index, cell);
            }
        }

        for (var index = range.first; index < range.end; index++)
        {
            if (index >= kept.first && index < kept.end) continue;

            var cell = Acquire();
            m_Shown.Add((index, cell));
            Show(index, cell);
        }
    }

    private void Show(int index, TCell cell)
    {
        var (row, column) = Math.DivRem(index, columns);
        var size = new Vector2(m_CellWidth, RowHeight(row));
        cell.node.size = size with { Y = cellHeight };
        cell.node.anchoredPosition =
            new Vector2(column * (m_CellWidth + spacing), -RowTop(row) - size.Y) + size * cell.node.pivot;
        Bind(cell, index);
    }

    private void Bind(TCell cell, int index) =>
        Log.Guard(static call => call.bind(call.cell, call.item), (bind, cell, item: m_Items[index]));

    private TCell Acquire()
    {
        if (m_Spare.TryPop(out var cell)) return cell.Active(true);

        cell = createCell();
        cell.node.SetAnchors(Anchors.topLeft, Anchors.topLeft);
        return content.AddChild(cell);
    }

    private void Release(TCell cell) => m_Spare.Push(cell.Active(false));
}
