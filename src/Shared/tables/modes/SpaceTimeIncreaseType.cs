namespace Frostline.Shared;

/// <summary>What a research item improves; the three equipment members share their values with the item types.</summary>
public enum SpaceTimeIncreaseType
{
    [KeyText("所有队员")] AllMembers = 0,
    [KeyText("武器")] Weapon = 1,
    [KeyText("防具")] Armor = 2,
    [KeyText("配饰")] Ornament = 3,
    [KeyText("收益")] Income = 4,
    [KeyText("回溯强化")] RetroEnhance = 5,
}
