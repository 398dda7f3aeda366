/*
 * Plays the snow fox special event through its real screens and compares what they show with the
 * saved SpecialEventData. The first test is one long run across two launches, where each step
 * relies on the state left by the one before. The other tests seed an account or edit the live
 * data, then read the event list or start a drive. DataBridge and the saved data supply the
 * expected values, while EventPilot does the driving and fighting. The helpers at the end look up
 * panels and map pieces afresh on each call, so they follow the map now loaded.
 */
namespace Frostline.Game.Tests;

public sealed class SpecialEventTests
{
    private const BattleFieldType Field = BattleFieldType.SnowFoxOperation;

    /// <summary>
    /// Order matters here: the losses need a squad that has already won, the needle needs dead
    /// fighters, and the revive device needs hit points on record to clear. Moving a step changes
    /// what the later ones start from.
    /// </summary>
    [Fact]
    public void AnEventIsWonAndLostHealedAmplifiedRevivedLeftResumedAfterARestartAndReset()
    {
        // Declared outside both launches because the second one compares the reloaded position
        // with the one noted at the end of the first.
        var left = Vector2.Zero;
        Scenario.Play(game =>
        {
            game.Begin(Presets.MidGame);
            // Counted before anything is spent, as both the label and the remaining stock are
            // checked against it later.
            var devices = DataBridge.GetWarehouseItemCountById(MaterialData.REVIVE_DEVICE_ID);
            // This is the live object, so later asserts see each change without fetching it again.
            // After the relaunch it has to be read anew.
            var saved = GameData.current.specialEventData;

            game.Tap("野外");
            game.Tap("雪狐行动");
            game.Until(() => UIManager.IsPanelShow<SpecialEventPanel>());
            Assert.Equal(ConfigLoader.specialEventConfigs.Count, UIManager.FindPanel<SpecialEventPanel>()!.items.Count);
            game.Tap("Event1/Enter");
            game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
            Assert.True(game.Sees("SpecialEventDetailPanel/Start") && !game.Sees("SpecialEventDetailPanel/Continue"));
            game.Tap("SpecialEventDetailPanel/Start");
            EventPilot.UntilDriving(game);
            Assert.True(UIManager.FindPanel<DrivingGamePanel>()!.isSpecialEventLayerShown);
            Assert.Equal(1, saved.currentEventId);
            game.Parity();

            // The first box pays its row once and is recorded for the event.
            var gold = GameData.current.gold;
            EventPilot.DriveTo(game, Box(1), () => UIManager.IsPanelShow<RewardPanel>());
            game.Tap("确认");
            // The record may arrive after the tap, so it is polled. The dictionary maps an event
            // id to its opened box indices and has no entry before the first box, hence the
            // null-tolerant comparison.
            game.Until(() => saved.receivedRewardsDict.GetValueOrDefault(1)?.Contains(1) == true, 10, "the box recorded");
            Assert.True(GameData.current.gold > gold);
            Assert.False(Box(1).node.activeSelf);

            // A won encounter leaves the map for good; the fighters' hit points are kept.
            EventPilot.DriveTo(game, Encounter(1), () => TeamPanel() is { isShow: true });
            // With nobody chosen the fight is refused with a message and the panel stays open,
            // which lets the auto-fill follow.
            game.Tap("SpecialEventBattleTeamPanel/Fight");
            Assert.True(game.Sees("出战人数错误"));
            game.Tap("AutoConfig");
            game.Rest();
            // OfType drops the empty slots, and the list is a copy. The copy is needed because the
            // team itself is emptied once these fighters die.
            var squad = DataBridge.GetBattleTeam(Field).OfType<string>().ToList();
            Assert.NotEmpty(squad);
            EventPilot.Fight(game, won: true);
            Assert.False(Encounter(1).node.activeSelf);
            Assert.Contains(Encounter(1).uuid, saved.hiddenComponentIds);
            // Only the presence of an entry is checked, since the hit points left after a win
            // depend on the fight.
            Assert.All(squad, uuid => Assert.True(saved.memberHpDict.ContainsKey(uuid)));
            game.Parity();

            // A lost one leaves its monsters hurt and the fighters dead, out of the squad and out of the auto-fill.
            EventPilot.DriveTo(game, Encounter(2), () => TeamPanel() is { isShow: true });
            EventPilot.Fight(game, won: false);
            Assert.True(Encounter(2).node.activeSelf);
            Assert.All(squad, uuid => Assert.Equal(0, saved.memberHpDict[uuid]));
            // Outer key is the encounter's index, the inner values are percentages. Anything below
            // 100 proves that damage outlives the lost fight.
            Assert.Contains(saved.monsterHpDict[2].Values, hp => hp < 100);
            // The team panel comes back without another drive, so the test only waits for it.
            game.Until(() => TeamPanel() is { isShow: true }, 5, "the encounter again");
            Assert.Equal(0, DataBridge.GetBattleTeamMemberCount(Field));
            // The weakest monster on screen must match the lowest saved percentage. Cells without
            // a monster are left out so that their value cannot become the minimum.
            Assert.Equal(saved.monsterHpDict[2].Values.Min(), TeamPanel()!.monsterMemberItems.Where(cell => cell.monster != null).Min(cell => cell.hpPercent));
            game.Tap("AutoConfig");
            game.Rest();
            var relief = DataBridge.GetBattleTeam(Field).OfType<string>().ToList();
            // The second auto-fill must pick entirely different members, because everyone in the
            // first squad is at 0.
            Assert.DoesNotContain(relief, squad.Contains);

            // The dead on the bench stay dead through a fight they sat out.
            EventPilot.Fight(game, won: false);
            Assert.All(squad.Concat(relief), uuid => Assert.Equal(0, saved.memberHpDict[uuid]));
            game.Until(() => TeamPanel() is { isShow: true } && game.CanTap("SpecialEventBattleTeamPanel/Close"), 5, "the encounter after the relief");
            game.Tap("SpecialEventBattleTeamPanel/Close");
            game.Rest();
            game.Parity();

            // The needle brings back the first of the dead; the amplification stays for the event.
            EventPilot.DriveTo(game, Piece<SupplyBox>(), () => UIManager.FindPanel<DrivingGamePanel>()!.FindSubPanel<SupplyPanel>()!.isShow);
            game.Tap("Needle");
            game.Tap("SupplyPanel/Select");
            game.Rest();
            // The needle gives half health to one member: squad[0] goes from 0 to 50 while the
            // rest of the squad stays at 0.
            Assert.Equal(50, saved.memberHpDict[squad[0]]);
            Assert.All(squad.Skip(1), uuid => Assert.Equal(0, saved.memberHpDict[uuid]));
            Assert.Contains(Piece<SupplyBox>().uuid, saved.hiddenComponentIds);

            EventPilot.DriveTo(game, Piece<AmplificationBox>(), () => UIManager.FindPanel<DrivingGamePanel>()!.FindSubPanel<AmplificationPanel>()!.isShow);
            // Nothing is picked by hand before Select is tapped, so the first amplification on
            // offer is the one expected to be taken.
            var offered = Piece<AmplificationBox>().amplifications[0];
            game.Tap("AmplificationPanel/Select");
            game.Rest();
            Assert.Equal([offered], saved.amplifications);
            game.Tap("SpecialEventLayer/Amplification");
            game.Rest();
            Assert.Single(UIManager.FindPanel<DrivingGamePanel>()!.FindSubPanel<AmplificationDisplayPanel>()!.amplificationItems);
            game.Tap("AmplificationDisplayPanel/Close");
            game.Rest();

            // The revive device heals everyone and is spent once.
            game.Tap("SpecialEventLayer/Revive");
            // The label reads owned over needed. With 3 devices it would say 3/1, and 2 would
            // remain after use.
            Assert.Equal($"{devices}/1", game.TextOf("DeviceCount"));
            game.Tap("UseDevice");
            game.Until("所有队员已复活并恢复满血");
            // Full health is stored as no entry at all, so reviving everyone empties the
            // dictionary instead of writing 100 for each member.
            Assert.Empty(saved.memberHpDict);
            Assert.Equal(devices - 1, DataBridge.GetWarehouseItemCountById(MaterialData.REVIVE_DEVICE_ID));
            game.Parity();

            // Leaving keeps the place; continuing comes back to it with everything used up still gone.
            EventPilot.Quit(game);
            left = new Vector2(saved.posX, saved.posY);
            // Guards the comparison after the relaunch: a position that was never written would
            // still be zero on both sides and match.
            Assert.NotEqual(Vector2.Zero, left);
            game.Parity();
        }, game =>
        {
            // A new launch fetches the event where it was left.
            game.Continue();
            var saved = GameData.current.specialEventData;
            Assert.Equal((1, left), (saved.currentEventId, new Vector2(saved.posX, saved.posY)));
            game.Tap("野外");
            game.Tap("雪狐行动");
            game.Tap("Event1/Enter");
            game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
            // An event in progress offers Continue and Reset in place of Start. The close button
            // belongs to the page opened from the drive.
            Assert.True(game.Sees("SpecialEventDetailPanel/Continue") && game.Sees("SpecialEventDetailPanel/Reset"));
            Assert.False(game.Sees("SpecialEventDetailPanel/Start") || game.Sees("SpecialEventDetailPanel/CloseButton"));
            game.Tap("SpecialEventDetailPanel/Continue");
            EventPilot.UntilDriving(game);
            Assert.True(Vector2.Distance(left, DrivingGameManager.car!.rigidbody2D.position) < 0.3f);
            Assert.False(Encounter(1).node.activeSelf || Box(1).node.activeSelf || Piece<SupplyBox>().node.activeSelf);

            // From the drive the event's page only informs.
            game.Tap("SpecialEventLayer/EventInfo");
            game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
            Assert.True(game.Sees("SpecialEventDetailPanel/CloseButton") && !game.Sees("SpecialEventDetailPanel/Reset"));
            // Opening the page holds the car still, and closing it must give control back.
            Assert.False(DrivingGameManager.car!.isMoveable);
            game.Tap("SpecialEventDetailPanel/CloseButton");
            game.Rest();
            Assert.True(DrivingGameManager.car!.isMoveable);
            EventPilot.Quit(game);

            // A reset brings encounters and boxes of supply back, but never a paid treasure box.
            game.Tap("雪狐行动");
            game.Tap("Event1/Enter");
            game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
            // Even after a run of another mode the reset reaches the server at once.
            DrivingGameManager.gameMode = DrivingGameMode.Detect;
            game.Tap("SpecialEventDetailPanel/Reset");
            game.Tap("Confirm");
            game.Rest();
            Assert.True(game.Sees("SpecialEventDetailPanel/Start"));
            Assert.Equal(SpecialEventData.NO_EVENT, saved.currentEventId);
            Assert.Empty(saved.hiddenComponentIds);
            Assert.Empty(saved.amplifications);
            // This record outlives the reset and keeps the treasure box shut away below, while the
            // emptied hiddenComponentIds lets the encounter and the supply box return.
            Assert.Equal([1], saved.receivedRewardsDict[1]);
            game.Parity();
            game.Tap("SpecialEventDetailPanel/Start");
            EventPilot.UntilDriving(game);
            Assert.True(Encounter(1).node.activeSelf && Piece<SupplyBox>().node.activeSelf);
            Assert.False(Box(1).node.activeSelf);
            // With the saved progress gone, the car begins at the map's start point and not where
            // it was last left.
            var start = DrivingGameManager.GetStartPoint();
            Assert.True(Vector2.Distance(start, DrivingGameManager.car!.rigidbody2D.position) < 0.3f);
            game.Parity();
        });
    }

    /// <summary>
    /// Starting event 2 while event 1 is in progress clears hit points and hidden pieces, which
    /// belong to a single run. Opened boxes are filed per event and survive.
    /// </summary>
    [Fact]
    public void AnotherEventDropsTheOneInProgressButKeepsItsBoxes() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            var data = account.player.specialEventData;
            (data.currentEventId, data.posX, data.posY) = (1, 3, 7);
            data.receivedRewardsDict[1] = [2];
            data.memberHpDict["someone"] = 20;
            data.hiddenComponentIds.Add("Event01:4,15");
        });

        var panel = game.Open<SpecialEventPanel>();
        game.Rest();
        // Progress is opened boxes over the event's reward rows: one recorded box out of three
        // gives 1/3, shown as 33%. The last argument compares to three decimals.
        Assert.Equal(1f / 3, panel.items[0].progress, 3);
        Assert.Equal("33%", game.TextOf("Event1/Progress"));
        Assert.Equal("0%", game.TextOf("Event2/Progress"));
        game.Tap("Event2/Enter");
        game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
        // Start is offered, not Continue, because the event in progress is a different one.
        Assert.True(game.Sees("SpecialEventDetailPanel/Start"));
        game.Tap("SpecialEventDetailPanel/Start");
        EventPilot.UntilDriving(game);
        var saved = GameData.current.specialEventData;
        Assert.Equal(2, saved.currentEventId);
        Assert.Empty(saved.memberHpDict);
        Assert.Empty(saved.hiddenComponentIds);
        Assert.Equal([2], saved.receivedRewardsDict[1]);
        Assert.True(Vector2.Distance(DrivingGameManager.GetStartPoint(), DrivingGameManager.car!.rigidbody2D.position) < 0.3f);
        game.Parity();
    });

    /// <summary>
    /// Passing up to 3 and 9 opens event 2 but not event 3, so both sides of the lock are seen in
    /// one list.
    /// </summary>
    [Fact]
    public void ALockedEventShowsItsUnlockLevelAndCannotBeEntered() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 3, 9));
        game.Open<SpecialEventPanel>();
        game.Rest();
        Assert.False(game.Sees("Event2/Locked"));
        Assert.True(game.Sees("Event3/Locked"));
        Assert.Contains(ConfigLoader.GetSpecialEventConfig(3)!.GetLockedInfo(), game.TextOf("Event3/Locked"));
        Assert.False(game.CanTap("Event3/Enter"));
    });

    /// <summary>
    /// The live data is edited between checks, and each check redraws the entries first. The cases
    /// build on one another, so their order counts.
    /// </summary>
    [Fact]
    public void TheListPutsForwardTheEventInProgressElseTheFirstOpenOneWithBoxesStillShut() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => Presets.PassedUpTo(account, 3, 9));
        var data = GameData.current.specialEventData;
        var panel = game.Open<SpecialEventPanel>();
        game.Rest();
        Assert.Equal(["Event1"], MainEntries());

        // Records every reward index of event 1, which leaves it without a shut box and moves the
        // highlight to event 2.
        data.receivedRewardsDict[1] = [.. ConfigLoader.specialEventRewardConfigs.Where(row => row.eventId == 1).Select(row => row.index)];
        Assert.Equal(["Event2"], MainEntries());

        // Being in progress outranks having boxes left: event 1 leads again although all of its
        // boxes are open.
        data.currentEventId = 1;
        Assert.Equal(["Event1"], MainEntries());

        // A locked event in progress is not put forward: its button cannot be taken.
        data.currentEventId = 3;
        Assert.Equal(["Event2"], MainEntries());

        // Entries do not notice direct edits to the data, so each is refreshed before its button
        // is read. The highlighted entry is the one whose button wears the primary sprite.
        IEnumerable<string> MainEntries()
        {
            foreach (var item in panel.items) item.UpdateContent(item.config!);
            return panel.items.Where(item => Face(item)?.sprite?.name == "Button_Primary").Select(item => item.node.name).ToList();
        }

        // Null when the button has no Face child or no image on it, and such an entry counts as
        // not highlighted. A missing Enter button throws.
        static Image? Face(SpecialEventItem item)
        {
            var enter = item.node.GetAllInChildren<Button>().First(button => button.node.name == "Enter");
            return enter.node.Find("Face")?.Get<Image>();
        }
    });

    /// <summary>
    /// Null until the driving panel exists. The sub-panel can be found while hidden, so callers
    /// check isShow as well.
    /// </summary>
    private static SpecialEventBattleTeamPanel? TeamPanel() => UIManager.FindPanel<DrivingGamePanel>()?.FindSubPanel<SpecialEventBattleTeamPanel>();

    /// <summary>
    /// Inactive points are searched too, because a won encounter is only switched off and the tests
    /// must still find it. An unknown index throws.
    /// </summary>
    private static BattlePoint Encounter(int index) =>
        DrivingGameManager.instance!.mapRoot.GetAllInChildren<BattlePoint>(includeInactive: true).First(point => point.index == index);

    /// <summary>
    /// The index is the number stored in receivedRewardsDict. Opened boxes are inactive and still
    /// have to be found.
    /// </summary>
    private static MapTreasureBox Box(int index) =>
        DrivingGameManager.instance!.mapRoot.GetAllInChildren<MapTreasureBox>(includeInactive: true).First(box => box.index == index);

    /// <summary>
    /// Returns the first piece of its type, active or not, so it suits kinds where any one will do.
    /// </summary>
    private static T Piece<T>() where T : ComponentBase => DrivingGameManager.instance!.mapRoot.GetInChildren<T>(includeInactive: true)!;
}
