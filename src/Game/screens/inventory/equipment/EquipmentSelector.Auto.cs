namespace Frostline.Game;

public sealed partial class EquipmentSelector
{
    /// <summary>Puts the strongest fitting piece into each slot that has a better one to offer, without showing the chooser.</summary>
    public static async Task AutoEquipAsync(IEnumerable<EquipmentItem> slots)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var slot in slots.Where(slot => slot.available))
        {
            selector.SetEqiupmentItem(slot);
            if (selector.m_SelectorItems.cells.FirstOrDefault() is { } best && !best.isEquipped)
            {
                selector.SelectItem(best);
                selector.Select();
            }
        }
    }

    /// <summary>Takes everything off these slots, without showing the chooser.</summary>
    public static async Task AutoUnequipAsync(IEnumerable<EquipmentItem> slots)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var slot in slots.Where(slot => slot.data != null))
        {
            selector.SetEqiupmentItem(slot);
            selector.Unselect();
        }
    }

    /// <summary>Places into each slot of an order its weakest fitting piece that no other slot holds, without showing the chooser.</summary>
    public static async Task AutoAddAsync(IEnumerable<EquipmentTradeGrid> grids)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var grid in grids)
        {
            selector.SetEquipmentTradeGrid(grid);
            selector.Select();
        }
    }

    private static async Task<EquipmentSelector?> Unseen()
    {
        await UIManager.PreloadPanelAsync<EquipmentSelector>();
        return UIManager.FindPanel<EquipmentSelector>();
    }
}
