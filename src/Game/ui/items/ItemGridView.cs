namespace Frostline.Game;

/// <summary>A scrolling grid of item cells that are reused as it moves.</summary>
public class ItemGridView(Func<ItemCellBase> createCell)
    : ListView<ItemDataBase?, ItemCellBase>(createCell, static (cell, item) => cell.UpdateContent(item))
{
    private const float Middle = 0.5f;

    public void RefreshItems() => Refresh();

    public void JumpToTop() => JumpToIndex(0);

    public void JumpToIndex(int index) => JumpTo(index, Middle);

    public void SetScrollable(bool scrollable) => enabled = scrollable;
}
