/*
 * Selects what a Privilege improves, and with it the unit its value is read in.
 */
namespace Frostline.Shared;

/// <summary>What a running logistics service improves.</summary>
public enum PrivilegeType
{
    [KeyText("金币收益")] GoldIncome = 0,
    [KeyText("训练书收益")] TrainingBookIncome = 1,
    [KeyText("挂机时间上限")] IdleTimeCap = 2,
    [KeyText("十连折扣")] TenPullDiscount = 3,
    [KeyText("探索上限")] ExplorationCap = 4,
}
