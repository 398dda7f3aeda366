/*
 * Tests the campaign's way from the map through the team panel into battle, by tapping and
 * dragging in a running game. A test typically begins on a prepared record, opens a panel, acts on
 * it and compares what the screen shows with the record behind it, often closing with game.Parity.
 * Presets.PassedUpTo sets how far the player has come, and game.Edit changes the record in
 * mid-test, after which the panel has to be shown or configured again to take up the change. Team
 * places are indexes into a list of hero uuids, where null is an empty place.
 */
using SkiaSharp;

namespace Frostline.Game.Tests;

public sealed class CampaignTests
{
    private const BattleFieldType Main = BattleFieldType.MainBattlefield;

    /// <summary>
    /// The rows stand in pairs around the thresholds of 60, 600, 3600 and 10800 seconds: the last
    /// second of one level and the first of the next.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(599, 1)]
    [InlineData(600, 2)]
    [InlineData(3599, 2)]
    [InlineData(3600, 3)]
    [InlineData(10799, 3)]
    [InlineData(10800, 4)]
    public void TheChestGrowsLivelierWithIdleTime(int seconds, int level) =>
        Assert.Equal(level, BattleEntrancePanel.GetTreasureAnimationLevel(seconds));

    /// <summary>
    /// 90000 seconds are 25 hours, which must not wrap round to one hour after a full day.
    /// </summary>
    [Theory]
    [InlineData(5400, "01时30分00秒")]
    [InlineData(2700, "00时45分00秒")]
    [InlineData(90000, "25时00分00秒")]
    public void IdleTimeCountsWholeHoursPastADay(int seconds, string shown) =>
        Assert.Equal(shown, BattleEntrancePanel.FormatIdleTime(seconds));

    [Fact]
    public void TheMapFollowsTheChapterAndOpensTheLevelsUpToTheCurrentOne() => Scenario.Play(game =>
    {
        // With level 6 of chapter 3 passed, level 7 is the current one: it is open and selected,
        // and levels 8 to 20 are locked.
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 3, 6));
        var campaign = game.Open<BattleEntrancePanel>();
        Assert.True(game.Sees("第3章"));
        var points = campaign.currentChapterObject!.Get<ChapterController>()!.chapterPoints;
        Assert.Equal("Chapter03", campaign.currentChapterObject.name);
        Assert.Equal(Enumerable.Range(1, 20).Select(level => level > 7), points.Select(point => point.isLocked));
        Assert.Equal([7], points.Where(point => point.isSelected).Select(point => point.level));
        Assert.Same(points[6], campaign.currentChapterPoint);

        // A tap on the gift of the level already selected takes the selection back and hides the
        // bubble.
        game.Tap(points[6].node.Find("首通奖励")!.Get<Button>()!);
        Assert.Null(campaign.currentChapterPoint);
        Assert.False(campaign.firstPassRewardDisplay.node.activeSelf);

        // Chapter 13 shares the third map: the map stays, and the title must still move on.
        var map = campaign.currentChapterObject;
        game.Edit(account => Presets.PassedUpTo(account, 13, 1));
        campaign.HideSelf();
        game.Open<BattleEntrancePanel>();
        Assert.Same(map, campaign.currentChapterObject);
        Assert.True(game.Sees("第13章"));
        // The points read for chapter 3 are still valid, as the map object is the same. Passing
        // 13-1 moves the selection from level 7 to level 2.
        Assert.Equal([2], points.Where(point => point.isSelected).Select(point => point.level));

        game.Edit(account => Presets.PassedUpTo(account, 10, 3));
        // Showing the window again is enough to replace the map; the panel needn't be closed and
        // opened.
        campaign.SetWindowActive(true);
        Assert.Equal(("Chapter10", true), (campaign.currentChapterObject.name, game.Sees("第10章")));
        game.Parity();
    });

    /// <summary>
    /// Over every level of every map, at five stops along its scroll, the first-pass bubble stays whole on the screen, under the
    /// chapter's title and clear of every level and its gift, and the scroll's arrows lie over no level.
    /// </summary>
    [Fact]
    public void TheFirstPassBubbleStaysOnScreenClearOfTheRoadAndTheMarchShowsTheWholeTeam() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 20, GameDefine.TOTAL_LEVEL_PER_CHAPTER));
        var campaign = game.Open<BattleEntrancePanel>();
        game.Rest();
        // Empty places are dropped first, so the count shows that the team is full before its
        // order is compared with the preview.
        var team = DataBridge.GetBattleTeam(Main).Where(uuid => uuid != null).ToList();
        Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, team.Count);
        Assert.Equal(team, campaign.previewMembers.Select(member => member?.uuid));

        var bubble = campaign.firstPassRewardDisplay.node;
        var screen = bubble.parent!.canvasRect;
        var title = game.Find("ChapterTitle");
        // Ten chapters in a row go once through the maps, which start over after the tenth, as
        // chapter 13 on the third map shows.
        for (var chapter = 21; chapter <= 30; chapter++)
        {
            game.Edit(account => Presets.PassedUpTo(account, chapter, 0));
            campaign.SetWindowActive(true);
            game.Rest();
            var scroll = game.Find("ChapterScroll").Get<ScrollView>()!;
            foreach (var end in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
            {
                // Only the horizontal position changes; the vertical one is carried over.
                scroll.normalizedPosition = scroll.normalizedPosition with { X = end };
                game.Frames(2);
                var points = campaign.currentChapterObject!.Get<ChapterController>()!.chapterPoints;
                var arrows = scroll.node.children.Where(child => child.name == "ScrollArrow" && child.activeSelf).ToList();
                // At either end of the scroll one arrow is left, pointing back; in between there
                // are two.
                Assert.Equal(end is 0 or 1 ? 1 : 2, arrows.Count);
                foreach (var arrow in arrows)
                {
                    // The enabled images are tested one by one, not the point's own rectangle, so
                    // that parts reaching beyond it count as well.
                    Assert.DoesNotContain(points, point => point.node.GetAllInChildren<Image>()
                        .Any(part => part.enabled && part.node.canvasRect.Overlaps(arrow.canvasRect)));
                }

                foreach (var point in points)
                {
                    // A level whose center is scrolled off the screen can't be tapped there, so no
                    // bubble is asked for it.
                    if (!screen.Contains(point.node.canvasRect.center)) continue;

                    // Hiding first makes the bubble appear anew for this level instead of carrying
                    // over from the one before.
                    campaign.HideFirstPassRewardDisplay();
                    campaign.ShowFirstPassRewardDisplay(point);
                    game.Frames(2);
                    var shown = bubble.canvasRect;
                    // The hundredth taken off the far corner lets a bubble pass that ends exactly
                    // at the screen's edge.
                    Assert.True(screen.Contains(shown.min) && screen.Contains(shown.max - new Vector2(0.01f)),
                        $"{chapter}-{point.level} at scroll {end}: {shown} leaves {screen}");
                    Assert.False(shown.Overlaps(title.canvasRect), $"{chapter}-{point.level} at scroll {end} covers the title");
                    // The level that the bubble belongs to is among these, so the bubble must not
                    // cover its own level either.
                    foreach (var other in points)
                    {
                        Assert.False(shown.Overlaps(other.coveredRect), $"{chapter}-{point.level} at scroll {end} covers level {other.level}");
                    }
                }
            }
        }
    });

    [Fact]
    public void ASquadArrangedByDraggingWinsTheFirstLevel() => Scenario.Play(game =>
    {
        game.Begin();
        game.Open<BattleEntrancePanel>();
        Assert.True(game.Sees("第1章"));
        game.Tap("开始战斗");
        game.Rest();

        // Copied, so that the swaps below can't change what they are compared with.
        var before = DataBridge.GetBattleTeam(Main).ToArray();
        game.Drag("Slot0", "Slot1");
        game.Rest();
        Assert.Equal([before[1], before[0], before[2]], DataBridge.GetBattleTeam(Main)[..3]);

        // Held over a place, a dragged one swaps without being let go.
        game.Drag("Slot0", "Slot2", holdSeconds: 0.6);
        game.Rest();
        Assert.Equal([before[1], before[2], before[0]], DataBridge.GetBattleTeam(Main)[..3]);
        var slots = UIManager.FindPanel<BattleTeamPanel>()!.battleMemberItems;
        // A slot keeps its name and its hero while its place changes. After the two drags Slot0
        // stands at place 2, Slot1 at place 0 and Slot2 at place 1, which is why the second drag
        // of Slot0 started from place 1.
        Assert.Equal([2, 0, 1], slots.Take(3).Select(slot => slot.index));

        game.Drag("Slot1", "Slot4");
        game.Rest();
        // Slot1 stands at place 0 by now, and dropping it on Slot4 leaves its hero there.
        Assert.Equal(before[1], DataBridge.GetBattleTeam(Main)[0]);

        game.Tap("出战");
        game.Until(() => GameData.current.topLevel >= 1, seconds: 900);
        // Winning 1-1 makes 1-2 the current level.
        Assert.Equal((1, 2), (GameData.current.currentChapter, GameData.current.currentLevel));
        game.Parity();
    });

    [Fact]
    public void TheBattleFightsOnBehindTheHubAndIsThereOnComingBack() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 1, 5));
        game.Tap("战斗");
        game.Until(() => UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Wait(1);
        // Taken before the battle starts, as the picture that the surroundings of the battle are
        // compared with.
        using var campaign = SKBitmap.FromImage(game.stage.Snapshot(1));
        game.Tap("开始战斗");
        game.Rest();
        game.Tap("出战");
        var battle = BattleExecuter.FindBattleExecuter(Main)!;
        game.Until(() => battle.isInWave);

        // The battle keeps to the campaign's place: the commander's bar and the tabs stay in sight around it.
        using var fighting = SKBitmap.FromImage(game.stage.Snapshot(1));
        foreach (var (x, y) in new[] { (168, 130), (400, 130), (72, 1220), (216, 1250), (648, 1220) })
        {
            var (before, during) = (campaign.GetPixel(x, y), fighting.GetPixel(x, y));
            // The largest difference of a single color channel decides: -3, 9 and 2 give 9, which
            // is too much.
            var apart = new[] { before.Red - during.Red, before.Green - during.Green, before.Blue - during.Blue }.Max(Math.Abs);
            Assert.True(apart <= 8, $"At {x},{y} the screen turned from {before} to {during}.");
        }

        // Away on the base, the squad wins on and the countdown takes it to the next level unseen.
        game.Tap("基地");
        game.Until("招募中心");
        Assert.False(battle.visible);
        Assert.False(game.Sees("1-6"));
        // The record starts with 1-5 passed, so reaching 7 takes wins in 1-6 and 1-7. The battle
        // must therefore have moved on to another level by itself while its panel was hidden.
        game.Until(() => GameData.current.topLevel >= 7, 1800);
        Assert.False(UIManager.IsPanelShow<BattleEntrancePanel>());

        game.Tap("战斗");
        game.Until(() => battle.visible);
        Assert.False(game.Sees("开始战斗"));
        // Coming back shows the running battle, not a new one started in its place.
        Assert.Same(battle, BattleExecuter.FindBattleExecuter(Main));
        // The battle may have gone further than 1-7 by now, so the label is read from it instead
        // of being expected to hold a fixed level.
        var level = battle.battleUI.levelLabel.text;
        Assert.True(game.Sees(level));
        Assert.NotEqual("1-6", level);
        game.Settle();
        game.Parity();
    });

    [Fact]
    public void AutoConfigurePlacesTheStrongestOnceEach() => Scenario.Play(game =>
    {
        string lone = "";
        game.Begin(account =>
        {
            var player = account.player;
            player.characterDatas.RemoveRange(1, player.characterDatas.Count - 1);
            lone = player.characterDatas[0].uuid;
            // The only hero stands at place 2, so that arranging the team has something to change:
            // it belongs at place 0.
            player.battleTeamDict[Main] = [null, null, lone, null, null, null];
        });
        var panel = game.Open<BattleTeamPanel>(team => team.ConfigBattleExecuter(Main, UIManager.rootPanel, null));

        Assert.False(AutoGreyed());
        game.Tap("一键上阵");
        Assert.Equal([lone, null, null, null, null, null], DataBridge.GetBattleTeam(Main));
        Assert.Equal([lone, null, null], panel.battleMemberItems.Take(3).Select(slot => slot.data?.uuid));

        // With the strongest already in place the button says so, and a tap changes nothing.
        game.Frames();
        Assert.True(AutoGreyed());
        game.Tap("一键上阵");
        game.Until("已是最强阵容");
        Assert.Equal([lone, null, null, null, null, null], DataBridge.GetBattleTeam(Main));

        // The new hero has the same id as the first but is a separate one. Arranging the team
        // again must place just one of the two.
        game.Edit(account => account.GrantHero(account.player.characterDatas[0].id));
        panel.ConfigBattleExecuter(Main, UIManager.rootPanel, null);
        Assert.Equal(lone, panel.battleMemberItems[2].data?.uuid);
        game.Tap("一键上阵");
        Assert.Single(DataBridge.GetBattleTeam(Main), uuid => uuid != null);
        game.Parity();

        // Looks the button up again at each call, so the answer reflects its present state.
        bool AutoGreyed() => panel.node.Subtree().First(node => node.name == "一键上阵").Get<ControlLook>()!.looksUnavailable;
    });

    [Fact]
    public void AnEmptyTeamIsNotSentIntoBattle() => Scenario.Play(game =>
    {
        // Six places, and no hero in any of them.
        game.Begin(account => account.player.battleTeamDict[Main] = new string?[6]);
        game.Open<BattleTeamPanel>(team => team.ConfigBattleExecuter(Main, UIManager.rootPanel, null));
        game.Tap("出战");
        Assert.True(game.Sees("出战人数错误"));
        // The refusal must come before a battle is set up, not only show its message.
        Assert.Null(BattleExecuter.FindBattleExecuter(Main));
    });

    [Fact]
    public void TheArenaSnapshotFollowsASwapOfItsOwnTeam() => Scenario.Play(game =>
    {
        // The spread makes a new list, so the arena's team can be swapped without touching that of
        // the main battlefield.
        game.Begin(Presets.MidGame, account =>
            account.player.battleTeamDict[BattleFieldType.JointTraining] = [.. account.player.GetBattleTeam(Main)]);
        // Set before the panel opens, because configuring the panel for the arena fills this
        // object's team.
        JointTrainingPanel.selfPlayerData = new ArenaPlayerData();
        var panel = game.Open<BattleTeamPanel>(team =>
            team.ConfigBattleExecuter(BattleFieldType.JointTraining, UIManager.rootPanel, null));
        // Held from before the drag and read again after it, so the swap has to take place in this
        // very collection.
        var snapshot = JointTrainingPanel.selfPlayerData.team;
        var arenaLevel = ArenaRules.GetArenaLevel(GameData.current.arenaExp);
        // The snapshot's heroes stand at the level that the arena grants, not at their own.
        Assert.All(snapshot.Take(3), member => Assert.Equal(arenaLevel, member!.level));

        var before = DataBridge.GetBattleTeam(BattleFieldType.JointTraining).ToArray();
        game.Drag("Slot0", "Slot1");
        game.Rest();
        Assert.Equal([before[1], before[0]], snapshot.Take(2).Select(member => member!.uuid));
        Assert.Equal([before[1], before[0]], DataBridge.GetBattleTeam(BattleFieldType.JointTraining)[..2]);
        // Slot0 has moved to place 1 and must show the very object that the snapshot holds there,
        // not a copy of it.
        Assert.Same(snapshot[1], panel.battleMemberItems[0].data);
    });
}
