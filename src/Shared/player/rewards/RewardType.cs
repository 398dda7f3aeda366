/*
 * Selects what Reward.ApplyTo credits to the player; Item has no case there, so applying one
 * changes nothing.
 */
namespace Frostline.Shared;

/// <summary>What a reward pays.</summary>
public enum RewardType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("雪狐徽章")] SnowFoxBadge = 1,
    [KeyText("训练书")] TrainingBook = 2,
    [KeyText("未净化的时空结晶")] UnpurifiedSpaceTimeCrystal = 3,
    [KeyText("物品")] Item = 4,
    [KeyText("指挥官经验")] CommanderExp = 5,
    [KeyText("后勤经验")] LogisticsExp = 6,
    [KeyText("竞技经验")] ArenaExp = 7,
}
