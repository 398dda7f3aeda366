/*
 * Runs single guide tasks and short sequences of them, and checks what they leave in the player's
 * record, the server's record, the panels and the time scale. Tasks that end within a few frames
 * go through Answer, which returns their status and removes the runner. Longer graphs are started
 * with GuideMaskTests.Run, and the test keeps the runner so that it can stop the graph halfway or
 * wait for its end. Each test begins from the MidGame preset and then sets the parts of the record
 * it depends on.
 */
namespace Frostline.Game.Tests;

public sealed class GuideTaskTests
{
    /// <summary>
    /// Forced guides advance a single index, while normal guides are collected in a list; both are
    /// checked locally and then on the server.
    /// </summary>
    [Fact]
    public void ProgressMovesOnByStepsAndTheServerKeepsTheSame() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var flags = GameData.current.flags;
        (flags.skipNoviceGuide, flags.forceGuideIndex) = (false, GuideProgress.FORCE_GUIDE_END);

        // The flag is spelled out by hand because C# would format a bool as True, which is not
        // valid JSON.
        string Available(int index, bool isForce) =>
            $$"""{ "check": { "task": "CheckGuideAvailable", "index": {{index}}, "isForce": {{(isForce ? "true" : "false")}} } }""";
        string Finish(int index, bool isForce) =>
            $$"""{ "do": "FinishGuide", "guideIndex": {{index}}, "isForce": {{(isForce ? "true" : "false")}} }""";

        // From index 0, finishing guide 0 moves the index to 1, so guide 0 is no longer available
        // and guide 1 is.
        flags.forceGuideIndex = 0;
        Assert.Equal(NodeStatus.Success, Answer(game, Available(0, true)));
        Assert.Equal(NodeStatus.Success, Answer(game, Finish(0, true)));
        Assert.Equal((NodeStatus.Failure, NodeStatus.Success), (Answer(game, Available(0, true)), Answer(game, Available(1, true))));

        // Finishing guide 1 sets the index to 1 + 1 = 2 even from 4: it follows the finished guide
        // rather than counting up from the old value.
        flags.forceGuideIndex = 4;
        Answer(game, Finish(1, true));
        Assert.Equal(2, flags.forceGuideIndex);

        // Finishing 9 a second time still succeeds but adds no second entry.
        Answer(game, Finish(9, false));
        Assert.Equal(NodeStatus.Success, Answer(game, Finish(9, false)));
        Assert.Equal([9], flags.normalGuideIndexs);
        Assert.Equal((NodeStatus.Failure, NodeStatus.Success), (Answer(game, Available(9, false)), Answer(game, Available(8, false))));

        game.Settle();
        var server = game.serverRecord.flags;
        Assert.Equal(2, server.forceGuideIndex);
        Assert.Equal([9], server.normalGuideIndexs);

        // Guide 8 was available a moment ago and 2 is the current forced index, so only the skip
        // flag can make both fail.
        flags.skipNoviceGuide = true;
        Assert.Equal((NodeStatus.Failure, NodeStatus.Failure), (Answer(game, Available(2, true)), Answer(game, Available(8, false))));
    });

    /// <summary>
    /// The top is the level before the current one: 3-5 gives 3-4. At level 1 it falls back to
    /// level 0 of the chapter before, so 2-1 gives 1-0 and 1-1 gives 0-0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(3, 5, 3, 4)]
    [InlineData(2, 1, 1, 0)]
    public void SetLevelInfoPutsTheTopOneLevelBehind(int chapter, int level, int topChapter, int topLevel) => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        Answer(game, $$"""{ "do": "SetLevelInfo", "chapter": {{chapter}}, "level": {{level}} }""");
        var record = GameData.current;
        Assert.Equal((chapter, level, topChapter, topLevel), (record.currentChapter, record.currentLevel, record.topChapter, record.topLevel));
    });

    /// <summary>A guide that is cut short, as by a restart of the normal guides, leaves no pause, lock or block behind.</summary>
    [Fact]
    public void AGuideStoppedHalfwayUndoesItsPauseItsLocksAndItsBlock() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // The 60-second wait at the end keeps the graph running after the first three steps have
        // taken effect.
        var runner = GuideMaskTests.Run(game, """
            { "root": [
                { "do": "SetBattlePaused" },
                { "do": "SetMainMenuSwitchable", "switchable": false },
                { "do": "SetMainMapScrollable", "scrollable": false },
                { "do": "WaitAndBlockEvent", "waitTime": 60 }
            ] }
            """, out var ended);
        // Inactive nodes are included because the blocker is switched off when no lock holds. The
        // reference is kept to check it again after the stop.
        var tabBlocker = MainViewPanel.instance!.node.Subtree(includeInactive: true).First(node => node.name == "TabBlocker");
        Assert.True(Time.timeScale == 0 && tabBlocker.activeSelf && UIBlocker.isBlocking);

        runner.node.SetActive(false);
        game.Frames(2);
        // A graph that is stopped reports neither success nor failure.
        Assert.Null(ended());
        Assert.True(Time.timeScale == 1 && !tabBlocker.activeSelf && !UIBlocker.isBlocking);
        Assert.True(MainViewPanel.instance.node.GetInChildren<MainMap>()!.scrollRect.enabled);

        // Run to its end, a pause that the graph lifts itself is not lifted twice, and the blocker goes with the wait.
        GuideMaskTests.Run(game, """{ "root": [ { "do": "SetBattlePaused" }, { "do": "SetBattlePaused", "paused": false }, { "do": "WaitAndBlockEvent", "waitTime": 0.5 } ] }""", out ended);
        game.Wait(1);
        Assert.Equal(NodeStatus.Success, ended());
        Assert.True(Time.timeScale == 1 && !UIBlocker.isBlocking);
    });

    /// <summary>
    /// The talk is stopped by destroying its runner and the mask by deactivating one, so both ways
    /// of cutting a step short are covered.
    /// </summary>
    [Fact]
    public void WhileTheGuideSpeaksTheBackKeyWaitsAndAStoppedStepTakesItsMaskAway() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var talk = GuideMaskTests.Run(game, """{ "root": { "speaker": "副官 林霁", "say": "先别走。" } }""", out _);
        game.Key("Escape");
        Assert.True(GuideDialogueBox.isShowing && Dialogue.isRunning);
        Assert.False(UIManager.IsPanelShow<MessageBox>());
        talk.node.Destroy();
        game.Frames(2);
        Assert.False(GuideDialogueBox.isShowing || Dialogue.isRunning);

        var point = GuideMaskTests.Run(game, """{ "root": { "do": "ShowGuideMask", "UIPath": "MainViewPanel/邮件" } }""", out _);
        game.Wait(1);
        Assert.True(GuideMask.isActive);
        point.node.SetActive(false);
        game.Wait(1);
        Assert.False(GuideMask.isActive);
        // The same key that did nothing during the talk now brings up the message box, so nothing
        // holds it back any more.
        game.Key("Escape");
        Assert.True(UIManager.IsPanelShow<MessageBox>());
    });

    [Fact]
    public void EquipmentIsFoundInTheWarehouseOrOnTheLastMemberWhoWearsIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var wearers = GameData.current.characterDatas.Where(member => member.equipments[0] != null).ToList();
        // The preset must hold at least two members with something in equipment slot 0, or the
        // indexing throws.
        var (first, last) = (wearers[0], wearers[1]);
        var id = first.equipments[0]!.id;
        // Both members now wear the same equipment, so its id alone cannot tell them apart and the
        // later one in the list must win.
        last.equipments[0] = first.equipments[0];
        // Every copy leaves the warehouse, so that only the wearers can be found at first.
        GameData.current.RemoveItem(id, GameData.current.GetItemCount(id));

        (string? memberId, bool inWarehouse) Find()
        {
            // memberId starts as "none", so that value coming back shows that the task did not
            // write a member to it.
            var runner = GuideMaskTests.Run(game, $$"""
                { "variables": { "memberId": "none", "inWarehouse": false },
                  "root": { "do": "GetEquipmentPosition", "equipId": {{id}}, "isInWarehouse": "$inWarehouse", "memberId": "$memberId" } }
                """, out _);
            var variables = runner.context!.variables;
            runner.node.Destroy();
            return (variables.Get<string>("memberId"), variables.Get<bool>("inWarehouse"));
        }

        // Worn only, the equipment is reported on the later member. Once it is in the warehouse
        // too, the warehouse takes precedence, though both members still wear it.
        Assert.Equal((last.uuid, false), Find());
        GameData.current.AddItem(first.equipments[0]!);
        Assert.Equal(("none", true), Find());
    });

    /// <summary>
    /// While a locator points into a list, a drag over it moves nothing, so the cell keeps its item or hero and the tap
    /// lands on the right one; afterwards the list scrolls again.
    /// </summary>
    [Fact]
    public void AListThatALocatorPointsIntoHoldsStillUntilTheTap() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // The fullest item type gives the longest list, and an item from its middle leaves room to
        // scroll either way.
        var items = Enum.GetValues<ItemType>().Select(GameData.current.GetOrCreateWarehouseItems).MaxBy(items => items.Count)!;
        var itemId = items[items.Count / 2].id;
        // The lists are looked up through functions because their panels open only once the graph
        // runs. The last function reads which item or hero a cell shows, and gives null when the
        // node is no such cell.
        var cases = new (string node, Func<ScrollView> list, Func<Node, string?> shown)[]
        {
            ($$"""{ "do": "LocateItem", "itemId": {{itemId}} }""", () => UIManager.FindPanel<WarehousePanel>()!.gridView,
                cell => cell.Get<ItemCellBase>()?.data?.id.ToString()),
            ("""{ "do": "LocateMemberByIndex", "index": 4 }""", () => UIManager.FindPanel<MemberPanel>()!.gridView,
                cell => cell.Get<MemberCell>()?.data?.uuid),
        };
        foreach (var (node, list, shown) in cases)
        {
            GuideMaskTests.Run(game, $$"""{ "root": {{node}} }""", out var ended);
            game.Wait(2);
            var mask = GuideMask.instance!;

            // The warehouse may first point at the item's tab.
            if (shown(mask.target!) == null) GuideMaskTests.TapAt(game, mask.holeRect!.Value.center);
            game.Wait(2);
            // The target is read again here, since a tap on the tab moves the mask on to the cell.
            var (cell, view) = (mask.target!, list());
            // Both are compared after each drag: the offset shows that the list stood still, the
            // id that the cell was not given other data.
            var (pointed, offset) = (shown(cell), view.offset);
            Assert.NotNull(pointed);

            // Each drag on its own: one back again would hide the one before.
            var hole = Stage.CanvasToPicture(mask.holeRect!.Value.center);
            foreach (var way in new[] { new Vector2(0, 300), new Vector2(0, -300), new Vector2(300, 0), new Vector2(-300, 0) })
            {
                game.Drag(hole, hole + way);
                game.Wait(1);
                Assert.Equal((offset, pointed), (view.offset, shown(cell)));
            }

            // The wheel is another way to scroll and must be held off as well.
            game.Wheel(FormattableString.Invariant($"{hole.X},{hole.Y}"), 3);
            game.Wait(1);
            Assert.Equal((offset, pointed), (view.offset, shown(cell)));

            GuideMaskTests.TapAt(game, mask.holeRect!.Value.center);
            game.Wait(1);
            Assert.Equal(NodeStatus.Success, ended());
            Assert.True(view.enabled, node);
            // The next case has to start from the hub. ToList takes a copy, since hiding a panel
            // may change the collection being walked.
            foreach (var panel in UIManager.showingPanels.Where(panel => panel is not (MainViewPanel or ChatPanel)).ToList()) UIManager.Hide(panel);
            game.Wait(1);
        }
    });

    /// <summary>
    /// Fits only tasks that end within about four frames, two in Run and two here; a slower one
    /// gives null. The status outlives the runner, so it can be read after the node is destroyed.
    /// </summary>
    private static NodeStatus? Answer(Driver game, string node)
    {
        var runner = GuideMaskTests.Run(game, $$"""{ "root": {{node}} }""", out var ended);
        game.Frames(2);
        runner.node.Destroy();
        return ended();
    }
}
