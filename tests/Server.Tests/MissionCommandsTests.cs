/*
 * Checks the mission commands: daily and weekly missions with their point chests, the main mission
 * line, staged achievements, and the price of a new name. Progress and completed indexes are
 * seeded straight into the account's flags, requests then try to claim them, and the flags are
 * read back. Progress uploads also depend on the test clock, because the server clears the daily
 * and weekly tables when a new day or week begins.
 */
namespace Frostline.Server.Tests;

public class MissionCommandsTests : ServerTest
{
    [Fact]
    public void AMissionIsCompletedOnceAndOnlyWhenDone()
    {
        // Daily 0 needs three battles and is worth 20 points; daily 1 has not begun.
        var player = NewPlayer(account => account.player.flags.dailyMissionProgressDict[0] = 3);
        // Three different reasons to refuse: a mission without progress, an index outside the
        // table, and a race that is not claimed through this request.
        player.Refused(new CompleteActivityMissionRequest(MissionRaceType.Daily, 1));
        player.Refused(new CompleteActivityMissionRequest(MissionRaceType.Daily, 99));
        player.Refused(new CompleteActivityMissionRequest(MissionRaceType.Main, 0));
        player.Ok(new CompleteActivityMissionRequest(MissionRaceType.Daily, 0));
        // The progress is still sufficient, so only the completed index stored by the first claim
        // can refuse the second.
        player.Refused(new CompleteActivityMissionRequest(MissionRaceType.Daily, 0));
        Assert.Equal([0], player.record.flags.dailyMissionCompletedIndexs);
        Assert.Equal(20, MissionRules.GetTotalActivityPoint(player.record, MissionRaceType.Daily));
        // Points are summed per race, so a daily completion must not count for the week.
        Assert.Equal(0, MissionRules.GetTotalActivityPoint(player.record, MissionRaceType.Weekly));
    }

    [Fact]
    public void TheMainMissionIsClaimedOnlyOnceItsProgressIsReached()
    {
        // Main mission 3 is one hire.
        var row = MissionRules.mainMissionConfigs[3];
        // Guards the test's own assumption about the config table, so that a changed row fails
        // here and not in a puzzling way further down.
        Assert.Equal((MissionType.HireMembers, 1), (row.type, MissionRules.GetRequiredValue(row)));
        var player = NewPlayer(account => account.player.flags.mainMissionIndex = 3);
        player.Refused(new CompleteMainMissionRequest(), "任务尚未达成");

        player.Ok(new RefreshMissionProgressRequest(1, [], []));
        player.Ok(new CompleteMainMissionRequest());
        // Claiming moves on to the next mission and sets the value back to 0, so the one hire is
        // not counted again for mission 4.
        Assert.Equal((4, 0), (player.record.flags.mainMissionIndex, player.record.flags.mainMissionValue));
    }

    /// <summary>
    /// An upload is the whole table of the day that the client counted it in. What was counted before a reset that the
    /// server has begun since is not stored over what the reset left. Today is a Monday; the week began on Sunday.
    /// </summary>
    [Theory]
    [InlineData(null, "daily 0:1, weekly 0:1")]
    [InlineData(0, "daily 0:1, weekly 0:1")]
    [InlineData(-1, "daily -, weekly 0:1")]
    [InlineData(-2, "daily -, weekly -")]
    [InlineData(-400, "daily -, weekly -")]
    public void ProgressIsStoredOnlyIntoTheDayAndWeekItWasCountedIn(int? daysFromToday, string stored)
    {
        // A Saturday, the last day of a week. The account has to be created before the clock
        // moves, so that its seeded progress belongs to a day and a week that are both over by
        // Monday.
        clock.now = new DateTimeOffset(2025, 1, 18, 12, 0, 0, TimeSpan.Zero);
        var player = NewPlayer(account =>
            (account.player.flags.dailyMissionProgressDict[1], account.player.flags.weeklyMissionProgressDict[1]) = (5, 5));
        // Both a new day and the Sunday that starts a new week have passed, so the next request
        // clears the two seeded entries before it stores anything.
        clock.now = new DateTimeOffset(2025, 1, 20, 12, 0, 0, TimeSpan.Zero);
        var today = ResetRules.GetDay(clock.now);
        Assert.Equal(DayOfWeek.Monday, today.DayOfWeek);

        // An upload without a day is stored in full. With -1 it was counted on Sunday, which is
        // this week but not today, so only the weekly table is kept; -2 is Saturday and belongs to
        // last week, so neither is.
        player.Ok(new RefreshMissionProgressRequest(
            7, new() { [0] = 1 }, new() { [0] = 1 }, daysFromToday is { } days ? today.AddDays(days) : null));
        var flags = player.record.flags;
        // The seeded entry 1:5 appears in no expected text, which shows that the reset ran in
        // every case.
        Assert.Equal(stored, $"daily {Count(flags.dailyMissionProgressDict)}, weekly {Count(flags.weeklyMissionProgressDict)}");
        // The main mission has no day or week, so its value is stored however old the upload is.
        Assert.Equal(7, flags.mainMissionValue);

        static string Count(Dictionary<int, int> progress) =>
            progress.Count == 0 ? "-" : string.Join(' ', progress.Select(entry => $"{entry.Key}:{entry.Value}"));
    }

    /// <summary>A clock set back leaves the record's resets ahead of it; what the client counts on its day still counts.</summary>
    [Fact]
    public void ProgressCountedAfterTheClockWasSetBackIsStored()
    {
        var player = NewPlayer();
        // The request sent a day ahead makes the record's resets run for tomorrow. After the clock
        // goes back, the upload's day lies before the last reset, yet it is the server's current
        // day and must be accepted.
        clock.Advance(days: 1);
        player.Ok(new RefreshMissionProgressRequest(0, [], []));
        clock.Advance(days: -1);

        player.Ok(new RefreshMissionProgressRequest(1, new() { [0] = 1 }, new() { [0] = 1 }, ResetRules.GetDay(clock.now)));
        Assert.Equal((1, 1), (player.record.flags.dailyMissionProgressDict[0], player.record.flags.weeklyMissionProgressDict[0]));
    }

    [Fact]
    public void AChestOpensOnceItsPointsAreReachedAndOnlyOnce()
    {
        // Points 35 of the daily race: the 20 chest is reached, the 40 chest is not.
        var player = NewPlayer(account => account.player.flags.dailyMissionCompletedIndexs.AddRange([0, 1]));
        var logistics = player.record.logisticsExp;
        // Refused in turn for too few points, for an index below the table, and for a race that
        // has no points at all.
        player.Refused(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Daily, 1));
        player.Refused(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Daily, -1));
        player.Refused(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Weekly, 0));
        var items = player.Ok<List<ItemDataBase>>(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Daily, 0));
        Assert.Equal([501001], items.Select(item => item.id));
        Assert.Equal(logistics + 1, player.record.logisticsExp);
        // The points still suffice; the index kept in dailyMissionRewardReceived is what stops a
        // second opening.
        player.Refused(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Daily, 0));
        Assert.Equal([0], player.record.flags.dailyMissionRewardReceived);
    }

    [Fact]
    public void AnAchievementStageIsClaimedInOrderWhenTheStatisticReachesIt()
    {
        // The commander's stages are 5, 10, 20, ... and pay 30, 50, ... badges.
        var player = NewPlayer(account => account.player.commanderLevel = 12);
        var badges = player.record.snowFoxBadge;
        // The request names both the target value and the stage index. Stage 1 cannot be claimed
        // before stage 0, and target 1 does not match the 5 that stage 0 asks for.
        player.Refused(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 10, 1));
        player.Refused(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 1, 0));
        player.Ok<List<ItemDataBase>>(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 5, 0));
        player.Refused(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 5, 0));
        player.Ok<List<ItemDataBase>>(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 10, 1));
        // Stage 2 is next in order, but it needs 20 and the commander is at 12.
        player.Refused(new ReceivedTargetMissionRewardsRequest(StatType.CommanderLevel, 20, 2));
        player.Refused(new ReceivedTargetMissionRewardsRequest((StatType)99, 5, 0));
        // The dictionary holds the number of stages claimed, which is also the index of the next
        // one.
        Assert.Equal(2, player.record.flags.achievementStageDict[StatType.CommanderLevel]);
        // 30 for the first stage and 50 for the second; the refused claims paid nothing.
        Assert.Equal(badges + 80, player.record.snowFoxBadge);
    }

    [Fact]
    public void ANewNameCostsOneHundredBadges()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 150);
        player.Ok<string>(new RenameCostRequest());
        Assert.Equal(50, player.record.snowFoxBadge);
        // 50 badges are left of the 150, so a second name is refused and nothing is deducted.
        player.Refused(new RenameCostRequest());
        Assert.Equal(50, player.record.snowFoxBadge);
    }
}
