namespace Frostline.Game;

/// <summary>What the info panels of items and of equipment share.</summary>
public abstract partial class InfoPanelBase : UIPanelBase
{
    public override UILayer layer => UILayer.Popup;

    // TODO: show the item and the actions that the mode allows.
    public virtual void SetData(ItemDataBase? data, ItemOperateMode operateMode) { }

    // TODO: also keep the cell.
    public void SetItemGrid(ItemGrid itemGrid) => SetData(itemGrid.data, itemGrid.operateMode);
}
