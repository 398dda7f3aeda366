/*
 * Numbers the statistics that AchievementConfig.statType picks, each to be read with the row's
 * statValue.
 */
namespace Frostline.Shared;

/// <summary>The statistics that achievements are counted in.</summary>
public enum StatType
{
    [KeyText("累计获得金币")] TotalGold = 0,
    [KeyText("累计获得雪狐徽章")] TotalSnowFoxBadge = 1,
    /// <summary>
    /// The key text names a highest mark, as the next one does, where the totals above add up over
    /// time.
    /// </summary>
    [KeyText("最高队员战斗力")] MaxMemberCE = 2,
    [KeyText("最大队员数量")] MaxMemberCount = 3,
    [KeyText("累计击杀怪物数")] TotalMonsterKilled = 4,
    [KeyText("累计击杀BOSS数")] TotalBossKilled = 5,
    [KeyText("累计登录天数")] TotalLoginDays = 6,
    [KeyText("累计制造装备数量")] TotalEquipmentCreated = 7,
    [KeyText("时空门等级")] TimePortalLevel = 8,
    [KeyText("通过极寒区域")] ColdAreaPassed = 9,
    [KeyText("技能实验室提升等级次数")] SkillLabLevelUpCount = 10,
    [KeyText("指挥官等级")] CommanderLevel = 11,
    [KeyText("通关章节")] ChapterCleared = 12,
    [KeyText("竞技等级")] ArenaLevel = 13,
}
