namespace Frostline.Shared;

/// <summary>The five item classes; an item's id holds its type in the hundred-thousands.</summary>
public enum ItemType
{
    [KeyText("武器")] Weapon = 1,
    [KeyText("防具")] Armor = 2,
    [KeyText("配饰")] Ornament = 3,
    [KeyText("材料")] Material = 4,
    [KeyText("道具")] Prop = 5,
}
