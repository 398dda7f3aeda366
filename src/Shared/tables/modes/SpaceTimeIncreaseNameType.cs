/*
 * Identifies the research items, and supplies through the key text the last part of the icon name
 * that SpaceTimeIncreaseConfig.iconPath builds.
 */
namespace Frostline.Shared;

/// <summary>The research items of the space-time institute.</summary>
public enum SpaceTimeIncreaseNameType
{
    /// <summary>
    /// This item's icon is Icon_Research_生命增幅器, so rewording a key text also changes which icon is
    /// asked for.
    /// </summary>
    [KeyText("生命增幅器")] LifeAmplifier = 0,
    [KeyText("力量突破")] PowerBreakthrough = 1,
    [KeyText("能量之握")] EnergyGrip = 2,
    [KeyText("骨骼强化")] BoneStrengthening = 3,
    [KeyText("多元防壁")] MultiBarrier = 4,
    [KeyText("时之理论")] TimeTheory = 5,
    [KeyText("器械进阶")] GearAdvance = 6,
    [KeyText("纳米材料")] Nanomaterial = 7,
    [KeyText("精密制造")] PrecisionManufacture = 8,
    [KeyText("金币探测")] GoldDetection = 9,
    [KeyText("多重训练")] MultiTraining = 10,
    [KeyText("时空战车")] SpaceTimeChariot = 11,
    [KeyText("超速引擎")] SpeedEngine = 12,
    [KeyText("神奇口袋")] MagicPocket = 13,
    [KeyText("时空定位")] SpaceTimePositioning = 14,
    [KeyText("深度净化")] DeepPurification = 15,
    [KeyText("全息记录仪")] HoloRecorder = 16,
}
