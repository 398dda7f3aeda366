/*
 * Keys the merging in BattleRewardCollection, where only Equipment always gets a new entry; the
 * numbers differ from RewardType's, so never cast between them.
 */
namespace Frostline.Shared;

/// <summary>What a battle can drop.</summary>
public enum BattleRewardType
{
    [KeyText("金币")] Gold = 0,
    [KeyText("训练书")] TrainingBook = 1,
    [KeyText("未净化的时空结晶")] UnpurifiedSpaceTimeCrystal = 2,
    [KeyText("装备材料")] EquipmentMaterial = 3,
    [KeyText("装备")] Equipment = 4,
    [KeyText("广告券")] AdCoupon = 5,
    [KeyText("专家手册")] ExpertManual = 6,
    [KeyText("指挥官经验")] CommanderExp = 7,
    [KeyText("转职证明")] TransferCertificate = 8,
}
