namespace Frostline.Shared;

/// <summary>What collecting intelligence can turn up.</summary>
public enum IntelligenceType
{
    [KeyText("三星角色情报")] ThreeStarCharacterIntel = 0,
    [KeyText("四星角色情报")] FourStarCharacterIntel = 1,
    [KeyText("特殊角色情报")] SpecialCharacterIntel = 2,
}
