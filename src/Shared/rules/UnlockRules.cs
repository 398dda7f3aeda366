/*
 * Finds a feature's unlock row by type, then tests the player's campaign progress against that
 * row's chapter and level.
 */
namespace Frostline.Shared;

/// <summary>Which features a player's campaign progress has opened.</summary>
public static class UnlockRules
{
    public static IReadOnlyList<UnlockConfig> unlockConfigs => ConfigLoader.Rows<UnlockConfig>();

    public static UnlockConfig? Find(UnlockType type) =>
        ConfigLoader.tables.Derive(static () => unlockConfigs.IndexByFirst(row => row.unlockType)).GetValueOrDefault(type);

    /// <summary>
    /// A type without a row counts as unlocked, since Find then gives null.
    /// </summary>
    public static bool IsLocked(GameData player, UnlockType type) =>
        Find(type) is { } row && !player.CheckLevelFinished(row.chapter, row.level);
}
