namespace Frostline.Shared;

/// <summary>The kinds of body armor and helmet.</summary>
public enum ArmorType
{
    [KeyText("外套")] Coat = 0,
    [KeyText("作战服")] CombatSuit = 1,
    [KeyText("板甲")] PlateArmor = 2,
    [KeyText("头饰")] Headwear = 3,
    [KeyText("轻型头盔")] LightHelmet = 4,
    [KeyText("重型头盔")] HeavyHelmet = 5,
}
