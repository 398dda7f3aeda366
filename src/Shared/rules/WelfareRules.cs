namespace Frostline.Shared;

/// <summary>The daily welfare and the sign-in calendars: what a claim pays and what it marks.</summary>
public static class WelfareRules
{
    public const int DAILY_BADGES = 20;
    public const int CHARACTER_INTEL_ID = 505001;
    public const int CHARACTER_INTEL_COUNT = 5;

    /// <summary>One hour of idle rewards, at three calculations a minute.</summary>
    public const int IDLE_CALCULATIONS = 180;

    /// <summary>The rows of one calendar, and the days of its cycle.</summary>
    public const int SIGN_DAYS = 7;

    public static IReadOnlyList<WelfareSignConfig> SignRows(WelfareSignType type) =>
        [.. ConfigLoader.Rows<WelfareSignConfig>().Where(row => row.welfareSignType == type)];

    /// <summary>A sign-in reward waits while fewer have been taken than days logged in.</summary>
    public static bool CanSign(GameData player) => player.flags.welfare7DaysIndex < player.statData.totalLoginDays;

    /// <summary>The row that the next claim of a calendar pays; the continuous one begins again every seven claims.</summary>
    public static WelfareSignConfig? NextSignRow(GameData player, WelfareSignType type) =>
        SignRows(type).ElementAtOrDefault(player.flags.welfare7DaysIndex % SIGN_DAYS);

    /// <summary>Marks a sign-in claim. The rewards are paid by the caller, which the server does with new items.</summary>
    public static void MarkSigned(GameData player, WelfareSignType type)
    {
        player.flags.welfare7DaysIndex++;
        if (type == WelfareSignType.SevenDaySignIn) player.flags.welfare7DaysChecked = true;
    }

    /// <summary>
    /// What the daily welfare pays by itself. The three idle kinds pay nothing here: the client rolls them and claims them
    /// as any idle rewards.
    /// </summary>
    public static IReadOnlyList<Reward> DailyRewards(DailyWelfareType type) => type switch
    {
        DailyWelfareType.SnowFoxBadge => [Reward.Of(RewardType.SnowFoxBadge, DAILY_BADGES)],
        DailyWelfareType.CharacterIntel => [Reward.OfItem(CHARACTER_INTEL_ID, CHARACTER_INTEL_COUNT)],
        _ => [],
    };

    public static bool IsIdleKind(DailyWelfareType type) => type <= DailyWelfareType.TrainingBook;

    /// <summary>Where the reel stops: the whole part of its final position, around its five cells.</summary>
    public static DailyWelfareType ReelStop(double position)
    {
        var count = Enum.GetValues<DailyWelfareType>().Length;
        return (DailyWelfareType)(int)(((Math.Floor(position) % count) + count) % count);
    }

    /// <summary>The badges that the pass pays back over all level rebates, as the page advertises.</summary>
    public const int FOX_BADGE_CASH_BACK_COUNT = 16800;

    public const int PASS_CNY = 98;
    public const string PASS_PRODUCT = "TOLV.SnowFoxPass";

    public static IReadOnlyList<WelfareLevelConfig> levelRows => ConfigLoader.welfareLevelConfigs;

    public static IReadOnlyList<WelfareOnlineConfig> onlineRows => ConfigLoader.welfareOnlineConfigs;

    /// <summary>How far a level-rebate row has been taken.</summary>
    public static LevelRebateState LevelState(GameData player, int index)
    {
        var row = levelRows[index];
        if (!player.CheckLevelFinished(row.chapter, row.level)) return LevelRebateState.Unclaimable;
        if (!player.flags.levelNormalRewardReceived.Contains(index)) return LevelRebateState.Claimable;

        return player.flags.levelPassRewardReceived.Contains(index) ? LevelRebateState.Claimed : LevelRebateState.ContinueClaim;
    }

    /// <summary>Some reached row still pays something: its free reward, or its pass reward once the pass is owned.</summary>
    public static bool HasLevelRebate(GameData player) => Enumerable.Range(0, levelRows.Count).Any(index =>
        LevelState(player, index) switch
        {
            LevelRebateState.Claimable => true,
            LevelRebateState.ContinueClaim => player.flags.snowFoxPassBought,
            _ => false,
        });

    /// <summary>Takes the next reward of a rebate row and answers its badges; 0 when there is none to take.</summary>
    public static int TakeLevelRebate(GameData player, int index)
    {
        var flags = player.flags;
        switch (LevelState(player, index))
        {
            case LevelRebateState.Claimable:
                flags.levelNormalRewardReceived.Add(index);
                return levelRows[index].normalCount;
            case LevelRebateState.ContinueClaim when flags.snowFoxPassBought:
                flags.levelPassRewardReceived.Add(index);
                return levelRows[index].passCount;
            default:
                return 0;
        }
    }

    public static bool CanTakeOnline(GameData player, int index, int onlineSeconds) =>
        onlineSeconds >= onlineRows[index].minutes * 60 && !player.flags.onlineRewardReceived.Contains(index);

    public static bool HasOnlineReward(GameData player, int onlineSeconds) =>
        Enumerable.Range(0, onlineRows.Count).Any(index => CanTakeOnline(player, index, onlineSeconds));

    public static Reward OnlinePrize(WelfareOnlineConfig row) =>
        Reward.Of(row.rewardType == WelfareOnlineRewardType.Gold ? RewardType.Gold : RewardType.SnowFoxBadge, row.count);
}
