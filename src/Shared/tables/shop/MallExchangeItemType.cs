namespace Frostline.Shared;

/// <summary>What badges can be exchanged for.</summary>
public enum MallExchangeItemType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("英雄勋章")] HeroMedal = 1,
}
