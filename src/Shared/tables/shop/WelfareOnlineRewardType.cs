namespace Frostline.Shared;

/// <summary>What a step of the online-time welfare pays.</summary>
public enum WelfareOnlineRewardType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("雪狐徽章")] SnowFoxBadge = 1,
}
