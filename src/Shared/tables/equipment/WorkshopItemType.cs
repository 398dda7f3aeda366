namespace Frostline.Shared;

/// <summary>What the workshop can make.</summary>
public enum WorkshopItemType
{
    [KeyText("武器")] Weapon = 0,
    [KeyText("防具")] Armor = 1,
    [KeyText("配饰")] Ornament = 2,
}
