namespace Frostline.Shared;

/// <summary>What a new day, week and month take back from a player's record.</summary>
public static class ResetRules
{
    /// <summary>The game's clock runs this far ahead of UTC.</summary>
    public static readonly TimeSpan CLOCK_OFFSET = TimeSpan.FromHours(8);

    /// <summary>The clock time at which a day begins, which is midnight in UTC.</summary>
    public static readonly TimeSpan DAILY_RESET_TIME = TimeSpan.FromHours(8);

    /// <summary>The offset of a device that has never told its own: the game's clock.</summary>
    public static readonly TimeSpan DEFAULT_DEVICE_OFFSET = CLOCK_OFFSET;

    /// <summary>The widest offsets that any time zone on Earth has from UTC.</summary>
    public static readonly TimeSpan MIN_DEVICE_OFFSET = TimeSpan.FromHours(-12);

    public static readonly TimeSpan MAX_DEVICE_OFFSET = TimeSpan.FromHours(14);

    /// <summary>Every time zone in use lies on a quarter hour.</summary>
    public const int DEVICE_OFFSET_STEP_MINUTES = 15;

    private const int DAYS_PER_WEEK = 7;

    /// <summary>The game day that a moment belongs to.</summary>
    public static DateOnly GetDay(DateTimeOffset time) =>
        DateOnly.FromDateTime(time.UtcDateTime + CLOCK_OFFSET - DAILY_RESET_TIME);

    /// <summary>The moment at which a game day begins, written on the game's clock.</summary>
    public static DateTimeOffset GetDayStart(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(TimeOnly.FromTimeSpan(DAILY_RESET_TIME)), CLOCK_OFFSET);

    /// <summary>
    /// The date that a device shows as the game day begins. West of UTC that is still the evening before, so a device there
    /// begins its week when the game's Monday begins.
    /// </summary>
    public static DateOnly GetDeviceDate(DateOnly day, TimeSpan deviceOffset) =>
        DateOnly.FromDateTime(GetDayStart(day).UtcDateTime + deviceOffset);

    /// <summary>Whether the day begins a week on the device: its Sunday, as the player sees it.</summary>
    public static bool BeginsWeek(DateOnly day, TimeSpan deviceOffset) =>
        GetDeviceDate(day, deviceOffset).DayOfWeek == DayOfWeek.Sunday;

    /// <summary>Whether a week began on the device after the one day and no later than the other.</summary>
    public static bool BeginsWeekBetween(DateOnly after, DateOnly until, TimeSpan deviceOffset)
    {
        if (until.DayNumber - after.DayNumber >= DAYS_PER_WEEK) return true;

        for (var day = after.AddDays(1); day <= until; day = day.AddDays(1))
        {
            if (BeginsWeek(day, deviceOffset)) return true;
        }

        return false;
    }

    public static bool IsDeviceOffset(int minutes) =>
        minutes >= MIN_DEVICE_OFFSET.TotalMinutes && minutes <= MAX_DEVICE_OFFSET.TotalMinutes
        && minutes % DEVICE_OFFSET_STEP_MINUTES == 0;

    /// <summary>
    /// Begins a day. The week and the month follow the date on the player's device, as the player sees it; the arena's
    /// seasons and the storm follow the game's own days, which all players share. Call it once for each day passed.
    /// </summary>
    public static void BeginDay(GameData player, DateOnly day, TimeSpan deviceOffset)
    {
        var deviceDate = GetDeviceDate(day, deviceOffset);
        ResetDaily(player);
        if (BeginsWeek(day, deviceOffset)) ResetWeekly(player);
        if (deviceDate.Day == 1) ResetMonthly(player);
        if (deviceDate.DayOfWeek == DayOfWeek.Monday) player.jointTrainingData.opponents.Clear();
        if (ArenaRules.IsSeasonStart(day)) ArenaRules.BeginSeason(player);
        StormRules.BeginDay(player, day);
    }

    private static void ResetDaily(GameData player)
    {
        var flags = player.flags;
        flags.dailyFreeHireUsed = false;
        flags.mallRechargeDailyReceived = false;
        flags.dailyWelfareReceived = false;
        flags.welfare7DaysChecked = false;
        flags.welfareSignInChecked = false;
        flags.dailyAutoRefreshStore = false;
        flags.dailyRefreshStoreAdsWatched = false;
        flags.dailyAutoRefreshMRD = false;
        flags.dailyRefreshMRDAdsWatched = false;
        flags.dailyTurntableSpins = 0;
        flags.dailySurfaceDetect = false;
        flags.fastExploreTimes = 0;
        flags.dailyMissionProgressDict.Clear();
        flags.dailyMissionRewardReceived.Clear();
        flags.dailyMissionCompletedIndexs.Clear();
        flags.boughtPackageDict.GetValueOrDefault(MallPackageType.DailyGiftPack)?.Clear();

        foreach (var (service, days) in flags.logisticsServiceRemainDaysDict.ToList())
        {
            if (days > 0) flags.logisticsServiceRemainDaysDict[service] = days - 1;
        }

        player.onlineSeconds = 0;
        player.jointTrainingData.refreshCount = 0;
        player.jointTrainingData.challengeCount = 0;
        player.STSData.challengeCount = 0;
        player.STSData.dailyRewardReceived = false;
        player.equipmentTradeData.dailyRefresh = false;
        player.equipmentTradeData.refreshCount = 0;
    }

    private static void ResetWeekly(GameData player)
    {
        var flags = player.flags;
        flags.weeklyMissionProgressDict.Clear();
        flags.weeklyMissionRewardReceived.Clear();
        flags.weeklyMissionCompletedIndexs.Clear();
        flags.boughtPackageDict.GetValueOrDefault(MallPackageType.WeeklyGiftPack)?.Clear();
    }

    private static void ResetMonthly(GameData player) =>
        player.flags.boughtPackageDict.GetValueOrDefault(MallPackageType.MonthlyGiftPack)?.Clear();
}
