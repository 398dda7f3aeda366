/*
 * Leads the player to one owned item. LocateAsync checks that the item exists, gets the warehouse
 * on screen, has the player click the item's tab if another is selected, then jumps to the cell
 * and waits for its click. Its cancellable waits share stopToken, and m_FixedGrid remembers the
 * grid being held still, so that FreeGrid can release it after the click or from OnStop.
 */
namespace Frostline.Game;

/// <summary>Opens the warehouse on an owned item's tab, points at its cell, and waits for the click.</summary>
public sealed class LocateItem : MaskedActionTask
{
    public Param<int> itemId = new();

    private readonly List<ItemCellBase> m_ItemGrids = [];
    private ItemGridView? m_FixedGrid;

    protected override void OnExecute()
    {
        // The base clears its mask flag, so it runs before LocateAsync can raise the mask; the
        // other way round, OnStop could leave that mask up.
        base.OnExecute();
        Run(LocateAsync);
    }

    private async Task<bool> LocateAsync()
    {
        var id = itemId.value;
        if (DataBridge.FindItem(id) == null)
        {
            Log.Warning($"物品[{id}]不存在");
            return false;
        }

        if (!UIManager.IsPanelShow<WarehousePanel>(out var warehouse))
        {
            MainViewPanel.SwitchToPage(MainViewPageType.Base);
            warehouse = await UIManager.ShowAsync<WarehousePanel>();
        }

        if (warehouse == null) return false;

        await ShowGuideMask.WaitForPanelShowEnded(warehouse, stopToken);
        var mask = RaiseMask()!;

        var type = ItemDataBase.GetTypeById(id);
        // Toggles are indexed one below the type: type 3 takes toggle 2, while type 0 gives -1,
        // finds nothing and skips the tab.
        if (type != warehouse.itemFilter && warehouse.tabSwitcher.toggles.ElementAtOrDefault((int)type - 1) is { } tab)
        {
            await GuideTargets.WaitForClick(mask, tab.node, null, stopToken);
            await Wait.NextFrame(stopToken);
        }

        warehouse.JumpToItem(id, null);
        await Wait.NextFrame(stopToken);
        m_ItemGrids.Clear();
        m_ItemGrids.AddRange(warehouse.gridView.visibleCells.Where(cell => cell.node.activeInHierarchy));
        // Without a visible cell for the item, the step succeeds without a click.
        if (m_ItemGrids.Find(cell => cell.data?.id == id) is not { } found) return true;

        // Held still while it points: a drag would scroll the cell away and reuse it for another item.
        m_FixedGrid = warehouse.gridView;
        m_FixedGrid.SetScrollable(false);
        await GuideTargets.WaitUntilSettled(found.node, stopToken);
        await GuideTargets.WaitForClick(mask, found.node, null, stopToken);
        FreeGrid();
        return true;
    }

    protected override void OnStop()
    {
        FreeGrid();
        base.OnStop();
    }

    private void FreeGrid()
    {
        if (m_FixedGrid is { isDestroyed: false }) m_FixedGrid.SetScrollable(true);
        m_FixedGrid = null;
    }
}
