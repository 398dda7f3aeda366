namespace Frostline.Game;

/// <summary>An item cell that opens the item's info panel when it is tapped.</summary>
public class ItemGrid : ItemCellBase
{
    public ItemOperateMode operateMode { get; set; } = ItemOperateMode.Warehouse;

    protected override SceneObject Layout() => base.Layout().Tappable(OnClick);

    protected virtual async Task OnClick()
    {
        if (data == null) return;

        InfoPanelBase? panel = data is EquipmentDataBase
            ? await UIManager.ShowAsync<EquipmentInfoPanel>()
            : await UIManager.ShowAsync<ItemInfoPanel>();
        panel?.SetItemGrid(this);
    }
}
