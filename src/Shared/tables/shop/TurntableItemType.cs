namespace Frostline.Shared;

/// <summary>What a slot of the lucky turntable pays.</summary>
public enum TurntableItemType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("雪狐徽章")] SnowFoxBadge = 1,
}
