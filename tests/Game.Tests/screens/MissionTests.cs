namespace Frostline.Game.Tests;

public sealed class MissionTests
{
    /// <summary>Past the unlocks of daily and weekly missions and of achievements.</summary>
    private static void PastUnlocks(Account account) => (account.player.topChapter, account.player.topLevel) = (2, 1);

    [Fact]
    public void ADailyMissionIsClaimedAndItsPointsOpenAChestOnce() => Scenario.Play(game =>
    {
        // The first daily mission (three battles, 20 points) is done; 20 points open the first chest.
        game.Begin(PastUnlocks, account => account.player.flags.dailyMissionProgressDict[0] = 3);
        Assert.True(ActivityMissionPanel.CheckRedDot());
        var panel = game.Open<ActivityMissionPanel>();
        var page = panel.GetPage<ActivityMissionPageDaily>()!;
        var chest = page.rewardItems[0];
        Assert.Equal(ActivityMissionRewardItem.ItemState.CantGet, chest.itemState);

        game.Tap("ActivityMissionItem/领取");
        game.Rest();
        Assert.Equal([0], GameData.current.flags.dailyMissionCompletedIndexs);
        Assert.Equal(20, ActivityMissionPanel.GetTotalActivityPoint(MissionRaceType.Daily));
        Assert.Equal(ActivityMissionRewardItem.ItemState.CanGet, chest.itemState);
        Assert.Equal(ActivityMissionRewardItem.ItemState.CantGet, page.rewardItems[1].itemState);
        var done = page.missionItems[0];
        Assert.Equal((false, done.node.parent!.children.Count - 1), (done.isClaimable, done.node.siblingIndex));

        // What the chest pays counts only once its popup is closed.
        var logistics = GameData.current.logisticsExp;
        game.Tap(chest.button);
        game.Until("确认");
        Assert.Equal(logistics, GameData.current.logisticsExp);
        game.Tap("确认");
        game.Rest();
        Assert.Equal(logistics + 1, GameData.current.logisticsExp);
        Assert.Equal(ActivityMissionRewardItem.ItemState.Got, chest.itemState);
        Assert.False(ActivityMissionPanel.CheckActivityRedDot(MissionRaceType.Daily));

        // An opened chest and one out of reach only show what they hold.
        game.Tap(chest.button);
        game.Rest();
        var preview = panel.FindSubPanel<ActivityRewardPanel>()!;
        Assert.True(preview.isShow && preview.rewardItems.All(cell => cell.hasGot));
        game.Tap("ActivityRewardPanel/Close");
        game.Tap(page.rewardItems[4].button);
        game.Rest();
        Assert.True(preview.isShow && preview.rewardItems.All(cell => !cell.hasGot));
        Assert.Equal([0], game.serverRecord.flags.dailyMissionRewardReceived);
        game.Parity();

        // A new day starts the missions and their chests over, here and on the server.
        game.Clock(TimeSpan.SecondsPerDay);
        game.Wait(3);
        Assert.Empty(GameData.current.flags.dailyMissionCompletedIndexs);
        Assert.Empty(GameData.current.flags.dailyMissionRewardReceived);
        Assert.Equal(ActivityMissionRewardItem.ItemState.CantGet, chest.itemState);
        Assert.True(page.missionItems[0].node.activeInHierarchy && !page.missionItems[0].isClaimable);
        game.Parity();
    });

    [Fact]
    public void AWeeksChestIsOpenedOnceAndANewWeekStartsItOverButANewDayDoesNot() => Scenario.Play(game =>
    {
        // The first weekly mission (thirty of its kind, 20 points) is done; 20 points open the first chest.
        game.Begin(PastUnlocks, account => account.player.flags.weeklyMissionProgressDict[0] = 30);
        var panel = game.Open<ActivityMissionPanel>();
        game.Tap("每周任务");
        game.Rest();
        var page = panel.GetPage<ActivityMissionPageWeekly>()!;
        var chest = page.rewardItems[0];
        game.Tap("ActivityMissionItem/领取");
        game.Rest();
        Assert.Equal([0], GameData.current.flags.weeklyMissionCompletedIndexs);
        Assert.Equal(ActivityMissionRewardItem.ItemState.CanGet, chest.itemState);

        game.Tap(chest.button);
        game.Until("确认");
        game.Tap("确认");
        game.Rest();
        Assert.Equal(ActivityMissionRewardItem.ItemState.Got, chest.itemState);
        Assert.Equal([0], game.serverRecord.flags.weeklyMissionRewardReceived);
        game.Parity();

        // A second claim of the same chest is refused and changes nothing.
        var again = game.Await(TcbUtil.CallAsync(new ReceivedActivityMissionRewardsRequest(MissionRaceType.Weekly, 0)));
        Assert.False(again.succeed);
        Assert.Equal([0], game.serverRecord.flags.weeklyMissionRewardReceived);

        // A day later the week still holds; a week later it starts over, here and on the server.
        game.Clock(TimeSpan.SecondsPerDay);
        game.Wait(3);
        Assert.Equal([0], GameData.current.flags.weeklyMissionRewardReceived);
        game.Clock(7 * TimeSpan.SecondsPerDay);
        game.Wait(3);
        Assert.Empty(GameData.current.flags.weeklyMissionCompletedIndexs);
        Assert.Empty(GameData.current.flags.weeklyMissionRewardReceived);
        Assert.Equal(ActivityMissionRewardItem.ItemState.CantGet, chest.itemState);
        game.Parity();
    });

    /// <summary>
    /// The server begins a day with its first call in it, the game's clock at its next tick. Progress made after midnight
    /// counts for the new day; progress made before it belongs to the old day, even when midnight passes while the upload is
    /// on its way. The new day is a Sunday, so the week starts over as well.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ProgressMadeAsTheDayTurnsCountsForItsOwnDayOnBothSides(bool afterMidnight, int counted) =>
        Scenario.With("--start", "2025-05-31T20:00:00+08:00").Play(game =>
        {
            // The first daily and the first weekly mission count battles.
            game.Begin(PastUnlocks, account =>
                (account.player.flags.dailyMissionProgressDict[0], account.player.flags.weeklyMissionProgressDict[0]) = (2, 20));
            game.ClockToMidnight(afterMidnight ? 0.1 : -0.5);
            Assert.Equal(2, GameData.current.flags.dailyMissionProgressDict[0]);

            MissionManager.ModifyMission(MissionType.Battles, 1);
            if (!afterMidnight) game.Clock(1);
            game.Wait(1.5);
            var expected = counted > 0 ? new Dictionary<int, int> { [0] = counted } : [];
            Assert.Equal(expected, GameData.current.flags.dailyMissionProgressDict);
            Assert.Equal(expected, GameData.current.flags.weeklyMissionProgressDict);
            game.Parity();
        });

    [Fact]
    public void AnAchievementPaysItsStageAndMovesToTheNext() => Scenario.Play(game =>
    {
        // Level 12 passes the commander's first two stages (5 and 10) but not the third.
        game.Begin(PastUnlocks, account => account.player.commanderLevel = 12);
        var panel = game.Open<ActivityMissionPanel>();
        game.Tap("成就");
        game.Rest();
        var page = panel.GetPage<ActivityMissionPageTarget>()!;
        var row = page.achievementItems.Single(item => item.statType == StatType.CommanderLevel);
        // Statistics without stages keep hidden rows; the page's one lit claim is the top row that can be seen.
        var lit = Assert.Single(page.achievementItems, item => item.claimButton.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary");
        Assert.Same(page.achievementItems.Where(item => item.node.activeSelf).MinBy(item => item.node.siblingIndex), lit);
        Assert.True(lit.claimButton.node.activeInHierarchy);
        var paid = StatRules.GetAchievementConfig(StatType.CommanderLevel, 0)!.rewards;
        var badges = DataBridge.snowFoxBadge.Value;

        game.Tap(row.claimButton);
        game.Rest();
        Assert.Equal(1, GameData.current.flags.achievementStageDict[StatType.CommanderLevel]);
        Assert.Equal(badges + paid.Where(reward => reward.rewardType == RewardType.SnowFoxBadge).Sum(reward => reward.count),
            DataBridge.snowFoxBadge.Value);
        Assert.Equal(1, row.stage);
        Assert.True(row.claimButton.node.activeInHierarchy);

        game.Tap(row.claimButton);
        game.Rest();
        Assert.Equal(2, row.stage);
        Assert.False(row.claimButton.node.activeInHierarchy);
        Assert.True(row.inProgress.activeInHierarchy && row.inProgress.Get<ControlLook>()!.looksUnavailable);
        game.Tap("AchievementItem/进行中");
        Assert.True(game.Sees("目标尚未达成，继续努力吧"));
        Assert.Equal(2, game.serverRecord.flags.achievementStageDict[StatType.CommanderLevel]);
        game.Parity();
    });

    [Fact]
    public void TheHubsMissionTabOpensTheMissions() => Scenario.Play(game =>
    {
        game.Begin(PastUnlocks);
        game.Tap("Tabs/任务");
        game.Until(() => UIManager.IsPanelShow<ActivityMissionPanel>());
        Assert.True(game.Sees("每日任务"));
        game.Tap("Tabs/基地");
        game.Until(() => !UIManager.IsPanelShow<ActivityMissionPanel>());

        // The button beside the base goes to the same tab.
        game.Tap("Right/任务");
        game.Until(() => UIManager.IsPanelShow<ActivityMissionPanel>());
        Assert.True(MainViewPanel.instance!.node.GetAllInChildren<MainViewItem>()
            .Single(item => item.targetPageType == MainViewPageType.Mission).toggle!.isOn);
    });
    [Fact]
    public void EveryMissionsWayLeadsToItsPlaceAndBackToTheBase() => Scenario.Play(game =>
    {
        game.Begin(Presets.LateGame);
        game.Until("招募中心");
        foreach (var type in Enum.GetValues<MissionType>())
        {
            var name = MissionManager.GetPanelName(type);
            MissionManager.GotoPanel(type);
            game.Until(() => UIManager.IsPanelShow(name), what: $"{type} opens {name}");
            game.Rest();

            // The hub's own tabs host three of them; every other place is left by its own button.
            var way = new[] { $"{name}/Back", $"{name}/Close" }.FirstOrDefault(game.Sees) ?? "Tabs/基地";
            game.Tap(way);
            game.Until(() => !UIManager.IsPanelShow(name), what: $"{type}: {name} closes by {way}");
            game.Until(() => MainViewPanel.instance!.node.GetAllInChildren<MainViewItem>()
                .Single(item => item.targetPageType == MainViewPageType.Base).toggle!.isOn);
        }
    });
}
