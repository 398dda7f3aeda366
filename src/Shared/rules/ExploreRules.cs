namespace Frostline.Shared;

/// <summary>Fast explore: two hours of idle rewards at once, a few times a day, the first one free.</summary>
public static class ExploreRules
{
    public const int BASE_DAILY_TIMES = 4;

    /// <summary>Idle time yields one roll every 20 seconds, so two hours are 360 rolls.</summary>
    public const int ROLLS_PER_EXPLORE = 360;

    /// <summary>The badge prices of the second explore of a day and those after it; the last holds from then on.</summary>
    public static readonly IReadOnlyList<int> EXPLORE_COSTS = [50, 80, 100, 120, 150, 200];

    public static int GetAvailableTimes(GameData player) =>
        BASE_DAILY_TIMES + LogisticsRules.GetPrivilegeValue(player, PrivilegeType.ExplorationCap);

    /// <summary>What the next explore costs after <paramref name="done"/> of them today.</summary>
    public static int GetCost(int done, IReadOnlyList<int> costs) =>
        done <= 0 ? 0 : costs[Math.Clamp(done - 1, 0, costs.Count - 1)];

    public static int GetCost(GameData player) => GetCost(player.flags.fastExploreTimes, EXPLORE_COSTS);
}
