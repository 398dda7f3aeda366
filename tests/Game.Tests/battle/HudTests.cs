/*
 * Stages small battles and checks what the battle HUD and the panels around it display. Most tests
 * build a field through BattleRig, change the battle's state, then read labels, active flags and
 * node positions back from the widgets. State reaches the HUD by different routes: the turn strip
 * is refreshed by an explicit call, observable values such as the current wave are written and
 * read straight back, and animated or tapped parts need frames or a wait first. The reward panel
 * tests begin from a preset record instead, because claiming changes the gold in GameData.current.
 * The rating prompt is checked on a plain record without any scenario.
 */
using System.Text.RegularExpressions;

namespace Frostline.Game.Tests;

/// <summary>The HUD's pieces on a staged field: the turn-order strip, the labels, the locks and the reward cells.</summary>
public partial class HudTests
{
    /// <summary>
    /// Walks one field through four states in order, each building on the flags and hit points left
    /// by the one before. The strip is only read after RefreshUnitAvatars, since changing a unit's
    /// flag is not expected to redraw it.
    /// </summary>
    [Fact]
    public void TheStripShowsThisRoundThenTheMarkerThenTheRoundsAfter() => Scenario.bare.Play(game =>
    {
        // Five units against eight portraits, so the strip has to run on into later rounds to fill
        // up.
        var rig = new BattleRig(game)
            .Heroes(UnitForce.Blue, BattleRig.Hero(Career.Assault), BattleRig.Hero(Career.Gunner), BattleRig.Hero(Career.Medic))
            .Monsters(MonsterFactory.monsterConfigs[0].id, MonsterFactory.monsterConfigs[1].id);
        var (hud, units) = (rig.executer.battleUI, rig.executer.allUnits);
        Assert.Equal(BattleUI.AVATAR_COUNT, hud.avatars.Count);
        // Turns the strip into the units' indexes in allUnits, in the order of the avatars list.
        // An empty slot would come out as -1, because IndexOf finds no null unit.
        string Strip() => string.Join(' ', hud.avatars.Select(avatar => units.IndexOf(avatar.shownUnit!)));

        // A and B have acted: C D E, the marker of round 2, then A B C D E.
        units[0].isActionable = units[1].isActionable = false;
        hud.RefreshUnitAvatars();
        Assert.Equal("2 3 4 0 1 2 3 4", Strip());
        Assert.True(hud.roundIcon.activeSelf);
        // Three units still act this round, so the marker's sibling index is 8 - 3 = 5: it is
        // counted back from the end of the siblings, while the avatars list starts with the next
        // unit to act.
        Assert.Equal((BattleUI.AVATAR_COUNT - 3, "2"), (hud.roundIcon.siblingIndex, hud.roundLabel.text));

        // Everyone has acted: no marker, and the next round's order from the first slot, repeated.
        units.ForEach(unit => unit.isActionable = false);
        hud.RefreshUnitAvatars();
        Assert.Equal("0 1 2 3 4 0 1 2", Strip());
        Assert.False(hud.roundIcon.activeSelf);

        // The fallen leave the strip.
        units.ForEach(unit => unit.isActionable = true);
        // Everyone was made actionable again just before, so unit 1 can only be missing because
        // its hit points are 0 and not because its turn is over. The four left then fill the eight
        // slots exactly twice.
        units[1].ChangeHp(0, skipDead: true);
        hud.RefreshUnitAvatars();
        Assert.Equal("0 2 3 4 0 2 3 4", Strip());

        // Nobody standing: the strip empties instead of looking for someone to repeat.
        units.ForEach(unit => unit.ChangeHp(0, skipDead: true));
        hud.RefreshUnitAvatars();
        Assert.All(hud.avatars, avatar => Assert.Null(avatar.shownUnit));
        Assert.False(hud.roundIcon.activeSelf);
    });

    /// <summary>
    /// The opposite case to a strip that repeats: this round alone fills every slot, so the
    /// portraits are the first units of allUnits in order, and the next round with its marker falls
    /// off the end.
    /// </summary>
    [Fact]
    public void MoreUnitsToActThanPortraitsLeaveNoRoomForTheMarker() => Scenario.bare.Play(game =>
    {
        var rig = Dev.BattleGallery.StageSixAgainstSix(game);
        var hud = rig.executer.battleUI;
        hud.RefreshUnitAvatars();
        Assert.False(hud.roundIcon.activeSelf);
        Assert.Equal(rig.executer.allUnits.Take(BattleUI.AVATAR_COUNT), hud.avatars.Select(avatar => avatar.shownUnit));
    });

    [Fact]
    public void TheEngineRunsWhileItHasTimeAndSwitchesItselfOffAtTheEnd() => Scenario.bare.Play(game =>
    {
        var battle = new BattleRig(game).executer;
        var hud = battle.battleUI;
        // The remaining time lives in two places, the saved record and the battle's observable
        // value. The record is written first, so whatever reacts to the observable already finds
        // both in agreement. 90 seconds read as 1 minute 30.
        GameData.current.speedEngineRemainTime = 90;
        BattleExecuter.speedEngineRemainTime.Value = 90;
        Assert.True(hud.speedEngine.activeSelf);
        Assert.Equal("01分30秒", hud.speedEngineLabel.text);
        // Taken before the switch is turned on, as the base for both later checks: the engine adds
        // 1 to the time scale, and running out must bring back exactly this value.
        var normal = battle.timeScale;

        hud.speedEngineSwitch.isOn = true;
        Assert.True(BattleExecuter.isSpeedEngineOn);
        Assert.Equal(normal + 1, battle.timeScale, 4);
        Assert.Contains("超速引擎:开", game.TextOf("SpeedEngine"));

        GameData.current.speedEngineRemainTime = 0;
        BattleExecuter.speedEngineRemainTime.Value = 0;
        Assert.False(hud.speedEngine.activeSelf);
        // Both the toggle and the battle's own flag must drop, otherwise the HUD and the speed
        // would disagree once the time is up.
        Assert.False(hud.speedEngineSwitch.isOn || BattleExecuter.isSpeedEngineOn);
        Assert.Equal(normal, battle.timeScale, 4);
    });

    /// <summary>
    /// The slider runs from the starting wave to wave 10 with one marker per wave, both ends
    /// included: a start at wave 3 gives 10 - 3 + 1 = 8 markers, the first already lit.
    /// </summary>
    [Fact]
    public void TheWaveSliderKeepsTwoMarkersAndLightsThemAsTheWavesPass() => Scenario.bare.Play(game =>
    {
        var battle = new BattleRig(game).executer;
        var hud = battle.battleUI;
        string Lit() => string.Concat(hud.waveProgressbarStepper.stepItems.Select(step => step.isActive ? '+' : '-'));

        battle.initWave.Value = 3;
        battle.currentWave.Value = 3;
        Assert.Equal((3, 10, "+-------"), ((int)hud.waveProgressbar.minValue, (int)hud.waveProgressbar.maxValue, Lit()));

        battle.currentWave.Value = 5;
        Assert.Equal("第5波", hud.waveLabel.text);
        // The label changes at once but the markers follow the scrolling slider, so they are read
        // only after the scroll has ended. At wave 5 the markers of waves 3, 4 and 5 are lit.
        game.Wait(BattleExecuter.SCROLL_DURATION + 0.1);
        Assert.Equal("+++-----", Lit());

        // A level that starts at its last wave still has two ends, and the markers match the slider at once.
        battle.initWave.Value = 10;
        battle.currentWave.Value = 10;
        // Starting at wave 10 would leave a range of zero and a single marker, so the minimum
        // drops to 9. No wait comes before this check, so the markers may not depend on the scroll
        // here.
        Assert.Equal((9, 10f, "++"), ((int)hud.waveProgressbar.minValue, hud.waveProgressbar.value, Lit()));
    });

    [Fact]
    public void TheRoundsBannerLeavesTheWaveAndTheTurnOrderInSight() => Scenario.bare.Play(game =>
    {
        var battle = new BattleRig(game).executer;
        var hud = battle.battleUI;
        hud.ShowRoundInfo();
        game.Wait(1);

        // Searches inactive nodes too, so a hidden banner is still found and fails the next check
        // with its own message, instead of First throwing.
        Node Named(string name) => hud.node.Subtree(includeInactive: true).First(node => node.name == name);
        var banner = Named("RoundInfo");
        // Has to hold before the overlaps are compared, since a banner that never appeared would
        // prove nothing by not covering its neighbours.
        Assert.True(banner.activeInHierarchy, "The round's banner never showed.");
        foreach (var name in new[] { "WaveBlock", "TurnOrder", "Level" })
        {
            var other = Named(name);
            Assert.False(banner.canvasRect.Overlaps(other.canvasRect), $"The round's banner at {banner.canvasRect} covers {name} at {other.canvasRect}.");
        }
    });

    /// <summary>
    /// The chapter is 3 in every case, but only the main battlefield prints it. Two of the fields
    /// pad the level to three digits, so 7 becomes 007 while 123 stays as it is, and the last one
    /// shows its name with no level at all.
    /// </summary>
    [Theory]
    [InlineData(BattleFieldType.MainBattlefield, 12, "3-12")]
    [InlineData(BattleFieldType.ColdArea, 7, "极寒区域-007")]
    [InlineData(BattleFieldType.TechTraining, 123, "技术特训-123")]
    [InlineData(BattleFieldType.SnowFoxOperation, 4, "雪狐行动")]
    public void TheLevelLabelNamesTheFieldAndTheLevel(BattleFieldType field, int level, string expected) => Scenario.bare.Play(game =>
    {
        var battle = new BattleRig(game, field).executer;
        battle.currentChapter.Value = 3;
        battle.currentLevel.Value = level;
        Assert.Equal(expected, battle.battleUI.levelLabel.text);
    });

    [Fact]
    public void NoCommanderSkillCanBeUsedInTheArena() => Scenario.bare.Play(game =>
    {
        // The shell is started before the battle is built, as in the other test that taps a skill
        // and looks for the message on screen.
        game.StartShell();
        var hud = new BattleRig(game, BattleFieldType.JointTraining).executer.battleUI;
        game.Frames();
        var items = hud.commanderSkillItemContainer.GetAllInChildren<CommanderSkillItem>().ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(4, items.Count);
        Assert.All(items, item => Assert.True(item.isLocked));

        game.Tap(items[0]);
        Assert.True(game.Sees(CommanderSkillItem.JOINT_TRAINING_LOCKED_INFO));
        Assert.False(hud.rewardButton.interactable);
    });

    [Fact]
    public void ASkillAboveTheCommandersLevelIsLockedAndSaysWhenItOpens() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var hud = new BattleRig(game).executer.battleUI;
        game.Frames();
        // ToDictionary throws on a repeated key, so this also requires that no two items share a
        // skill type.
        var items = hud.commanderSkillItemContainer.GetAllInChildren<CommanderSkillItem>().ToDictionary(item => item.skillType);
        Assert.False(items[CommanderSkillType.SpaceTimeShotSkill].isLocked);
        var weaken = items[CommanderSkillType.GroupWeakenSkill];
        Assert.True(weaken.isLocked);

        game.Tap(weaken);
        // The level comes from the skill's own data, so the check keeps up when the unlock level
        // is retuned. The tap must give this message in place of the skill's info panel.
        Assert.True(game.Sees($"指挥官等级达到{weaken.targetSkill!.unlockLevel}级后解锁群体削弱"));
        Assert.False(UIManager.IsPanelShow<SkillInfoPanel>());
    });

    [Fact]
    public void ARewardCellShowsTheRewardAndTheEquipmentPanelACopyOfItsRow() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // A row whose rarity is not 5, so that the reward's rarity of 5 set below can be told
        // apart from the row's own.
        var row = ConfigLoader.equipmentConfigs.First(equipment => equipment.rarity != 5);
        var rowRarity = row.rarity;
        var rewards = new BattleRewardCollection { calculateCount = 1 };
        rewards.Find(BattleRewardType.Gold).Add(123_456);
        rewards.Find(BattleRewardType.TrainingBook).Add(99_999);
        rewards.Find(BattleRewardType.Equipment, row.id).Add(1).rarity = 5;
        // An id expected to have no equipment row: its cell is still shown, but tapping it must
        // open nothing.
        rewards.Find(BattleRewardType.Equipment, 999_999).Add(1);
        // Nothing is added to this reward, so it stays at zero and the fifth cell is expected to
        // be hidden.
        rewards.Find(BattleRewardType.CommanderExp);

        var panel = game.Open<BattleRewardDisplayPanel>(shown => shown.SetRewardCollection(rewards, autoUpload: false));
        var cells = panel.rewardItems;
        Assert.Equal([true, true, true, true, false], cells.Select(cell => cell.node.activeSelf));
        // Large amounts are shortened by cutting, not rounding up: 123,456 becomes 123K, while
        // 99,999 is still written in full.
        Assert.Equal(("123K", 3), (cells[0].node.GetInChildren<Label>()!.text, cells[0].displayRarity));
        Assert.Equal("99999", cells[1].node.GetInChildren<Label>()!.text);
        Assert.Equal(5, cells[2].displayRarity);

        game.Tap(cells[2]);
        game.Until(() => UIManager.IsPanelShow<EquipmentInfoPanel>());
        // The config row is shared by everything that reads equipmentConfigs, so writing the
        // reward's rarity into it would change that equipment everywhere. The panel must therefore
        // get a separate object carrying rarity 5.
        Assert.Equal(rowRarity, row.rarity);
        Assert.Equal(5, BattleRewardItem.GetShownEquipment(cells[2].reward!)!.rarity);
        Assert.NotSame(row, BattleRewardItem.GetShownEquipment(cells[2].reward!));
        UIManager.Hide<EquipmentInfoPanel>();
        game.Rest();

        // Without a row there is nothing to explain.
        game.Tap(cells[3]);
        game.Rest();
        Assert.False(UIManager.IsPanelShow<EquipmentInfoPanel>());

        // Set not to upload, the panel closes without a call.
        var calls = game.network.calls;
        panel.HideSelf();
        game.Rest();
        Assert.Equal(calls, game.network.calls);
    });

    /// <summary>
    /// The same collection is offered twice, first with the network down and then with it up. That
    /// works only if a failed claim leaves the amounts and the roll count untouched for the next
    /// panel.
    /// </summary>
    [Fact]
    public void ADisplayPanelClaimsAsItClosesAndKeepsWhatFailed() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var gold = GameData.current.gold;
        var rewards = new BattleRewardCollection { calculateCount = 360 };
        rewards.Find(BattleRewardType.Gold).Add(5000);

        game.network.isDown = true;
        game.AllowError("The network is down");
        game.Open<BattleRewardDisplayPanel>(panel => panel.SetRewardCollection(rewards, autoUpload: true));
        game.Tap("Claim");
        // Waits for the message before waiting for the panel to close, so the failure is known to
        // have been reported and not just swallowed by the closing.
        game.Until(() => game.Sees("收益领取失败：网络连接失败"));
        game.Until(() => !UIManager.IsPanelShow<BattleRewardDisplayPanel>());
        Assert.Equal((gold, 5000, 360), (GameData.current.gold, rewards.rewards[0].count, rewards.calculateCount));

        game.network.isDown = false;
        game.Open<BattleRewardDisplayPanel>(panel => panel.SetRewardCollection(rewards, autoUpload: true));
        game.Tap("Claim");
        game.Settle();
        Assert.Equal(gold + 5000, GameData.current.gold);
        game.Parity();
    });

    /// <summary>
    /// Changes are after minus before, so climbing from 120 to 90 reads -30. A previous ranking of
    /// 0 shows no change, a ranking of 700 is replaced by the words for unranked yet keeps its
    /// +100, and unchanged points still print (+0).
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1000, 1000, "排名：120", "积分：1000(+0)")]
    [InlineData(120, 90, 1000, 1032, "排名：90-30", "积分：1032(+32)")]
    [InlineData(90, 120, 1032, 1010, "排名：120+30", "积分：1010(-22)")]
    [InlineData(600, 700, 1000, 1000, "排名：暂未上榜+100", "积分：1000(+0)")]
    public void TheArenaResultShowsRankingAndPointsWithTheirChanges(
        int rankingBefore, int rankingAfter, int pointsBefore, int pointsAfter, string ranking, string points) =>
        Scenario.bare.Play(game =>
        {
            var panel = new BattleRig(game, BattleFieldType.JointTraining).executer.battleUI.arenaBattleResultPanel;
            panel.Show();
            panel.SetResult(isWin: rankingAfter < rankingBefore, ArenaType.JointTraining,
                new ArenaPlayerData { ranking = rankingBefore, point = pointsBefore },
                new ArenaPlayerData { ranking = rankingAfter, point = pointsAfter });
            // Strips the rich text tags, so wording is compared here and the colour separately on
            // the raw text.
            string Plain(string name) => Regex.Replace(panel.node.Find($"Window/Well/{name}")!.Require<Label>().text, "<[^>]+>", "");
            Assert.Equal((ranking, points), (Plain("Ranking"), Plain("Points")));

            // The best ranking is 1, so a climb is red and a fall green.
            var marked = panel.node.Find("Window/Well/Ranking")!.Require<Label>().text;
            // A previous ranking of 0 has no change to colour, so that case is left out.
            if (rankingBefore != 0) Assert.Contains((rankingAfter > rankingBefore ? Theme.success : Theme.danger).ToHex(), marked);
        });

    /// <summary>
    /// The prompt needs the current level to be the one right after the top level, the reward flag
    /// to be unset, and the level to be 2-2, 2-11 or 3-1. From 2-20 the next level is 3-1, which
    /// counts, while 1-20 to 2-1 is a step forward at a level that does not ask.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2, 11, false, true)]
    [InlineData(2, 1, 2, 2, false, true)]
    [InlineData(2, 20, 3, 1, false, true)]
    [InlineData(2, 5, 2, 6, false, false)]
    [InlineData(2, 10, 2, 11, true, false)]
    [InlineData(2, 10, 2, 5, false, false)]
    [InlineData(2, 11, 2, 12, false, false)]
    [InlineData(1, 20, 2, 1, false, false)]
    public void TheRatingPromptShowsOnceAtTheFrontierOfThreeLevels(
        int topChapter, int topLevel, int chapter, int level, bool rewarded, bool expected)
    {
        var record = new GameData { topChapter = topChapter, topLevel = topLevel, currentChapter = chapter, currentLevel = level };
        if (rewarded) record.flags.settingRewardReceived.Add(SettingRewardType.Rating);
        Assert.Equal(expected, WinPanel.CheckNeedShowRating(record));
    }
}
