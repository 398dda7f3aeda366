namespace Frostline.Shared;

/// <summary>The currency of a store offer.</summary>
public enum StorePaymentType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("雪狐徽章")] SnowFoxBadge = 1,
    [KeyText("人力资源点")] HumanResourcePoints = 2,
}
