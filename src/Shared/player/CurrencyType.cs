namespace Frostline.Shared;

/// <summary>The currencies that have an icon and a colour of their own.</summary>
public enum CurrencyType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("雪狐徽章")] SnowFoxBadge = 1,
    [KeyText("时空能量")] SpaceTimeEnergy = 2,
    [KeyText("时空结晶")] SpaceTimeCrystal = 3,
    [KeyText("英雄勋章")] HeroMedal = 4,
}
