/*
 * Numbers the kinds of mission that MissionConfigBase.type selects, which also decides how
 * missionParams is to be read.
 */
namespace Frostline.Shared;

/// <summary>What a mission asks of the player.</summary>
public enum MissionType
{
    [KeyText("招募几个队员")] HireMembers = 0,
    [KeyText("通过指定关卡")] PassLevel = 1,
    /// <summary>
    /// The key text asks for a level that some member reaches, not for a number of actions.
    /// </summary>
    [KeyText("有队员等级达到几级")] MemberReachLevel = 2,
    [KeyText("制造几个装备")] ManufactureEquipment = 3,
    [KeyText("强化几次装备")] EnhanceEquipment = 4,
    [KeyText("升级几次队员")] LevelUpMembers = 5,
    [KeyText("进行几次时空门穿越")] TimePortalTravels = 6,
    [KeyText("进行几次时空增幅强化")] SpaceTimeIncreaseLevelUps = 7,
    [KeyText("进行几次战斗")] Battles = 8,
    [KeyText("在商店进行几次购买")] StorePurchases = 9,
    [KeyText("进行几次快速探索")] FastExplores = 10,
    [KeyText("观看几次广告")] WatchAds = 11,
    [KeyText("进行几次队员进阶")] MemberPromotions = 12,
    /// <summary>
    /// The key text asks for further travels, on top of the wording of TimePortalTravels.
    /// </summary>
    [KeyText("再进行几次时空门穿越")] MoreTimePortalTravels = 13,
    [KeyText("参加几次联合训练")] JointTrainings = 14,
    [KeyText("完成几次装备订单")] EquipmentOrders = 15,
    [KeyText("参加几次时空风暴")] SpaceTimeStorms = 16,
}
