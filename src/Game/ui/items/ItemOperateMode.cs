namespace Frostline.Game;

/// <summary>What the info panel of an item lets the player do with it.</summary>
public enum ItemOperateMode
{
    ShowOnly,
    Warehouse,
    Store,
    Manufacture,
}
