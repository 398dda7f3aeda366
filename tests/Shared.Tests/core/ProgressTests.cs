/*
 * Checks the rules that move a player's progress: missions, campaign unlocks, statistics, the
 * daily reset, logistics services, and the bonuses from research, garage and career levels. Each
 * test sets up the player inherited from SampleTables, calls a static rule class that reads or
 * changes that record, and compares the outcome with figures derived from the sample rows. Several
 * expected values depend on more than one row, so a changed row can break tests that look
 * unrelated.
 */
namespace Frostline.Shared.Tests;

public sealed class ProgressTests : SampleTables
{
    [Fact]
    public void OnlyTheFirstUnfinishedRowOfATypeAdvances()
    {
        for (var battle = 0; battle < 3; battle++) MissionRules.Report(player, MissionType.Battles, 1);

        // The daily rows ask for 3 and 5 battles. The fourth battle neither overfills row 0 nor
        // starts row 1, so only weekly row 1, which asks for 20, is returned as advanced.
        Assert.Equal([(MissionRaceType.Weekly, 1)], MissionRules.Report(player, MissionType.Battles, 1));
        Assert.Equal(new() { [0] = 3 }, player.flags.dailyMissionProgressDict);
        Assert.Equal(new() { [1] = 4 }, player.flags.weeklyMissionProgressDict);
    }

    [Fact]
    public void ReachedLevelsDoNotAddUp()
    {
        // The highest level counts: the result is 4, not the sum of 11, and the closing 2 does not
        // lower it. The mission asks for 9.
        foreach (var level in new[] { 2, 3, 4, 2 }) MissionRules.Report(player, MissionType.MemberReachLevel, level);
        Assert.Equal((4, false), (player.flags.mainMissionValue, MissionRules.IsFinished(player, MissionRaceType.Main)));

        // The hero alone completes the mission; the test makes no further report.
        player.AddCharacter(Hero(RECRUIT, level: 9));
        Assert.True(MissionRules.IsFinished(player, MissionRaceType.Main));
    }

    [Fact]
    public void ALevelMissionWaitsForItsOwnLevelAndTheLineEnds()
    {
        MissionRules.BeginNextMainMission(player);
        (player.topChapter, player.topLevel) = (2, 5);
        MissionRules.Report(player, MissionType.PassLevel, 2, 5);
        Assert.False(MissionRules.IsFinished(player, MissionRaceType.Main));

        // No report follows this change, so the mission is judged by the player's own campaign
        // position.
        player.topLevel = 6;
        Assert.True(MissionRules.IsFinished(player, MissionRaceType.Main));

        // There are only two main rows, so this step runs past the last one. The mission is then
        // null and counts as not finished.
        MissionRules.BeginNextMainMission(player);
        Assert.Null(MissionRules.GetMainMission(player));
        Assert.False(MissionRules.IsFinished(player, MissionRaceType.Main));
    }

    /// <summary>
    /// Chapter is compared before level, so 4-1 passes the 3-5 requirement. A chapter counts as
    /// cleared from level 20 on, hence 2-19 gives 1 and 2-20 gives 2. The manufacture level is 1
    /// even below its first row at 0-5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, -1, 1)]
    [InlineData(2, 19, true, 1, 1)]
    [InlineData(2, 20, true, 2, 2)]
    [InlineData(3, 4, true, 2, 2)]
    [InlineData(3, 5, false, 2, 2)]
    [InlineData(4, 1, false, 3, 2)]
    public void CampaignProgressOpensFeatures(int chapter, int level, bool isLocked, int cleared, int manufactureLevel)
    {
        (player.topChapter, player.topLevel) = (chapter, level);
        Assert.Equal(isLocked, UnlockRules.IsLocked(player, UnlockType.Hire));
        // Arena has no unlock row, and a feature without a row is open.
        Assert.False(UnlockRules.IsLocked(player, UnlockType.Arena));
        Assert.Equal(cleared, StatRules.GetValue(player, StatType.ChapterCleared));
        Assert.Equal(manufactureLevel, WorkshopRules.CalculateManufactureLevel(chapter, level));
    }

    [Theory]
    [InlineData(StatType.TotalGold, true, 12)]
    [InlineData(StatType.TotalEquipmentCreated, true, 12)]
    [InlineData(StatType.MaxMemberCE, false, 7)]
    [InlineData(StatType.TotalLoginDays, false, 0)]
    public void StatisticsAddOrKeepTheHighest(StatType type, bool secondChanges, int expected)
    {
        StatRules.Modify(player, type, 7);
        // The return value tells whether the figure changed: 5 after 7 raises a sum to 12 but
        // leaves a maximum at 7. TotalLoginDays does not accept changes this way and stays 0.
        Assert.Equal(secondChanges, StatRules.Modify(player, type, 5));
        Assert.Equal(expected, StatRules.GetValue(player, type));
    }

    /// <summary>The date that decides is the device's own as the game day begins at midnight UTC: west of it, the day before.</summary>
    [Theory]
    [InlineData("2025-01-15", 480, false, false, false)]
    [InlineData("2025-01-19", 480, true, false, false)]
    [InlineData("2025-01-20", 480, false, true, false)]
    [InlineData("2025-02-01", 480, false, false, true)]
    [InlineData("2025-01-19", 0, true, false, false)]
    [InlineData("2025-01-19", 840, true, false, false)]
    [InlineData("2025-01-19", -300, false, false, false)]
    [InlineData("2025-01-20", -300, true, false, false)]
    [InlineData("2025-01-21", -300, false, true, false)]
    [InlineData("2025-02-01", -300, false, false, false)]
    [InlineData("2025-02-02", -300, false, false, true)]
    [InlineData("2025-01-20", -720, true, false, false)]
    public void WeeksBeginOnSundayOpponentsChangeOnMondayAndMonthsOnTheFirstOfTheDevicesDate(
        string day, int offsetMinutes, bool week, bool opponents, bool month)
    {
        var flags = player.flags;
        // Each package type starts with one purchase, so an empty list afterwards proves a reset.
        flags.boughtPackageDict = Enum.GetValues<MallPackageType>().ToDictionary(type => type, _ => new List<int> { 1 });
        flags.weeklyMissionProgressDict[0] = flags.dailyMissionProgressDict[0] = 1;
        player.jointTrainingData.opponents.Add(new ArenaPlayerData());

        // With an offset of -300 minutes, midnight UTC on Monday 2025-01-20 is 19:00 on Sunday the
        // 19th for the device, so the week resets and the opponents stay.
        ResetRules.BeginDay(player, DateOnly.Parse(day), TimeSpan.FromMinutes(offsetMinutes));

        Assert.Empty(flags.dailyMissionProgressDict);
        // The values come in enum order: daily, weekly, monthly. The lists are emptied but their
        // keys remain, otherwise the sequence would be shorter.
        Assert.Equal([true, week, month], flags.boughtPackageDict.Values.Select(bought => bought.Count == 0));
        Assert.Equal(week, flags.weeklyMissionProgressDict.Count == 0);
        Assert.Equal(opponents, player.jointTrainingData.opponents.Count == 0);
    }

    [Fact]
    public void ServicesGrantTheirPrivilegesUntilTheirDaysRunOut()
    {
        var days = player.flags.logisticsServiceRemainDaysDict;
        days[LogisticsServiceType.GoodsTurnover] = days[LogisticsServiceType.StrategicReserve] = 1;
        days[LogisticsServiceType.LogisticsCoordination] = LogisticsRules.PERMANENT;
        // Income is 10 + 5, because only the first of two equal privileges within one service
        // counts and the 99 is passed over. The offline limit is 28800 seconds plus 4 hours.
        Assert.Equal((15, 43200), Privileges());

        ResetRules.BeginDay(player, new DateOnly(2025, 1, 15), ResetRules.DEFAULT_DEVICE_OFFSET);
        ResetRules.BeginDay(player, new DateOnly(2025, 1, 16), ResetRules.DEFAULT_DEVICE_OFFSET);

        // The second day does not push a service that has run out below 0, where it would meet the
        // -1 that marks a permanent one.
        Assert.Equal([0, 0, -1], days.Values.OrderDescending());
        Assert.Equal((5, 28800), Privileges());

        (int, int) Privileges() =>
            (LogisticsRules.GetPrivilegeValue(player, PrivilegeType.GoldIncome), LogisticsRules.GetMaxOfflineSeconds(player));
    }

    /// <summary>
    /// Each ten levels use the next gain and the next cost column. Level 19 gives 10 x 1 + 9 x 2 =
    /// 28, and level 45 stays at 10 + 20 + 220 = 250 because there are only three gains. The price
    /// is that of the level to be reached, 200 x 3 = 600 for level 20. The chariot's price also
    /// doubles with each level past 10: 20 x 2 for level 11, 200 x 1024 for level 20.
    /// </summary>
    [Theory]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 0, 0, 3)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 9, 9, 30)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 10, 10, 60)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 19, 28, 600)]
    [InlineData(SpaceTimeIncreaseNameType.LifeAmplifier, 45, 250, 9000)]
    [InlineData(SpaceTimeIncreaseNameType.SpaceTimeChariot, 10, 10, 40)]
    [InlineData(SpaceTimeIncreaseNameType.SpaceTimeChariot, 19, 19, 204800)]
    public void ResearchGoesInRanksOfTen(SpaceTimeIncreaseNameType research, int level, int bonus, int nextPrice)
    {
        player.spaceTimeIncreaseLevelDict[research] = level;
        Assert.Equal(bonus, SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(research, player.bonuses));
        Assert.Equal(nextPrice, SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(research, player));
    }

    /// <summary>
    /// Each level adds 10 to the 10000 here and each full twenty another 100, both taken from the
    /// base: level 100 gives 1000 + 500.
    /// </summary>
    [Theory]
    [InlineData(19, 10190)]
    [InlineData(20, 10300)]
    [InlineData(100, 11500)]
    public void EveryTwentiethGarageLevelAddsAPercent(int level, ulong hp)
    {
        var block = new UnitAttribute { hp = 10000 };
        player.garageData.systemUpgradeDict[SystemUpgradePart.Body] = level;
        GarageRules.ApplyAttributeAddition(block, player.bonuses);
        Assert.Equal(hp, block.hp);
    }

    /// <summary>The lab page shows the same figure on all four lines, dodge among them, so the rule gives all four.</summary>
    [Theory]
    [InlineData(0, 0f, 10000)]
    [InlineData(5, 0.5f, 10050)]
    [InlineData(9, 0.5f, 10050)]
    public void CareerLevelsRaiseDamageReductionDodgeAndHitPoints(int level, float percent, ulong hp)
    {
        // The level table has five rows, so level 9 gives no more than level 5, which is 0.5 % or
        // 50 of 10000 hit points.
        var block = new UnitAttribute { hp = 10000 };
        player.careerAdditionDict[Career.Medic] = level;
        CareerAdditionRules.ApplyAttributeAddition(Career.Medic, block, player.bonuses);

        float[] raised =
            [block.physicalDamageAddition, block.energyDamageAddition, block.physicalDamageReduce, block.energyDamageReduce, block.dodge];
        // The tolerance absorbs float rounding.
        Assert.All(raised, value => Assert.Equal(percent, value, 0.0001f));
        Assert.Equal(hp, block.hp);
    }
}
