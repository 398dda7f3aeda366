/*
 * Tells whether features, activity missions and special events are still closed to the player, and
 * words the condition. Missions and events carry their own chapter and level, which DataBridge
 * checks against its record, while an UnlockType is judged by UnlockRules.
 */
namespace Frostline.Game;

/// <summary>What the player's campaign progress has not opened yet, and what it takes.</summary>
public static class UnlockManager
{
    extension(ActivityMissionConfigBase mission)
    {
        public bool isLocked => !DataBridge.CheckLevelFinished(mission.unlockedChapter, mission.unlockedLevel);

        public string GetLockedInfo() => DescribeLock(mission.unlockedChapter, mission.unlockedLevel);
    }

    extension(SpecialEventConfig specialEvent)
    {
        public bool isLocked => !DataBridge.CheckLevelFinished(specialEvent.unlockedChapter, specialEvent.unlockedLevel);

        public string GetLockedInfo() => DescribeLock(specialEvent.unlockedChapter, specialEvent.unlockedLevel);
    }

    public static IReadOnlyList<UnlockConfig> unlockConfigs => UnlockRules.unlockConfigs;

    /// <summary>
    /// Throws while no record is loaded, whereas the isLocked properties then ask DataBridge's
    /// blank record.
    /// </summary>
    public static bool CheckIsLocked(UnlockType type) => UnlockRules.IsLocked(GameData.current, type);

    /// <summary>
    /// A type without a row gives an empty text; a row with chapter 3 and level 5 fills in 3 and 5.
    /// </summary>
    public static string GetUnlockDescription(UnlockType type) =>
        UnlockRules.Find(type) is { } row ? DescribeLock(row.chapter, row.level) : "";

    public static string DescribeLock(int chapter, int level) => "通关X-X解锁".TranslateFormat(chapter, level);
}
