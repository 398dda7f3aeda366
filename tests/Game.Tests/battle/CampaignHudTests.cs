/*
 * Plays campaign battles on the real panels and checks what the player sees against the client's
 * saved data, and in places the server's. Each test passes an account up to some level, which
 * makes the next level the one that opens, and then starts it, mostly through StartCampaign. From
 * there it waits for states of the HUD instead of fixed times, because the win and lose panels
 * also act by themselves when a countdown runs out. FaceOf tells by its sprite which button of the
 * win panel is highlighted.
 */
namespace Frostline.Game.Tests;

/// <summary>Campaign battles played through the HUD and its panels, as a player taps them.</summary>
public class CampaignHudTests
{
    /// <summary>
    /// The longest wait for a whole level to be won or lost. Until stops waiting when its condition
    /// holds, so a level that ends sooner is not held up.
    /// </summary>
    private const double LevelSeconds = 900;

    [Fact]
    public void AWonLevelCountsDownAndGoesOnToTheNextByItself() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 1, 5));
        var battle = StartCampaign(game);
        var hud = battle.battleUI;
        // The label names the level and isInWave says that its wave has begun; the checks below
        // need both.
        game.Until(() => hud.levelLabel.text == "1-6" && battle.isInWave);
        Assert.Equal("第1波", hud.waveLabel.text);
        Assert.Equal(5, hud.waveProgressbarStepper.stepItems.Count);

        game.Until(() => hud.winPanel.isShow, LevelSeconds);
        // The panel counts as shown before its buttons take taps, so this second wait is needed
        // before reading them.
        game.Until(() => game.CanTap("Continue"), 1);
        Assert.Equal("继续战斗(5)", game.TextOf("Continue"));
        // The highlighted button is the one the game will press by itself: Continue here, while
        // Back is highlighted when there is no automatic continuing.
        Assert.Equal(("Button_Quiet", "Button_Primary"), (FaceOf(game, "Back"), FaceOf(game, "Continue")));
        Assert.True(game.Sees("首通奖励"));
        // The win itself moves the record on: 1-7 is already current while the panel for 1-6 is
        // still open.
        Assert.True(GameData.current is { topChapter: 1, topLevel: 6, currentChapter: 1, currentLevel: 7 });

        // Nobody taps: the fifth step continues.
        game.Until(() => hud.winPanel.autoContinueTimer == 1, 6);
        game.Until(() => !hud.winPanel.isShow && hud.levelLabel.text == "1-7", 3);
        game.Until(() => battle.isInWave, 30);
        // The wave bar must start from the new level's first wave and not keep the range of the
        // level before.
        Assert.Equal(battle.initWave.Value, (int)hud.waveProgressbar.minValue);

        // A tap during the countdown continues at once, and the countdown ends with the panel.
        game.Until(() => hud.winPanel.isShow, LevelSeconds);
        game.Until(() => game.CanTap("Continue"), 1);
        game.Tap("Continue");
        game.Until(() => hud.levelLabel.text == "1-8", 3);
        var left = hud.winPanel.autoContinueTimer;
        game.Wait(6);
        // The wait of 6 is longer than the whole countdown of five steps, so a timer still running
        // after the tap would show a different number here.
        Assert.Equal(left, hud.winPanel.autoContinueTimer);
        Assert.Equal((1, 8), (GameData.current.currentChapter, GameData.current.currentLevel));
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void AWinBeforeContinuingOpensLightsTheWayBack() => Scenario.Play(game =>
    {
        game.Begin(account => Presets.PassedUpTo(account, 1, 2));
        var battle = StartCampaign(game);
        // With 1-2 passed, this win is on 1-3, short of the 1-5 named in the hint, so the panel
        // stays open until someone taps.
        game.Until(() => battle.battleUI.winPanel.isShow, LevelSeconds);
        game.Rest();
        Assert.False(battle.canAutoContinue);
        Assert.True(game.Sees("通关1-5解锁"));
        Assert.Equal("Button_Primary", FaceOf(game, "Back"));
    });

    [Fact]
    public void ContinuousBattleCrossesTheEndOfAChapter() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 1, 19));
        var battle = StartCampaign(game);
        var hud = battle.battleUI;
        game.Until(() => hud.levelLabel.text == "1-20" && battle.isInWave);
        Assert.Equal(GameDefine.TOTAL_WAVE_PER_LEVEL, hud.waveProgressbarStepper.stepItems.Count);

        game.Until(() => hud.winPanel.isShow, LevelSeconds);
        // Level 20 closes a chapter: the top stays at 1-20 while the current level becomes 2-1.
        Assert.True(GameData.current is { topChapter: 1, topLevel: 20, currentChapter: 2, currentLevel: 1 });
        // Nobody taps here, so the limit has to cover the countdown as well as the start of the
        // next level.
        game.Until(() => hud.levelLabel.text == "2-1" && battle.isInWave, 30);
        Assert.Equal(2, battle.currentChapter.Value);
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void ReachingTenOfChapterTwoAsksForARatingBeforeTheCountdown() => Scenario.Play(game =>
    {
        // Passed up to 2-9, the account opens on 2-10, the level whose win brings up the rating
        // panel.
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 2, 9));
        var hud = StartCampaign(game).battleUI;
        game.Until(() => hud.winPanel.isShow, LevelSeconds);
        game.Until(() => UIManager.IsPanelShow<RatingPanel>());
        game.Wait(3);
        // Still 5 after a wait of 3: the countdown is held while the rating panel is open and
        // starts once that is hidden.
        Assert.Equal(5, hud.winPanel.autoContinueTimer);

        UIManager.Hide<RatingPanel>();
        game.Until(() => hud.winPanel.autoContinueTimer == 4, 3);
        game.Until(() => hud.levelLabel.text == "2-11", 6);
    });

    [Fact]
    public void ALostLevelOffersARevivalThenRetriesByItself() => Scenario.Play(game =>
    {
        // A mid-game team in the last chapter loses by itself, so no defeat has to be forced.
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, GameDefine.TOTAL_CHAPTER_COUNT, 5));
        var battle = StartCampaign(game);
        var lose = battle.battleUI.losePanel;
        game.Until(() => lose.isShow, LevelSeconds);
        game.Until(() => game.CanTap("Revive"));
        Assert.Equal($"复活({LosePanel.TIMER})", lose.node.Find("Window/ButtonRoot/Revive")!.GetInChildren<Label>()!.text);

        // The video revives the whole team, once a level.
        game.Tap("Revive");
        game.Until(() => !lose.isShow);
        Assert.True(lose.isRevived);
        game.Until(() => battle.blueTeam.TrueForAll(unit => !unit.isDead));

        // The second defeat comes on the same attempt with the revival used up, so the panel
        // counts down to a retry and offers no Revive.
        game.Until(() => lose.isShow, LevelSeconds);
        game.Until(() => game.Sees("自动重新挑战提示".TranslateFormat(LosePanel.TIMER)));
        Assert.False(game.Sees("Revive"));

        // Lost before the first drop: no heading stands over an empty list.
        Assert.Empty(battle.rewardCollection.rewards);
        Assert.False(game.Sees("已获得奖励"));
        game.Until(() => lose.retryCountdown == 1, 11);
        game.Until(() => !lose.isShow, 2);
        // The panel closes after a revival too; this flag shows that it was the retry that closed
        // it.
        Assert.True(lose.isRetry);
        game.Until(() => battle.isInWave && battle.blueTeam.Exists(unit => !unit.isDead), 30);

        // A defeat after the retry: giving the revival up shows the spoils, and quitting leaves the battle.
        game.Until(() => lose.isShow, LevelSeconds);
        // The retry makes the revival available again, so it has to be given up before Quit can be
        // tapped.
        game.Tap("Giveup");
        game.Tap("Quit");
        game.Until(() => !battle.node.activeSelf, 10);
        Assert.Equal((GameDefine.TOTAL_CHAPTER_COUNT, 6), (GameData.current.currentChapter, GameData.current.currentLevel));
        game.Settle();
        game.Parity();
    });

    /// <summary>
    /// On the campaign tab, the spoils of a long run fill more rows than the window holds: they scroll, take no tap before
    /// they have come in, and the way on stays clear of the hub's tabs.
    /// </summary>
    [Fact]
    public void ALongRunsSpoilsLeaveTheLostLevelsButtonsInReach() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, GameDefine.TOTAL_CHAPTER_COUNT, 5));
        // Goes in through the hub instead of StartCampaign, because the check at the end is about
        // the hub's tabs along the foot of the screen.
        game.Script("""
            tap MainViewPanel/战斗
            tap BattleEntrancePanel/开始战斗
            tap BattleTeamPanel/一键上阵
            tap BattleTeamPanel/出战
            """);
        var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield)!;
        var lose = battle.battleUI.losePanel;
        game.Until(() => lose.isShow, LevelSeconds);
        // Added before the revival is given up, since the spoils take its place at that moment and
        // must already hold the twenty extra entries.
        battle.rewardCollection.rewards.AddRange(ConfigLoader.materialConfigs.Take(20).Select(row =>
            new BattleReward { rewardType = BattleRewardType.EquipmentMaterial, itemId = row.id, count = 1 }));

        // A tap that meets the spoils as they take the place of 放弃复活 opens none of them; once they are in, a tap does.
        game.Tap("Giveup");
        var spoil = lose.node.GetAllInChildren<BattleRewardItem>().First().node;
        game.Press(spoil.canvasRect.center);
        game.Rest();
        Assert.False(UIManager.IsPanelShow<ItemInfoPanel>());
        game.Press(spoil.canvasRect.center);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<ItemInfoPanel>());
        game.Key("Escape");
        game.Rest();
        // Canvas positions count from the centre with y upwards, so the foot of the screen is at
        // minus half the height. With a height of 1000 and a bar of 100, say, the bar's top would
        // be at -400.
        var barTop = -Stage.Height / 2f + Theme.BottomBarHeight;
        Assert.All(new[] { "Quit", "Retry" }, button =>
        {
            var rect = lose.node.GetAllInChildren<Button>().Single(control => control.node.name == button).node.canvasRect;
            Assert.True(rect.min.Y >= barTop, $"{button} reaches under the hub's tabs: {rect}");
        });
    });

    [Fact]
    public void ACommanderSkillCostsEnergyAndThenCoolsDown() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 1, 5));
        var events = new List<(string name, string? label)>();
        // Subscribed before the battle starts, because the battle and its members are counted at
        // the start and would be missed later.
        Analytics.OnEvent += (name, label) => events.Add((name, label));
        var battle = StartCampaign(game);
        var hud = battle.battleUI;
        // The skill needs a living enemy to shoot at, so a running wave alone is not enough.
        game.Until(() => battle.isInWave && battle.redTeam.Exists(unit => !unit.isDead));
        var shot = hud.commanderSkillItemContainer.GetAllInChildren<CommanderSkillItem>()
            .Single(item => item.skillType == CommanderSkillType.SpaceTimeShotSkill);
        var before = battle.commanderEnergy.Value;

        game.Tap(shot);
        game.Until(() => shot.isCoolingDown, 10);
        Assert.Equal(before - shot.targetSkill!.energyCost, battle.commanderEnergy.Value);
        Assert.Equal(battle.commanderEnergy.Value.ToString(), hud.commanderEnergyLabel.text);

        // The battle and the skill are counted: once a battle, once a member by career, once a use by the skill's name.
        var members = battle.blueTeam.Select(static unit => unit.characterData!.career.ToString()).Order();
        Assert.Equal(members, events.Where(static e => e.name == "Battle_Member").Select(static e => e.label!).Order());
        // Exactly one equal entry may exist, so counting a battle twice fails. The cast gives the
        // bare null a type, which the tuple needs.
        Assert.Single(events, ("Battle_Times", (string?)null));
        Assert.Single(events, ("CommanderSkill_Use", "时空射击"));

        game.Tap(shot);
        Assert.True(game.Sees("时空射击正在冷却"));
        Assert.Equal(before - shot.targetSkill.energyCost, battle.commanderEnergy.Value);

        // Out of energy: the cost turns red, and a press reaches the skill, which says why it will not run.
        game.Until(() => !shot.isCoolingDown && battle.isInWave, 30);
        // Set below the skill's cost; the frame that follows lets the HUD redraw before the colour
        // is read.
        battle.commanderEnergy.Value = 10;
        game.Frames();
        Assert.Equal(Theme.danger, shot.node.Find("Face/Pill/Cost")!.Require<Label>().color);
        game.Tap(shot);
        Assert.True(game.Sees("指挥官能量不足提示".TranslateFormat(shot.targetSkill.energyCost)));
        Assert.False(shot.isCoolingDown);

        // A long press explains the skill and uses nothing.
        game.Hold("时空射击", 1.2);
        game.Until(() => UIManager.IsPanelShow<SkillInfoPanel>());
        Assert.Equal(10, battle.commanderEnergy.Value);
        Assert.False(shot.isCoolingDown);
        UIManager.Hide<SkillInfoPanel>();

        // Once a wave is beaten there is nothing to shoot at: the skill looks unavailable though it is paid for, the
        // button carries the reason, and a press says it too.
        var looksUnavailable = () => shot.node.Require<ControlLook>().looksUnavailable;
        // Gives null when the tag is missing or hidden, so both count as no reason shown.
        var reason = () => shot.node.Find("Reason") is { activeInHierarchy: true } tag ? tag.Require<TagLabel>().text : null;
        battle.commanderEnergy.Value = 100;
        game.Frames();
        Assert.False(looksUnavailable());
        Assert.Null(reason());
        // Two gaps are covered: here the enemies are dead while the wave still counts as running,
        // and further down the wave itself is over. Energy is at 100 throughout, so only the
        // missing target can make the skill unavailable.
        game.Until(() => !battle.redTeam.Exists(unit => !unit.isDead), 60);
        game.Frames();
        Assert.True(looksUnavailable());
        Assert.Equal("没有目标", reason());
        game.Tap(shot);
        Assert.True(game.Sees("没有目标") || game.Sees("场上无可攻击目标，使用失败"));
        Assert.Equal(100, battle.commanderEnergy.Value);
        game.Until(() => !battle.isInWave, 30);
        game.Frames();
        Assert.True(looksUnavailable());
        Assert.Equal("没有目标", reason());
        game.Until(() => battle.isInWave && battle.redTeam.Exists(unit => !unit.isDead), 30);
        game.Frames();
        // Living enemies in the next wave must clear both the look and the reason without a tap.
        Assert.False(looksUnavailable());
        Assert.Null(reason());
        game.Parity();
    });

    [Theory]
    [InlineData(true, "2 3 1")]
    [InlineData(false, "2 1 2")]
    public void TheSpeedButtonStepsThroughTheSpeedsTheServerAllows(bool tripleUnlocked, string expected) => Scenario.Play(game =>
    {
        // Passing 3-15 is enough for triple speed and passing 2-10 is not. From speed 1, three
        // taps then give 2, 3, 1 with it; without it they give 2, then 1 in place of the refused
        // 3, then 2.
        var (chapter, level) = tripleUnlocked ? (3, 15) : (2, 10);
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, chapter, level));
        var battle = StartCampaign(game);
        game.Until(() => battle.isInWave);

        var (speeds, refused) = (new List<int>(), false);
        for (var tap = 0; tap < 3; tap++)
        {
            game.Tap("SpeedButton");
            // Read straight after the tap and collected with |=, since only the second of the
            // three taps meets the refusal.
            refused |= game.Sees(UnlockManager.GetUnlockDescription(UnlockType.TripleSpeed) + "速度：3");
            game.Settle();
            speeds.Add(GameData.current.battleSpeed);
            Assert.Equal($"×{battle.battleSpeed.Value}", battle.battleUI.speedLabel.text);
        }

        Assert.Equal(expected, string.Join(' ', speeds));
        Assert.Equal(!tripleUnlocked, refused);
        // The speed must have reached the server's record, not just the client's copy.
        Assert.Equal(GameData.current.battleSpeed, game.serverRecord.battleSpeed);
        game.Parity();
    });

    [Fact]
    public void AToastOverTheFieldKeepsClearOfTheUnitsLabels() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var battle = StartCampaign(game);
        game.Until(() => battle.isInWave && battle.redTeam.Exists(unit => !unit.isDead));
        HintMessagePanel.Show("通关1-3解锁");
        game.Wait(0.3);

        var toast = game.Find("通关1-3解锁").canvasRect;
        var labels = battle.barLayer.Subtree().Where(node => node.activeInHierarchy && node.Get<Label>() != null).ToList();
        // Assert.All passes on an empty list, so there must be labels for the toast to keep clear
        // of.
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.False(toast.Overlaps(label.canvasRect), $"The toast at {toast} covers {label.path}."));
    });

    /// <summary>
    /// Returns right after Run, before the first wave is under way, so callers wait for isInWave or
    /// a panel before they check anything.
    /// </summary>
    internal static BattleExecuter StartCampaign(Driver game)
    {
        var parent = UIManager.GetLayerRectTransform(UILayer.Normal)!;
        var battle = game.Await(BattleExecuter.GetOrCreateBattleExecuterAsync(BattleFieldType.MainBattlefield, parent));
        battle.Run();
        return battle;
    }

    /// <summary>
    /// Looks only inside the win panel. A missing face, image or sprite gives null, so the
    /// comparison fails with a readable value instead of an exception.
    /// </summary>
    private static string? FaceOf(Driver game, string button) =>
        game.Find($"WinPanel/{button}").Find("Face")?.Get<Image>()?.sprite?.name;
}
