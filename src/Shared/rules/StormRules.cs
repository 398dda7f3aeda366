namespace Frostline.Shared;

/// <summary>The space-time storm: the daily challenges, their gold, the daily box, the boss's growth and the ranking rewards.</summary>
public static class StormRules
{
    public const int MAX_CHALLENGES = 3;
    public const int TOP_RANKING = 500;
    public const int DAMAGE_PER_GOLD = 10;
    public const int PERIOD_DAYS = 7;
    public const DayOfWeek PERIOD_START_DAY = DayOfWeek.Monday;
    public const int REVIVE_MINUTES = 30;
    public const ulong BOSS_MAX_HP = 2_000_000;

    /// <summary>The daily box: currencies only, since the client adds no items from its reply.</summary>
    public static readonly IReadOnlyList<Reward> dailyRewards =
    [
        Reward.Of(RewardType.SnowFoxBadge, 30),
        Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, 3),
        Reward.Of(RewardType.CommanderExp, 200),
    ];

    /// <summary>What a ranked player is mailed when a period ends, before the ranking's extra.</summary>
    public static readonly IReadOnlyList<Reward> periodRewards =
    [
        Reward.Of(RewardType.SnowFoxBadge, 200),
        Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, 10),
    ];

    private static readonly (int lastRanking, int percent)[] s_ExtraPercents =
        [(0, 70), (10, 80), (50, 70), (100, 60), (150, 50), (200, 40), (500, 30), (int.MaxValue, 10)];

    public static int GetRemainChallenges(STSData data) => Math.Max(MAX_CHALLENGES - data.challengeCount, 0);

    /// <summary>
    /// Single precision on purpose, as the result screen has always shown it; then held inside the 32 bits of a reward's
    /// count, which would wrap from about 2.15 × 10^10 damage.
    /// </summary>
    public static int GetGoldReward(ulong damage)
    {
        var gold = (float)(damage / DAMAGE_PER_GOLD);
        return gold >= int.MaxValue ? int.MaxValue : (int)gold;
    }

    /// <summary>The damage and the count; the gold comes apart, as the challenge's reward.</summary>
    public static void FinishChallenge(GameData player, ulong damage)
    {
        player.STSData.damage += damage;
        player.STSData.challengeCount++;
    }

    public static List<Reward> GetChallengeRewards(ulong damage) => [Reward.Of(RewardType.Gold, GetGoldReward(damage))];

    public static bool IsRanked(int ranking) => ranking is >= 1 and <= TOP_RANKING;

    public static int GetExtraRewardPercent(int ranking) => s_ExtraPercents.First(step => ranking <= step.lastRanking).percent;

    public static List<Reward> GetPeriodRewards(int ranking) =>
        [.. periodRewards.Select(reward => Reward.Of(reward.rewardType, reward.count * (100 + GetExtraRewardPercent(ranking)) / 100))];

    /// <summary>Percent added to the boss's growth: 10 a death; from its third day on, 10 a day less 40, never below 0.</summary>
    public static int GetBossAttributeAddition(STSBossInfo? boss)
    {
        if (boss == null) return 0;

        var deaths = boss.deadCount * 10;
        return boss.aliveDays < 3 ? deaths : Math.Max(deaths + boss.aliveDays * 10 - 40, 0);
    }

    /// <summary>The first game day of the period that holds this day.</summary>
    public static DateOnly GetPeriodStart(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek - (int)PERIOD_START_DAY + PERIOD_DAYS) % PERIOD_DAYS));

    /// <summary>A new period ranks everyone from nothing.</summary>
    public static void BeginDay(GameData player, DateOnly day)
    {
        if (GetPeriodStart(day) == day) player.STSData.damage = 0;
    }
}
