/*
 * Finds single rows of the level, promotion, monster, event and commander tables by their key
 * columns. Most lookups scan for the first match and return null when there is none, while a few
 * fall back to a default or the nearest row.
 */
namespace Frostline.Shared;

public static partial class ConfigLoader
{
    /// <summary>
    /// Picks by position, not by a level column, so row n must describe level n. Level 0 gets the
    /// first row, and a level past the end the last.
    /// </summary>
    public static LevelUpConsumeConfig GetLevelUpConsumeConfig(int level)
    {
        var rows = levelUpConsumeConfig;
        return rows[Math.Clamp(level, 1, rows.Count) - 1];
    }

    /// <summary>
    /// An unlisted rarity gets 1, which leaves a multiplied value unchanged.
    /// </summary>
    public static float GetRarityGrowth(int rarity) => rarityGrowthDict.GetValueOrDefault(rarity, 1);

    public static CharacterPromotionConfig? GetMemberPromotionConfig(int rarity) =>
        memberPromotionConfigs.FirstOrDefault(row => row.rarity == rarity);

    public static List<ActivityMissionRewardConfig> GetActivityRewardConfigs(MissionRaceType raceType) =>
        [.. activityRewardConfigs.Where(row => row.raceType == raceType)];

    public static MonsterSpecialConfig? GetMonsterSpecialConfig(AttributeType type) =>
        monsterSpecialConfigs.FirstOrDefault(row => row.type == type);

    public static SpecialEventMonsterConfig? GetSpecialEventMonsterSpawnConfig(int eventId, int monsterIndex) =>
        specialEventMonsterConfigs.FirstOrDefault(row => row.eventId == eventId && row.index == monsterIndex);

    public static SpecialEventConfig? GetSpecialEventConfig(int eventId) =>
        specialEventConfigs.FirstOrDefault(row => row.eventId == eventId);

    public static SpecialEventRewardConfig? GetSpecialEventRewardConfig(int eventId, int rewardIndex) =>
        specialEventRewardConfigs.FirstOrDefault(row => row.eventId == eventId && row.index == rewardIndex);

    public static SpecialEventAmplificationConfig? GetSpecialEventAmplificationConfig(AmplificationType amplificationType) =>
        specialEventAmplificationConfigs.FirstOrDefault(row => row.amplificationType == amplificationType);

    public static CommanderSkillConfig? GetCommanderSkillConfig(CommanderSkillType skillType) =>
        commanderSkillConfigs.FirstOrDefault(row => row.skillType == skillType);

    public static CommanderManualConfig? GetCommanderManualConfig(int chapter, int page) =>
        commanderManualConfigs.FirstOrDefault(row => row.chapter == chapter && row.page == page);

    /// <summary>
    /// A row covers the chapters up to its own, so the rows must ascend. With rows for chapters 5
    /// and 10, chapter 6 reads the row of 10, and chapter 11 gets 0.
    /// </summary>
    public static int GetCommanderExpByChapter(int chapter) =>
        battleCommanderExpConfigs.FirstOrDefault(row => row.chapter >= chapter)?.exp ?? 0;

    public static int GetIntelligenceTotalWeight() => intelligenceCollectConfigs.Sum(row => row.weight);
}
