namespace Frostline.Game;

/// <summary>The info panel of a material, a prop or a currency.</summary>
public sealed partial class ItemInfoPanel : InfoPanelBase
{
    // TODO: show something that is no item.
    public void SetData(string iconPath, string name, string description, int count, int rarity) { }

    // TODO: the item's details.
    protected override Node Layout() => Popup("物品详情", HideSelf);
}
