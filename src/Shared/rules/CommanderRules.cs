namespace Frostline.Shared;

/// <summary>
/// The commander's levels. Experience is a running total that is never spent; the level follows it only through
/// <see cref="LevelUp"/>, which the server runs on request and the client repeats on its copy.
/// </summary>
public static class CommanderRules
{
    public const int MaxLevel = 100;

    private static IReadOnlyList<CommanderConfig> rows => ConfigLoader.commanderConfigs;

    /// <summary>The experience from the level before to this one; nothing below level 2.</summary>
    public static int GetLevelExp(int level)
    {
        if (level < 2) return 0;

        var capped = Math.Min(level, MaxLevel);
        return rows.FirstOrDefault(row => row.level == capped)?.exp ?? 0;
    }

    /// <summary>The total at which the level is reached.</summary>
    public static int GetTotalExp(int level)
    {
        var total = 0;
        foreach (var row in rows)
        {
            if (row.level > level) break;

            total += row.exp;
        }

        return total;
    }

    /// <summary>What has been gathered inside the level.</summary>
    public static int GetRemainExp(int exp, int level) => Math.Max(0, exp - GetTotalExp(level));

    /// <summary>The highest level whose total the experience covers.</summary>
    public static int GetLevelReached(int exp)
    {
        var (reached, total) = (0, 0L);
        foreach (var row in rows)
        {
            total += row.exp;
            if (total > exp) break;

            reached = row.level;
        }

        return Math.Min(reached, MaxLevel);
    }

    public static bool CanLevelUp(int level, int exp) =>
        level < MaxLevel && GetRemainExp(exp, level) >= GetLevelExp(level + 1);

    /// <summary>The rewards of every level above <paramref name="from"/> up to <paramref name="to"/>, lowest first.</summary>
    public static List<Reward> GetRewardsBetween(int from, int to) =>
    [
        .. Enumerable.Range(from + 1, Math.Max(0, to - from))
            .SelectMany(level => rows.FirstOrDefault(row => row.level == level)?.rewards ?? []),
    ];

    /// <summary>Raises the level as far as the experience goes and answers the rewards of the levels gained.</summary>
    public static List<Reward> LevelUp(GameData player)
    {
        var from = player.commanderLevel;
        if (!CanLevelUp(from, player.commanderExp)) return [];

        var to = Math.Max(from, GetLevelReached(player.commanderExp));
        player.commanderLevel = to;
        return GetRewardsBetween(from, to);
    }
}
