namespace Frostline.Game.Tests;

public sealed class NormalGuideTests
{
    /// <summary>Past the forced guide, with the recruiting centre just opened.</summary>
    private static void HireJustOpened(Account account)
    {
        NewAccount.ResetRecord(account, skipGuide: false);
        account.player.flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
        Presets.PassedUpTo(account, 1, 2);
    }

    [Fact]
    public void AFeatureGuidePointsTheWayOnceAndNeverComesBack() => Scenario.Play(
        game =>
        {
            game.Begin(HireJustOpened);
            game.FollowUntil(() => UIManager.IsPanelShow("HirePanel"), what: "the recruiting centre");
            Assert.Equal([1], GameData.current.flags.normalGuideIndexs);
            game.Wait(1);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
            game.Settle();
            game.Parity();
        },
        game =>
        {
            game.Continue();
            game.Wait(5);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
        });

    /// <summary>
    /// The mask fades for a moment after the guide's last click, over the screen that click opened; a tap in that moment
    /// belongs to the screen, here the free hire, whose video starts.
    /// </summary>
    [Fact]
    public void ATapWhileTheMaskFadesReachesTheScreenBelow() => Scenario.Play(game =>
    {
        game.Begin(HireJustOpened);
        game.FollowUntil(() => UIManager.IsPanelShow("HirePanel"), what: "the recruiting centre");
        var freeHire = UIManager.FindPanel<HirePanel>()!.GetPage<HirePage>()!.freeHireButton;
        Assert.True(GuideMask.isActive);
        game.Press(freeHire.node.canvasRect.center);
        game.Until("AdVideoView/Close", RewardVideo.LoadSeconds + 2);
    });

    /// <summary>
    /// A player who stays on the campaign tab from level to level meets the guide of a feature that a level opened once
    /// the result is put away, and not while a battle is fought or its result stands.
    /// </summary>
    [Fact]
    public void AGuideDueOnTheCampaignTabComesBetweenBattles() => Scenario.Play(game =>
    {
        WinTheSecondLevelOnTheCampaignTab(game);
        game.Wait(4);
        Assert.True(GameData.current.topLevel >= 2);
        Assert.False(Dialogue.isRunning || GuideMask.isActive);

        game.Tap("BattleEntrancePanel/WinPanel/Window/Row/Back");
        game.Until(() => Dialogue.isRunning, 10, "the recruiting centre's guide");
        game.FollowUntil(() => UIManager.IsPanelShow("HirePanel"), what: "the recruiting centre");
        Assert.Contains(1, GameData.current.flags.normalGuideIndexs);
    });

    /// <summary>
    /// The back key over a battle's result, and over the quick exploration, closes them as their own buttons do and stays
    /// on the chapter map; they do not wait there for the next visit to the tab.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheCampaignsOwnWindowsAndStaysOnTheTab() => Scenario.Play(game =>
    {
        WinTheSecondLevelOnTheCampaignTab(game);
        game.Key("Escape");
        game.UntilGone("BattleEntrancePanel/WinPanel");
        game.Rest();
        Assert.True(UIManager.IsPanelShow<BattleEntrancePanel>());
        Assert.True(BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is not { isInBattle: true });

        game.Tap("BattleEntrancePanel/快速探索");
        game.Until("FastExplorePanel");
        game.Key("Escape");
        game.UntilGone("FastExplorePanel");
        game.Rest();
        Assert.True(UIManager.IsPanelShow<BattleEntrancePanel>());
        Assert.False(game.Sees("离开基地"));
    });

    /// <summary>
    /// A player who goes on from level to level puts the result away, reads the map a few seconds and taps 开始战斗: the tap
    /// opens the team, and the guide that the level opened waits until the player leaves the hub free.
    /// </summary>
    [Fact]
    public void AGuideDueBetweenBattlesLeavesThePlayerTheirNextBattle() => Scenario.Play(game =>
    {
        WinTheSecondLevelOnTheCampaignTab(game);
        game.Tap("BattleEntrancePanel/WinPanel/Window/Row/Back");
        game.Wait(CheckHubIdle.QUIET_SECONDS + 1);
        game.Tap("BattleEntrancePanel/开始战斗");
        game.Rest();
        Assert.True(UIManager.IsPanelShow<BattleTeamPanel>());
        Assert.False(Dialogue.isRunning || GuideMask.isActive);
    });

    /// <summary>
    /// The guide that a win opened speaks over the campaign map, above its controls; a player who taps 开始战斗 there, well
    /// after the words appeared, gets the fight's team, not a jump to the base, and the words wait for the next rest.
    /// </summary>
    [Fact]
    public void ATapOnStartBattleAfterAWinThatOpensAFeatureStartsTheFight() => Scenario.Play(game =>
    {
        WinTheSecondLevelOnTheCampaignTab(game);
        game.Tap("BattleEntrancePanel/WinPanel/Window/Row/Back");
        game.Until(() => GuideDialogueBox.isShowing, 10, "the recruiting centre's guide");
        game.Wait(GuideDialogueBox.NOTICE_SECONDS * 2);

        game.Press(game.Find("BattleEntrancePanel/开始战斗").canvasRect.center);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<BattleTeamPanel>());
        Assert.False(GuideDialogueBox.isShowing || GuideMask.isActive);

        // Back from the team, the guide speaks again once the map is left free, and can be followed.
        game.Key("Escape");
        game.Until(() => GuideDialogueBox.isShowing, 20, "the recruiting centre's guide again");
        game.FollowUntil(() => UIManager.IsPanelShow("HirePanel"), what: "the recruiting centre");
    });

    /// <summary>
    /// Over the base the guide's words stand above the hub's strips: a tap on the main mission, well after they appeared,
    /// opens the mission, and the words stand aside instead of leading to 任务.
    /// </summary>
    [Fact]
    public void ATapOnTheMainMissionAsAGuideSpeaksOpensTheMission() => Scenario.Play(game =>
    {
        game.Begin(OneGuideLeft(guide: 2, level: 5));
        game.Until(() => GuideDialogueBox.isShowing, 20, "the mission board's guide");
        game.Wait(GuideDialogueBox.NOTICE_SECONDS * 2);

        game.Press(game.Find("MainViewPanel/Open").canvasRect.center);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<MainMissionPanel>());
        Assert.False(GuideDialogueBox.isShowing || GuideMask.isActive);
    });

    /// <summary>Past the forced guide with 1-1 won, the player wins the next level from the campaign tab.</summary>
    private static void WinTheSecondLevelOnTheCampaignTab(Driver game)
    {
        game.Begin(account =>
        {
            NewAccount.ResetRecord(account, skipGuide: false);
            account.player.flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
            Presets.PassedUpTo(account, 1, 1);
        });
        game.Script("""
            tap MainViewPanel/战斗
            tap BattleEntrancePanel/开始战斗
            tap BattleTeamPanel/一键上阵
            tap BattleTeamPanel/出战
            until BattleEntrancePanel/WinPanel 300
            """);
    }

    /// <summary>Past the forced guide and at the given level, with every feature guide done but one.</summary>
    private static Action<Account> OneGuideLeft(int guide, int level) => account =>
    {
        NewAccount.ResetRecord(account, skipGuide: false);
        account.player.flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
        account.player.flags.normalGuideIndexs.AddRange(Enumerable.Range(1, 15).Where(index => index != guide));
        Presets.PassedUpTo(account, 1, level);
    };

    /// <summary>
    /// A guide that falls due while the player is in the middle of a tap waits until the base has rested, so the tap opens
    /// what it was meant for; once the player is back and idle, the guide speaks.
    /// </summary>
    [Fact]
    public void AGuideThatFallsDueDuringATapLeavesTheTapToThePlayer() => Scenario.Play(game =>
    {
        game.Begin(OneGuideLeft(guide: 9, level: 9));
        game.Wait(3);
        Assert.False(Dialogue.isRunning || GuideMask.isActive);

        // The player is busy about the base when the level that opens the store is won.
        game.Tap("基地");
        (GameData.current.topChapter, GameData.current.topLevel) = (1, 10);
        game.Tap("邮件");
        game.Until(() => UIManager.IsPanelShow("MailPanel") || Dialogue.isRunning, 5, "the mail");
        Assert.True(UIManager.IsPanelShow("MailPanel"));
        Assert.False(Dialogue.isRunning || GuideMask.isActive);

        game.Wait(3);
        Assert.False(Dialogue.isRunning || GuideMask.isActive);
        game.Tap("MailPanel/Close");
        game.Until(() => Dialogue.isRunning, 10, "the store guide");
    });

    /// <summary>
    /// A guide that falls due while the player moves the mouse about the base waits for it to rest. A tap that the player
    /// aimed at a control just as the guide's words appeared reaches that control, and the words stand aside until the
    /// player is done there and rests again; then they come back from the same line, and the guide can be followed.
    /// </summary>
    [Fact]
    public void AGuideNeverTakesATapThatThePlayerAimedAtTheScreen() => Scenario.Play(game =>
    {
        game.Begin(OneGuideLeft(guide: 9, level: 9));
        game.Wait(3);
        Assert.False(Dialogue.isRunning || GuideMask.isActive);

        // Seen once, the welfare screen opens in the very frame of the click later on.
        game.Tap("MainViewPanel/福利");
        game.Key("Escape");
        (GameData.current.topChapter, GameData.current.topLevel) = (1, 10);
        for (var step = 0; step < 10; step++)
        {
            game.stage.input.MovePointer(new Vector2(200 + 30 * step, 700));
            game.Wait(CheckHubIdle.QUIET_SECONDS / 2);
            Assert.False(Dialogue.isRunning || GuideMask.isActive);
        }

        game.Until(() => GuideDialogueBox.isShowing, 10, "the store guide");
        var line = GuideDialogueBox.instance!.line;

        // A quick click, down and up within one frame, on a button whose screen opens at once.
        var welfare = game.Find("MainViewPanel/福利").canvasRect.center;
        game.stage.input.PressPointer(welfare);
        game.stage.input.ReleasePointer(welfare);
        game.Rest();
        Assert.True(UIManager.IsPanelShow("WelfarePanel"));
        Assert.False(GuideDialogueBox.isShowing || Dialogue.isRunning);

        game.Wait(CheckHubIdle.QUIET_SECONDS + 2);
        Assert.False(GuideDialogueBox.isShowing);
        game.Key("Escape");
        game.Until(() => GuideDialogueBox.isShowing, 10, "the store guide again");
        Assert.Equal(line, GuideDialogueBox.instance!.line);

        // Read, a tap goes on, and the pointer leads to the store.
        GuideFollower.pointed.Clear();
        game.FollowUntil(() => GameData.current.flags.normalGuideIndexs.Contains(9), what: "the store guide");
        Assert.Equal("Store", GuideFollower.pointed.Single().target);
    });

    /// <summary>A guide starts only once the player has what its last step asks for, and then that step can be taken.</summary>
    [Fact]
    public void TheWorkshopAndPromotionGuidesWaitForWhatTheyAskFor() => Scenario.Play(
        game =>
        {
            game.Begin(OneGuideLeft(guide: 3, level: 6));
            game.Wait(5);
            Assert.False(Dialogue.isRunning || GuideMask.isActive);

            game.Edit(account =>
            {
                foreach (var (id, count) in new[] { (403001, 4), (402001, 3), (404001, 2) }) account.player.AddItem(id, count);
            });
            var made = GameData.current.statData.totalEquipmentCreated;
            var targets = new List<string>();
            game.FollowUntil(() =>
            {
                if (GuideMask.instance?.target is { } target && (targets.Count == 0 || targets[^1] != target.name)) targets.Add(target.name);
                return GameData.current.flags.normalGuideIndexs.Contains(3);
            }, what: "the workshop guide");
            Assert.Equal(["Workshop", "Weapon", "MakeOne"], targets);
            game.Until(() => GameData.current.statData.totalEquipmentCreated > made, 10, "a weapon made");
            game.Settle();
            game.Parity();
        },
        game =>
        {
            game.Begin(OneGuideLeft(guide: 8, level: 9));
            game.Wait(5);
            Assert.False(Dialogue.isRunning || GuideMask.isActive);

            game.Edit(account =>
            {
                for (var i = 0; i < 3; i++) account.GrantHero(NewAccount.starterHeroes[0]).rarity = 2;
            });
            game.FollowUntil(() => GameData.current.flags.normalGuideIndexs.Contains(8), what: "the promotion guide");
            Assert.True(UIManager.IsPanelShow("CharacterPromotionPanel"));
        });

    /// <summary>
    /// The team's fourth place, opened by 1-4, is shown to a player who has someone to put there: the guide leads from the
    /// campaign map to the new place and to a member who may fill it, not to a second copy of a hero already fighting.
    /// </summary>
    [Fact]
    public void TheGuideFillsTheNewPlaceOfTheTeam() => Scenario.Play(game =>
    {
        game.Begin(OneGuideLeft(guide: 13, level: 4), account =>
        {
            foreach (var id in NewAccount.starterHeroes.Skip(1)) account.GrantHero(id);
            var team = account.player.GetBattleTeam(BattleFieldType.MainBattlefield);
            Array.Clear(team);
            foreach (var (index, member) in account.player.characterDatas.Index()) team[index] = member.uuid;
        });
        game.Wait(CheckHubIdle.QUIET_SECONDS + 1);
        Assert.False(Dialogue.isRunning || GuideMask.isActive);

        // The strongest of the two newcomers is a second copy of a hero in the team, who cannot join it.
        game.Edit(account =>
        {
            account.GrantHero(NewAccount.starterHeroes[0]).level = 20;
            account.GrantHero(1005);
        });
        GuideFollower.pointed.Clear();
        game.FollowUntil(() => GameData.current.flags.normalGuideIndexs.Contains(13), what: "the team guide");
        Assert.Equal(["开始战斗", "Slot3", "BattleMemberSelectorItem"], GuideFollower.pointed.Select(step => step.target));
        var team = DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield).Select(DataBridge.FindCharacterByUUID).ToList();
        Assert.Equal(4, team.Count(member => member != null));
        Assert.Equal(4, team.OfType<CharacterData>().DistinctBy(member => member.id).Count());
        Assert.True(UIManager.IsPanelShow<BattleTeamPanel>());
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void WithTheGuideSkippedNoGuideEverShows() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Wait(5);
        Assert.False(GuideMask.isActive || Dialogue.isRunning);
        Assert.Empty(GameData.current.flags.normalGuideIndexs);
    });

    [Fact]
    public void TheWarehouseGuideUnfoldsTheGroupOpensTheTabAndPointsAtTheTicket() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            NewAccount.ResetRecord(account, skipGuide: false);
            account.player.flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
            account.player.flags.normalGuideIndexs.AddRange([1, 2, 3, 5, 6, 7]);
            Presets.PassedUpTo(account, 1, 1);
            account.player.AddItem(MaterialData.HIRE_TICKET_ID, 1);
        });

        var targets = new List<string>();
        game.FollowUntil(() =>
        {
            if (GuideMask.instance?.target is { } target && (targets.Count == 0 || targets[^1] != target.name)) targets.Add(target.name);
            return GameData.current.flags.normalGuideIndexs.Contains(4);
        }, what: "the ticket");
        Assert.Equal(["Arrow", "仓库", "材料"], targets.Take(3));
        Assert.True(UIManager.IsPanelShow("WarehousePanel"));
        Assert.Equal(ItemType.Material, UIManager.FindPanel<WarehousePanel>()!.itemFilter);
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void DoubleSpeedIsShownInTheNextBattleWhileItIsHeld() => Scenario.Play(game =>
    {
        StartTheBattleBeforeTheSpeedGuide(game);
        game.Until(() => GuideMask.instance?.target?.name == "SpeedButton" || Dialogue.isRunning, 30, GuideFollower.Describe());
        Assert.Equal(0, Time.timeScale);
        var speed = GameData.current.battleSpeed;
        game.FollowUntil(() => GameData.current.flags.normalGuideIndexs.Contains(12), what: "the speed button");
        game.Wait(1);
        Assert.NotEqual(speed, GameData.current.battleSpeed);
        Assert.Equal(1, Time.timeScale);
        game.Settle();
        game.Parity();
    });

    /// <summary>A player who taps the speed button as the speed guide begins to speak changes the speed.</summary>
    [Fact]
    public void ATapOnTheSpeedButtonAsItsGuideBeginsChangesTheSpeed() => Scenario.Play(game =>
    {
        StartTheBattleBeforeTheSpeedGuide(game);
        game.Until(() => GuideDialogueBox.isShowing, 30, GuideFollower.Describe());
        game.Wait(GuideDialogueBox.NOTICE_SECONDS * 2);
        var speed = GameData.current.battleSpeed;
        game.Press(game.Find("BattleEntrancePanel/SpeedButton").canvasRect.center);
        game.Rest();
        Assert.NotEqual(speed, GameData.current.battleSpeed);
        Assert.False(GuideDialogueBox.isShowing || GuideMask.isActive);
        game.Settle();
        game.Parity();
    });

    /// <summary>A player past 1-3 whose next guide is the speed button's starts the battle that brings it.</summary>
    private static void StartTheBattleBeforeTheSpeedGuide(Driver game)
    {
        game.Begin(account =>
        {
            NewAccount.ResetRecord(account, skipGuide: false);
            var flags = account.player.flags;
            flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
            flags.normalGuideIndexs.AddRange([1, 2, 3, 4, 5, 6, 7]);
            Presets.PassedUpTo(account, 1, 3);
            account.player.GetBattleTeam(BattleFieldType.MainBattlefield)[0] = account.player.characterDatas[0].uuid;
        });

        foreach (var target in new[] { "战斗", "开始战斗", "出战" }) game.Tap(target);
    }
}
