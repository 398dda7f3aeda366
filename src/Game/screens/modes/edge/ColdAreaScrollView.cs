namespace Frostline.Game;

/// <summary>The scrolling ladder of a zone's areas.</summary>
public sealed class ColdAreaScrollView : View
{
    private const float CENTRED = 0.5f;

    private ListView<ColdAreaCellData, ColdAreaCell> m_List = null!;

    public IEnumerable<ColdAreaCell> visibleCells => m_List.visibleCells;

    public void UpdateDatas(IReadOnlyList<ColdAreaCellData> records) => m_List.SetItems(records);

    /// <summary>Redraws the rows and puts row <paramref name="index"/> in the middle.</summary>
    public void JumpToCell(int index)
    {
        m_List.Refresh();
        m_List.JumpTo(index, CENTRED);
    }

    public ColdAreaCell? CellAt(int index) => m_List.CellAt(index);

    protected override SceneObject Layout() =>
        m_List = Recycling<ColdAreaCellData, ColdAreaCell>(static (cell, record) => cell.UpdateContent(record), ColdAreaCell.HEIGHT,
            spacing: Space.m);
}
