namespace Frostline.Shared;

/// <summary>Joint training's daily limits, prices and fixed rewards.</summary>
public static partial class ArenaRules
{
    public const int FREE_CHALLENGE_COUNT = 5;
    public const int CHALLENGE_BADGE_COST = 50;
    public const int FREE_REFRESH_COUNT = 3;
    public const int REFRESH_BADGE_COST = 50;
    public const int DAILY_CHALLENGE_COUNT = 8;
    public const int COORDINATED_CHALLENGE_COUNT = 10;

    /// <summary>Win or lose, every challenge pays the same.</summary>
    public static IReadOnlyList<Reward> challengeRewards { get; } =
    [
        Reward.Of(RewardType.ArenaExp, 2),
        Reward.OfItem(MaterialData.ARENA_CURRENCY_ID, 100),
        Reward.Of(RewardType.SnowFoxBadge, 10),
    ];

    public static int GetTotalChallengeCount(GameData player) =>
        LogisticsRules.HasLogisticsCoordination(player) ? COORDINATED_CHALLENGE_COUNT : DAILY_CHALLENGE_COUNT;

    /// <summary>The badges that the next challenge costs.</summary>
    public static int GetChallengePrice(JointTrainingData data) =>
        data.challengeCount >= FREE_CHALLENGE_COUNT ? CHALLENGE_BADGE_COST : 0;

    /// <summary>The badges that the next manual refresh costs.</summary>
    public static int GetRefreshPrice(JointTrainingData data) =>
        data.refreshCount >= FREE_REFRESH_COUNT ? REFRESH_BADGE_COST : 0;

    /// <summary>Counts a manual refresh as paid: the free ones are counted, the paid ones leave the count at its top.</summary>
    public static void CountRefresh(JointTrainingData data)
    {
        if (data.refreshCount < FREE_REFRESH_COUNT) data.refreshCount++;
    }

    /// <summary>The season reward of a ranking: the first band that holds it, or the last band when none does.</summary>
    public static IReadOnlyList<Reward> GetRewardsByRanking(int ranking)
    {
        var rows = ConfigLoader.Rows<JointTrainingRewardConfig>();
        var band = rows.FirstOrDefault(row => row.rankingRange.Contains(ranking)) ?? rows.LastOrDefault();
        return band?.rewards ?? [];
    }
}
