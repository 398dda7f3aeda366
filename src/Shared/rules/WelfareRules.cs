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
}
