namespace Frostline.Shared;

/// <summary>The statistics and the achievements counted in them. The client counts and uploads; the server stores.</summary>
public static partial class StatRules
{
    /// <summary>The statistics that are reported, with their keys in an upload. The others follow from the record.</summary>
    public static IReadOnlyDictionary<StatType, string> uploadKeys { get; } = new Dictionary<StatType, string>
    {
        [StatType.TotalGold] = nameof(StatData.totalGold),
        [StatType.TotalSnowFoxBadge] = nameof(StatData.totalSnowFoxBadge),
        [StatType.MaxMemberCE] = nameof(StatData.maxMemberCE),
        [StatType.MaxMemberCount] = nameof(StatData.maxMemberCount),
        [StatType.TotalMonsterKilled] = nameof(StatData.totalMonsterKilled),
        [StatType.TotalBossKilled] = nameof(StatData.totalBossKilled),
        [StatType.TotalEquipmentCreated] = nameof(StatData.totalEquipmentCreated),
        [StatType.SkillLabLevelUpCount] = nameof(StatData.skillLabelLevelUpCount),
    };

    public static IReadOnlyList<AchievementConfig> achievementConfigs => ConfigLoader.Rows<AchievementConfig>();

    /// <summary>A stage of an achievement, counted from 0; null past the last.</summary>
    public static AchievementConfig? GetAchievementConfig(StatType type, int stage) =>
        achievementConfigs.Where(row => row.statType == type).ElementAtOrDefault(stage);

    /// <summary>Whether the statistic is a highest value seen, not a total.</summary>
    public static bool IsRaiseOnly(StatType type) => type is StatType.MaxMemberCE or StatType.MaxMemberCount;

    public static BigInteger GetValue(GameData player, StatType type) => type switch
    {
        StatType.TotalGold => player.statData.totalGold,
        StatType.TotalSnowFoxBadge => player.statData.totalSnowFoxBadge,
        StatType.MaxMemberCE => player.statData.maxMemberCE,
        StatType.MaxMemberCount => player.statData.maxMemberCount,
        StatType.TotalMonsterKilled => player.statData.totalMonsterKilled,
        StatType.TotalBossKilled => player.statData.totalBossKilled,
        StatType.TotalLoginDays => player.statData.totalLoginDays,
        StatType.TotalEquipmentCreated => player.statData.totalEquipmentCreated,
        StatType.TimePortalLevel => player.spaceTimeLevel,
        StatType.ColdAreaPassed =>
            player.flags.edgeZoneProgressDict.TryGetValue(EdgeZoneType.ColdArea, out var at) ? at[0] - 1 : 0,
        StatType.SkillLabLevelUpCount => player.statData.skillLabelLevelUpCount,
        StatType.CommanderLevel => player.commanderLevel,
        StatType.ChapterCleared => player.topChapter - (player.topLevel == GameDefine.TOTAL_LEVEL_PER_CHAPTER ? 0 : 1),
        StatType.ArenaLevel => ArenaRules.GetArenaLevel(player.arenaExp),
        _ => 0,
    };

    /// <summary>Adds to a total or raises a highest value. False if there is nothing to upload.</summary>
    public static bool Modify(GameData player, StatType type, BigInteger amount)
    {
        var stored = GetValue(player, type);
        if (!uploadKeys.ContainsKey(type) || (IsRaiseOnly(type) && amount <= stored)) return false;

        Store(player, type, IsRaiseOnly(type) ? amount : stored + amount);
        return true;
    }

    /// <summary>Sets one of the reported statistics.</summary>
    public static void Store(GameData player, StatType type, BigInteger value)
    {
        var stats = player.statData;
        _ = type switch
        {
            StatType.TotalGold => stats.totalGold = value,
            StatType.TotalSnowFoxBadge => stats.totalSnowFoxBadge = long.CreateSaturating(value),
            StatType.MaxMemberCE => stats.maxMemberCE = value,
            StatType.MaxMemberCount => stats.maxMemberCount = long.CreateSaturating(value),
            StatType.TotalMonsterKilled => stats.totalMonsterKilled = long.CreateSaturating(value),
            StatType.TotalBossKilled => stats.totalBossKilled = long.CreateSaturating(value),
            StatType.TotalEquipmentCreated => stats.totalEquipmentCreated = long.CreateSaturating(value),
            _ => stats.skillLabelLevelUpCount = int.CreateSaturating(value),
        };
    }
}
