/*
 * Plays the hub as a player uses it: its tabs and buildings, the windows over it, the back key,
 * commander level-ups, red dots and where the building names lie. Scenarios begin from
 * Presets.MidGame, some adjusting the account first, then tap by node name or visible text and
 * wait for a panel or message before going on. Building looks up a building through
 * MainViewPanel.instance, so it works only once the hub is there. Panels and DataBridge values are
 * static, so a step depends on which windows the step before it left open.
 */
namespace Frostline.Game.Tests;

public class HubTests
{
    /// <summary>
    /// The message for tapping a building that is not open. Scenarios wait for it to go before a
    /// step that an old one could confuse.
    /// </summary>
    private const string NotOpen = "暂未开放";

    /// <summary>
    /// Single throws unless exactly one node has this name directly under Buildings, so a renamed
    /// or doubled building fails here and not in a later check.
    /// </summary>
    private static LockableUIItem Building(string name) =>
        MainViewPanel.instance!.node.Subtree().Single(node => node.name == name && node.parent?.name == "Buildings")
            .Get<LockableUIItem>()!;

    [Fact]
    public void TheHubsBalancesDarkenWithTheScreenInFrontAndTakeNoTapsUnderIt() => Scenario.Play(game =>
    {
        // The balances stand on a layer above the screens that open over the hub, yet belong behind a popup's scrim.
        game.Begin(Presets.MidGame);
        game.Until("招募中心");
        var gold = game.Find("CurrencyBar/金币");
        var shade = gold.parent!.Find("Shade")!.Require<Box>();
        // The hit test asks which node would handle a click at the centre of the gold balance.
        // With no window open that is the balance itself, and the shade is fully clear.
        Assert.Equal((0f, gold), (shade.alpha, HitTest.HandlerOf<IClickHandler>(HitTest.At(gold.canvasRect.center))));

        game.Open<MailPanel>();
        game.Rest();
        var scrim = UIManager.FindPanel<MailPanel>()!.node.Subtree().Single(node => node.name == "Scrim");
        // The shade has to match the popup's own scrim to within 0.01, so that the balances look
        // as dark as the hub around them.
        Assert.Equal(scrim.Require<Dimming>().opacity, shade.alpha, 0.01f);
        Assert.True(shade.alpha > 0.5f);
        Assert.True(HitTest.At(gold.canvasRect.center)!.IsWithin(scrim), "The darkened balances still take taps.");

        game.Tap("MailPanel/Close");
        game.Rest();
        Assert.Equal((0f, gold), (shade.alpha, HitTest.HandlerOf<IClickHandler>(HitTest.At(gold.canvasRect.center))));
    });

    [Fact]
    public void APlayerTapsAboutTheHubClaimsMainMissionsAndLevelsUp() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Until("招募中心");

        game.Tap("野外");
        game.Until("时空风暴");
        Assert.False(game.Sees("招募中心"));

        // The docked chat covers the foot of the field, and no place's name may sit under it.
        var chat = game.Find("ChatPanel/SingleMsg").canvasRect;
        // The title's parent is measured, not just its text, and the title is passed as the
        // message so that a failure names the place.
        Assert.All(new[] { "时空风暴", "雪狐行动", "地表探测", "边缘地带", "竞技场" },
            title => Assert.False(game.Find(title).parent!.canvasRect.Overlaps(chat), title));
        game.Tap("地表探测");
        game.Until(() => UIManager.IsPanelShow<SurfaceDetectPanel>());
        Assert.False(UIManager.IsPanelShow<ArenaPanel>());
        game.Tap("SurfaceDetectPanel/Back");
        game.Until(() => !UIManager.IsPanelShow<SurfaceDetectPanel>());

        game.Tap("战斗");
        game.Until(() => UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Tap("队员");
        // Changing tab must both open the new panel and close the old one, so the wait needs the
        // two together.
        game.Until(() => UIManager.IsPanelShow<MemberPanel>() && !UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Tap("基地");
        game.Until("招募中心");
        game.Until(() => !UIManager.IsPanelShow<BattleEntrancePanel>());

        // An earlier message must be gone, or the wait after the tap could pass on it.
        game.UntilGone(NotOpen);
        game.Tap("边境哨站");
        game.Until(NotOpen);
        Assert.Equal((true, false), (Building("Edge").isLocked, Building("Garage").isLocked));
        game.Tap("Left/Arrows/Arrow");
        game.Tap("设置");
        game.Until(() => UIManager.IsPanelShow<SettingsPanel>());
        game.Tap("SettingsPanel/Close");

        game.OnServer(account => account.SendMail("极光观测报告", "今晚的极光格外明亮。"));
        // The newest mail stands first in the list.
        Assert.Equal("极光观测报告", GameData.current.mails[0].title);
        var mails = GameData.current.mails.Count;
        // Allowed before the push, because the cut-off JSON raises this error as the mail arrives.
        // The broken mail must leave the list as long as it was.
        game.AllowError("JsonSerializationException");
        game.OnServer(account => account.Push(new Proto.Mail { data = "{\"title\": " }));
        Assert.Equal(mails, GameData.current.mails.Count);
        game.Key("Escape");
        game.Until("离开基地");
        game.Key("Escape");
        game.UntilGone("离开基地");

        // Read before the claim, because the reward is checked as a gain of 50.
        var badges = DataBridge.snowFoxBadge.Value;
        game.Tap("MainMissionPartController/Open");
        game.Tap("领取奖励");
        game.Until("任意队员达到3级");
        Assert.Equal(badges + 50, DataBridge.snowFoxBadge.Value);
        game.Tap("领取奖励");
        game.Until("通过关卡1-2");
        game.Tap("领取奖励");
        game.Until("招募1名队员");
        game.UntilGone(NotOpen);
        game.Tap("前往");
        game.Until(() => UIManager.IsPanelShow<HirePanel>());
        game.UntilGone("MainMissionPanel");
        game.Tap("HirePanel/Back");
        game.Rest();
        // Three rewards were claimed, and going to the fourth mission's screen does not move the
        // index.
        Assert.Equal(3, GameData.current.flags.mainMissionIndex);
        // The strip's text ends with a space and the mission's title, so the last piece of the
        // split is compared.
        Assert.Equal("招募1名队员", game.TextOf("MainMissionPartController/Open").Split(' ')[^1]);

        // One point past the total for level + 3 crosses three levels at once, and a single
        // message must announce the whole step.
        var (level, target) = (DataBridge.commanderLevel.Value, CommanderRules.GetTotalExp(DataBridge.commanderLevel.Value + 3));
        game.Edit(account => account.player.commanderExp = target + 1);
        game.Until($"指挥官等级提升：Lv.{level}→Lv.{level + 3}");
        game.Tap("确认");
        Assert.Equal(level + 3, DataBridge.commanderLevel.Value);
        game.Parity();
    });

    [Fact]
    public void TheBackKeyClosesWhatIsInFrontBeforeItOffersToLeave() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Until("招募中心");
        // Gives the mailbox an entry that can be opened as the second popup.
        game.OnServer(account => account.SendMail("极光观测报告", "今晚的极光格外明亮。"));

        // A popup over a popup: the one in front goes, the one behind it stays.
        game.Tap("邮件");
        game.Tap("极光观测报告");
        game.Until("今晚的极光格外明亮。");
        game.Key("Escape");
        game.UntilGone("今晚的极光格外明亮。");
        Assert.True(UIManager.IsPanelShow<MailPanel>());
        game.Key("Escape");
        game.Until(() => !UIManager.IsPanelShow<MailPanel>());

        // The manual goes back by its arrow, opened at the cover or at its directory.
        game.Tap("手册");
        game.Until(() => UIManager.IsPanelShow<CommanderManualPanel>());
        game.Key("Escape");
        game.Until(() => !UIManager.IsPanelShow<CommanderManualPanel>());
        game.Tap("手册");
        game.Rest();
        game.Tap("CommanderManualCover");
        game.Wait(1);
        game.Key("Escape");
        game.Until(() => !UIManager.IsPanelShow<CommanderManualPanel>());

        // A full screen goes back by its arrow, another tab back to the base, and the chat pulled up comes down.
        game.Tap("招募中心");
        game.Until(() => UIManager.IsPanelShow<HirePanel>());
        game.Key("Escape");
        game.Until(() => !UIManager.IsPanelShow<HirePanel>());
        game.Tap("野外");
        game.Until("时空风暴");
        game.Key("Escape");
        game.Until("招募中心");
        // Set directly instead of being pulled up. The key must bring it back to None at once, as
        // the check comes before any rest.
        ChatPanel.instance!.expandStatus = ChatPanel.ExpandStatus.Full;
        game.Key("Escape");
        Assert.Equal(ChatPanel.ExpandStatus.None, ChatPanel.instance.expandStatus);
        game.Rest();
        // The press that lowered the chat must not bring up the leave prompt as well; the next
        // press, with nothing in front, does.
        Assert.False(game.Sees("离开基地"));

        game.Key("Escape");
        game.Until("离开基地");
    });

    [Fact]
    public void TheEventsButtonLeadsToEachEventOrSaysWhenItOpens() => Scenario.Play(game =>
    {
        // Progress this low keeps the storm locked while the turntable is open, so the same list
        // shows both outcomes.
        game.Begin(Presets.MidGame, account => (account.player.topChapter, account.player.topLevel) = (1, 1));
        game.Until("招募中心");
        game.Tap("Right/Arrows/Arrow");
        game.Tap("活动");
        game.Until(() => UIManager.IsPanelShow<ActivityPanel>());
        game.Tap("ActivityPanel/SpaceTimeStormPanel/Go");
        // Taking the text from UnlockManager keeps the test in step with the unlock rule if that
        // changes.
        game.Until(UnlockManager.GetUnlockDescription(UnlockType.SpaceTimeStorm));
        Assert.False(UIManager.IsPanelShow<SpaceTimeStormPanel>());

        game.Tap("ActivityPanel/LuckyTurntablePanel/Go");
        game.Until(() => UIManager.IsPanelShow<LuckyTurntablePanel>() && !UIManager.IsPanelShow<ActivityPanel>());
    });

    [Fact]
    public void ExperienceThatArrivesDuringALevelUpWaitsForItAndNothingIsPaidTwice() => Scenario.Play(game =>
    {
        // Exactly the total for level 31 is enough, so a level-up is already due when the hub
        // opens.
        var pending = CommanderRules.GetTotalExp(31);
        game.Begin(Presets.MidGame, account => account.player.commanderExp = pending);
        game.Until("指挥官等级提升：Lv.30→Lv.31");
        game.Tap("确认");
        game.Parity();

        var next = CommanderRules.GetTotalExp(32);
        // The server gets the experience first, so that the level-up set off by the client's
        // values below is covered there.
        game.OnServer(account => account.player.commanderExp = next + 1);
        // The first value reaches level 32 exactly and sets off the level-up; the second arrives
        // during it and must not set off another.
        DataBridge.commanderExp.Value = next;
        DataBridge.commanderExp.Value = next + 1;
        game.Until("指挥官等级提升：Lv.31→Lv.32");
        // Gives a second attempt time to come to light before the failure message is looked for.
        game.Settle();
        Assert.False(game.Sees("升级失败"));
        game.Tap("确认");
        Assert.Equal(32, DataBridge.commanderLevel.Value);
        game.Parity();
    });

    /// <summary>
    /// A guide brings each building into view before it points at it: the building stands whole on the screen, and no name
    /// plate in that view lies under the two columns of buttons.
    /// </summary>
    [Fact]
    public void AGuideBringsEachBuildingWholeIntoViewWithItsNameClearOfTheButtons() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Until("招募中心");
        var hub = MainViewPanel.instance!.node;
        var screen = hub.canvasRect;
        var buttons = hub.Subtree().Where(node => node.name is "Left" or "Right").SelectMany(column => column.Subtree())
            .Where(node => node.activeInHierarchy && node.Get<Button>() != null).ToList();
        // Assert.All passes on an empty list, so without this the overlap checks could succeed
        // with no buttons found.
        Assert.NotEmpty(buttons);

        string[] names = ["CombatLab", "Institute", "TimePortal", "TradeCenter", "Edge", "Garage", "Promotion", "Hire", "Store", "Workshop"];
        foreach (var name in names)
        {
            MainViewPanel.ScrollToBuilding(name, useTween: false, tweenDuration: 0);
            game.Frames();
            var building = Building(name).node.canvasRect;
            // Only the left and right edges are compared, since the base scrolls sideways.
            Assert.True(building.min.X >= screen.min.X && building.max.X <= screen.max.X, $"{name} at {building} is cut");
            NamesAreClear($"the view of {name}");
        }

        // The wheel moves the base on by whole views, a notch or many, a mere touch of it moves nothing, and wherever the base
        // rests the names stay clear.
        var map = hub.Subtree().Select(node => node.Get<MainMap>()).OfType<MainMap>().Single();
        MainViewPanel.ScrollToBuilding("Hire", useTween: false, tweenDuration: 0);
        game.Frames();
        var views = map.restingViews;
        // Each row gives the notches turned and the view then expected, going on from where the
        // row before stopped. A notch past view 2, the last, stays at 2, and a quarter notch moves
        // nothing. From view 0, 3 notches reach only view 1, while 13 reach view 2.
        foreach (var (notches, view) in new[] { (-1f, 0), (1f, 1), (1f, 2), (1f, 2), (-0.25f, 2), (-1f, 1), (-6f, 0), (3f, 1), (-2f, 0), (13f, 2) })
        {
            game.Wheel("360,640", notches);
            // The move takes time, so the position is measured only after the base has come to
            // rest.
            game.Wait(1.5);
            Assert.Equal(views[view], map.scrollRect.normalizedPosition.X, 0.01f);
            NamesAreClear($"the rest after {notches} notches");
        }

        void NamesAreClear(string where)
        {
            // Checks the plates of the listed buildings in each view, not just the one scrolled
            // to, since a neighbour's name can slide under the columns.
            foreach (var other in names)
            {
                var plate = Building(other).node.Subtree().First(node => node.name == "Title").parent!.canvasRect;
                Assert.All(buttons, button => Assert.False(button.canvasRect.Overlaps(plate), $"{button.name} covers the name of {other} in {where}"));
            }
        }
    });

    [Fact]
    public void FiguresTurnRoundTheStripSlidesAsideAndTheBaseTabFollowsItsBuildings() => Scenario.Play(game =>
    {
        // With the free hire taken, no tickets or intelligence badges and the combat data taken, no building has a dot.
        game.Begin(Presets.MidGame, account =>
        {
            var player = account.player;
            player.flags.dailyFreeHireUsed = true;
            // Copying each recorded rarity into the received table marks that combat data as
            // taken, which keeps its building's dot out.
            foreach (var (id, rarity) in player.flags.memberRecordDict) player.flags.combatDataReceivedDict[id] = rarity;
            foreach (var id in new[] { HireRules.HIRE_TICKET_ID, HireRules.INTELLIGENCE_BADGE_ID }) player.RemoveItem(id, player.GetItemCount(id));
        });
        game.Until("招募中心");
        var member = MainViewPanel.instance!.node.Subtree().First(node => node.name == "Member0").Get<InteractableCharacter>()!;
        // The figure is a child of its slot node and may arrive after the hub shows, so a tap
        // before this could find nobody to turn.
        game.Until(() => member.node.children.Count > 0);
        game.Tap(member);
        Assert.Equal(FaceDirection.Left, member.faceDirection);
        game.Tap(member);
        Assert.Equal(FaceDirection.Right, member.faceDirection);

        var strip = MainViewPanel.instance.node.GetInChildren<MainMissionPartController>()!;
        game.Tap("MainMissionPartController/Collapse");
        game.Wait(1);
        Assert.False(strip.isOut);
        // This tap sends the strip out again, and the next one lands 0.2 into the slide. That one
        // must be ignored: if it counted, the strip would turn back and isOut would be false.
        game.Tap("MainMissionPartController/Collapse");
        game.Wait(0.2);
        game.Tap("MainMissionPartController/Collapse");
        game.Wait(1);
        Assert.True(strip.isOut);
        Assert.Equal(MainMissionPartController.OutX, strip.node.anchoredPosition.X, 0.5f);

        // The tab's dot is lit while a building's dot is. Clearing the two left over puts it out,
        // and lighting Workshop alone brings it back.
        var baseTab = MainViewPanel.instance.node.Subtree().First(node => node.name == "基地").Get<MainViewItem>()!.redDot!;
        Building("Workshop").showRedDot = false; // this player holds the materials of ten pieces
        Building("Store").showRedDot = false; // and today's goods wait to be drawn
        Assert.False(baseTab.isShow);
        Building("Workshop").showRedDot = true;
        Assert.True(baseTab.isShow);
        Building("Workshop").showRedDot = false;
        Assert.False(baseTab.isShow);

        // Emptying slot 0 of the team must also take its figure off the hub, seen as the slot node
        // losing its children.
        DataBridge.LeaveTeam(0, BattleFieldType.MainBattlefield);
        game.Until(() => member.node.children.Count == 0);
    });
}
