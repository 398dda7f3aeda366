namespace Frostline.Game;

/// <summary>The info panel of a piece of equipment.</summary>
public sealed partial class EquipmentInfoPanel : InfoPanelBase
{
    // TODO: the equipment's details.
    protected override Node Layout() => Popup("装备详情", HideSelf);
}
