/*
 * Plays the welfare window through the real interface: the daily reel, the seven-day and
 * continuous calendars, the level rebate and the online rewards. Spin, Sign and NewDay carry the
 * repeated steps, and the scenarios that span days need them in order, because each calendar claim
 * expects the login count to match its day. A scenario with a second stage continues the saved
 * account after a restart, which also puts the reel back at its start. Other tests cover a refused
 * claim, a reel abandoned halfway and the red dots.
 */
namespace Frostline.Game.Tests;

public sealed class WelfareTests
{
    /// <summary>
    /// One game day in seconds, 86,400, by which the tests move the clock.
    /// </summary>
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void TheDailyWelfareAndASignInDayAreTakenOnceADay() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<WelfarePanel>();
        Assert.Equal(1, GameData.current.statData.totalLoginDays);
        Assert.True(WelfarePanel.CheckRedDot());

        // Balances are read just before each claim, so a difference shows what that claim alone
        // paid.
        var badges = GameData.current.snowFoxBadge;
        // Twenty steps bring the reel back to the kind it started on, here the badges. Every step
        // beyond that moves one kind on.
        Spin(game, panel, turn: 20);
        Assert.Equal(DailyWelfareType.SnowFoxBadge, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
        Assert.Equal(badges + WelfareRules.DAILY_BADGES, GameData.current.snowFoxBadge);
        Assert.Equal("已领取", game.TextOf("WelfarePageDaily/Get"));

        var days = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        // Read again, since the reel has just added its own badges and the calendar's 100 must be
        // measured apart from them.
        badges = GameData.current.snowFoxBadge;
        game.Tap(days.getButton);
        game.Rest();
        Assert.True(game.Sees("领取成功"));
        Assert.Equal(badges + 100, GameData.current.snowFoxBadge);

        // The day taken wears its ticks alone: no count shows through them.
        var taken = days.node.GetAllInChildren<RewardItem>().Where(cell => cell.hasGot).ToList();
        Assert.NotEmpty(taken);
        Assert.All(taken, cell => Assert.DoesNotContain(cell.node.GetAllInChildren<Label>(), label => label.node.activeInHierarchy));
        Assert.Equal((1, true), (GameData.current.flags.welfare7DaysIndex, GameData.current.flags.welfare7DaysChecked));
        Assert.Equal(("明日可领取", false), (days.getButton.text, days.getButton.interactable));
        // With the reel spun and the calendar day taken, nothing is left to light the dot.
        Assert.False(WelfarePanel.CheckRedDot());
        game.Parity();

        // A new day gives the reel back; the calendar waits for the next login.
        game.Clock(Day);
        game.Rest();
        Assert.False(GameData.current.flags.dailyWelfareReceived);
        Assert.True(game.serverRecord.flags.dailyWelfareReceived == false);
        var intel = GameData.current.GetItemCount(WelfareRules.CHARACTER_INTEL_ID);
        // One step past the full round, from the badges to the intel.
        Spin(game, panel, turn: 21);
        Assert.Equal(intel + WelfareRules.CHARACTER_INTEL_COUNT, GameData.current.GetItemCount(WelfareRules.CHARACTER_INTEL_ID));
        game.Parity();
    }, game =>
    {
        game.Continue();
        // The restart is the second login, which opens the second calendar day taken below.
        Assert.Equal(2, GameData.current.statData.totalLoginDays);

        // The day away was idle time, which the game offers first.
        game.Until(() => UIManager.IsPanelShow<OfflineRewardPanel>());
        game.Rest();
        game.Tap("Claim");
        game.Rest();
        var panel = game.Open<WelfarePanel>();
        var days = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        game.Tap(days.getButton);
        game.Rest();
        Assert.Equal(2, GameData.current.flags.welfare7DaysIndex);

        // A new game starts the reel on the badges again, and 23 more stop on gold, which arrives with the idle hour's upload.
        game.Clock(Day);
        game.Rest();
        var gold = GameData.current.gold;
        Spin(game, panel, turn: 23);
        Assert.Equal(DailyWelfareType.Gold, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
        Assert.True(GameData.current.gold > gold);
        game.Parity();
    });

    [Fact]
    public void EightDaysWalkEveryPageFromTheFirstSignInToTheContinuousCalendar()
    {
        // Conditions and amounts come from the first table rows, so the test follows the tables
        // when they are retuned.
        var rebate = WelfareRules.levelRows[0];
        var online = WelfareRules.onlineRows[0];
        Scenario.Play(game =>
        {
            game.Begin(account =>
            {
                // The first rebate requires this level to be passed, so the account starts beyond
                // it.
                Presets.PassedUpTo(account, rebate.chapter, rebate.level);
                // Twenty seconds short of the first online row, so the test sees it become
                // claimable while the game runs. A row of 5 minutes would start at 280 seconds.
                account.SetOnlineSeconds((online.minutes * 60) - 20);
            });
            var panel = game.Open<WelfarePanel>();

            // Day 1: badges off the reel, the first calendar day, the free rebate; the online row is left waiting.
            Spin(game, panel, turn: 20);
            Sign(game, panel, day: 1);
            var level = (WelfarePageLevel)panel.ShowPage<WelfarePageLevel>();
            game.Rest();
            game.Tap(level.items[0].getButton);
            game.Rest();
            // The received-currency window has to be closed before the page beneath it is used
            // again.
            game.Tap("CurrencyReceivedPanel/确认");
            game.Rest();
            // The free half is taken, and the row stays open for the half that needs the pass,
            // bought on day 8.
            Assert.Equal(LevelRebateState.ContinueClaim, level.items[0].state);
            var page = (WelfarePageOnline)panel.ShowPage<WelfarePageOnline>();
            game.Rest();
            game.Until(() => page.items[0].getButton.interactable, 60);
            Assert.True(page.items[0].redDot.isShow && WelfarePanel.CheckRedDot());
            game.Parity();

            // Day 2: the day starts at no time online, and a row that cannot be taken shows no dot on its dead button.
            NewDay(game, panel);
            Assert.Equal((false, false), (page.items[0].getButton.interactable, page.items[0].redDot.isShow));
            Spin(game, panel, turn: 21);
            Assert.Equal(DailyWelfareType.CharacterIntel, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
            Sign(game, panel, day: 2);

            // Day 3 brings materials; day 4's gold must not carry them again.
            NewDay(game, panel);
            // Materials are counted before the spin, because the amount won is not fixed here and
            // only a rise can be checked.
            var before = Materials();
            Spin(game, panel, turn: 21);
            Assert.Equal(DailyWelfareType.EquipmentMaterial, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
            // Materials arrive with a display panel, which must be hidden before the calendar can
            // be tapped.
            game.Until(() => UIManager.IsPanelShow<BattleRewardDisplayPanel>());
            Assert.True(Materials() > before);
            UIManager.Hide<BattleRewardDisplayPanel>();
            game.Rest();
            Sign(game, panel, day: 3);
            game.Parity();

            NewDay(game, panel);
            // Both are read before the spin: gold must rise while the materials stay equal, or the
            // earlier prize was paid twice.
            var (materials, gold) = (Materials(), GameData.current.gold);
            Spin(game, panel, turn: 21);
            Assert.Equal(DailyWelfareType.Gold, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
            Assert.Equal(materials, Materials());
            Assert.True(GameData.current.gold > gold);
            Sign(game, panel, day: 4);
            game.Parity();
            // Only the clock moves here. The login that makes this day 5 comes from continuing the
            // game in the next stage.
            game.Clock(Day);
        }, game =>
        {
            // Day 5 after a restart; the reel starts on the badges again.
            game.Continue();
            game.Until(() => UIManager.IsPanelShow<OfflineRewardPanel>());
            game.Rest();
            game.Tap("Claim");
            game.Rest();
            var panel = game.Open<WelfarePanel>();
            var books = GameData.current.expBook;
            // Four steps past a full round from the badges, passing intel, materials and gold,
            // reach the training books.
            Spin(game, panel, turn: 24);
            Assert.Equal(DailyWelfareType.TrainingBook, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
            Assert.True(GameData.current.expBook > books);
            Sign(game, panel, day: 5);

            NewDay(game, panel);
            Spin(game, panel, turn: 20);
            Sign(game, panel, day: 6);

            // Day 7 takes the last calendar day; the tab stays until the day is over.
            NewDay(game, panel);
            Spin(game, panel, turn: 20);
            Sign(game, panel, day: 7);
            Assert.Equal("全部已领取", panel.GetPage<WelfarePage7Days>()!.getButton.text);
            // The last day is taken, yet the seven-day tab must stay and the continuous one stay
            // hidden until the next day.
            Assert.Equal((true, false), (panel.sevenDaysTab.node.activeSelf, panel.signInTab.node.activeSelf));
            game.Parity();

            // Day 8: the continuous calendar takes over, the pass pays the rebate's second half, and time online pays.
            NewDay(game, panel);
            // Buys the pass directly in the account and again puts the online time twenty seconds
            // below the first row.
            game.Edit(account =>
            {
                account.player.flags.snowFoxPassBought = true;
                account.SetOnlineSeconds((online.minutes * 60) - 20);
            });
            // The edit does not redraw the open window, so it is refreshed before the tabs are
            // read.
            panel.Refresh();
            Assert.Equal((false, true), (panel.sevenDaysTab.node.activeSelf, panel.signInTab.node.activeSelf));
            var signIn = (WelfarePageSignIn)panel.ShowPage<WelfarePageSignIn>();
            game.Rest();
            var gold = GameData.current.gold;
            game.Tap(signIn.getButton);
            game.Rest();
            // The continuous calendar starts at its row 0 with the eighth day, and the index runs
            // on from 7 to 8 instead of restarting.
            Assert.Equal(gold + WelfareRules.SignRows(WelfareSignType.ContinuousSignIn)[0].rewards[0].count, GameData.current.gold);
            Assert.Equal(8, GameData.current.flags.welfare7DaysIndex);

            var level = (WelfarePageLevel)panel.ShowPage<WelfarePageLevel>();
            game.Rest();
            var badges = GameData.current.snowFoxBadge;
            game.Tap(level.items[0].getButton);
            game.Rest();
            game.Tap("CurrencyReceivedPanel/确认");
            game.Rest();
            // The second half pays the pass amount on top of the badges held before, and the row
            // is then finished.
            Assert.Equal((LevelRebateState.Claimed, badges + rebate.passCount),
                (level.items[0].state, GameData.current.snowFoxBadge));

            Spin(game, panel, turn: 20);
            var page = (WelfarePageOnline)panel.ShowPage<WelfarePageOnline>();
            game.Rest();
            game.Until(() => page.items[0].getButton.interactable, 60);
            Assert.True(page.items[0].redDot.isShow);
            // The calendar has paid gold too since the last reading, so the balance is taken
            // afresh.
            gold = GameData.current.gold;
            game.Tap(page.items[0].getButton);
            game.Rest();
            game.Tap("CurrencyReceivedPanel/确认");
            game.Rest();
            Assert.Equal(gold + online.count, GameData.current.gold);
            Assert.Equal(("已领取", false), (page.items[0].getButton.text, page.items[0].redDot.isShow));
            // Reel, calendar, rebate and the reached online row have now been claimed, so the dot
            // must be out.
            Assert.False(WelfarePanel.CheckRedDot());
            game.Parity();
        });
    }

    [Fact]
    public void ClaimingAnOnlineRewardLightsTheNextOneAtOnce() => Scenario.Play(game =>
    {
        // The second row's time also covers the first, so two rewards wait at once and the third
        // does not.
        game.Begin(account => account.SetOnlineSeconds(WelfareRules.onlineRows[1].minutes * 60));
        var panel = game.Open<WelfarePanel>();
        var page = (WelfarePageOnline)panel.ShowPage<WelfarePageOnline>();
        game.Until(() => page.items[1].getButton.interactable);
        var (first, second) = (page.items[0].getButton, page.items[1].getButton);
        // Both rows can be claimed, but only the first in line wears the primary face.
        Assert.Equal((true, false), (IsLit(first), IsLit(second)));

        // A row still to come says how long it waits; the reached ones carry no reason.
        var third = page.items[2].getButton;
        // The wait is the gap between the rows, since the online time stands exactly at the second
        // one. Rows at 10 and 30 minutes would show 20.
        var minutes = WelfareRules.onlineRows[2].minutes - WelfareRules.onlineRows[1].minutes;
        Assert.Equal((false, false, true), (first.looksUnavailable, second.looksUnavailable, third.looksUnavailable));
        Assert.Equal($"还差{minutes}分钟", third.node.Find("Reason")?.Get<TagLabel>()?.text);

        // Checked on the frame that the claim is answered, before the next second of the online clock.
        game.Tap(first);
        game.Until(() => first.text == "已领取");
        Assert.Equal((false, true), (IsLit(first), IsLit(second)));
        game.Parity();

        // Judges by the sprite on the button's face. A missing node, image or sprite counts as not
        // lit.
        static bool IsLit(Button button) => button.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary";
    });

    /// <summary>The online tab's dot goes out with the claim of the only reward that was waiting, not when the window opens again.</summary>
    [Fact]
    public void ClaimingTheOnlyOnlineRewardPutsOutTheTabsDot() => Scenario.Play(game =>
    {
        // Exactly the first row's time, so a single reward is waiting and claiming it must clear
        // the dot.
        game.Begin(account => account.SetOnlineSeconds(WelfareRules.onlineRows[0].minutes * 60));
        var panel = game.Open<WelfarePanel>();
        var page = (WelfarePageOnline)panel.ShowPage<WelfarePageOnline>();
        game.Until(() => page.items[0].getButton.interactable);
        // The dot is found once and the same object is read after the claim, so reopening the
        // window cannot hide a stale one. Single fails if the tab has no dot or more than one.
        var tabDot = game.Find("WelfarePanel/OnlineTab").Subtree().Select(node => node.Get<RedDot>()).OfType<RedDot>().Single();
        Assert.True(tabDot.isShow);

        game.Tap(page.items[0].getButton);
        game.Until(() => page.items[0].getButton.text == "已领取");
        Assert.False(tabDot.isShow);
        game.Parity();
    });

    [Fact]
    public void AClaimTheServerRefusesChangesNothing() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<WelfarePanel>();
        var days = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        // The backend now counts the first day as taken, while the client still has index 0 and
        // offers it. The tap therefore reaches a refusal.
        game.OnServer(account => account.player.flags.welfare7DaysIndex = 1);
        var badges = GameData.current.snowFoxBadge;
        game.Tap(days.getButton);
        game.Rest();
        Assert.True(game.Sees("领取失败：今日已签到，明天再来吧"));
        // The client keeps its index and badges, so nothing was granted ahead of the backend's
        // answer.
        Assert.Equal((0, badges), (GameData.current.flags.welfare7DaysIndex, GameData.current.snowFoxBadge));
    });

    [Fact]
    public void AReelLeftWhileItSpinsStillPaysTheDay() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<WelfarePanel>();
        var page = (WelfarePageDaily)panel.ShowPage<WelfarePageDaily>();
        game.Rest();
        // The stop is fixed before the tap, as the spin starts with it.
        page.nextTurn = 20;
        game.Tap(page.getButton);
        // One second is well inside the 4.5 that Spin waits, so the reel is still turning when the
        // scene changes.
        game.Wait(1);

        // The player goes back to the login screen, which releases the hub's panels while the reel turns.
        SceneLoader.LoadScene(Scene.Home);
        game.Wait(5);
        game.Rest();
        // The page must really be gone, otherwise the reward could have been paid by a reel that
        // simply finished.
        Assert.True(page.isDestroyed);
        Assert.True(GameData.current.flags.dailyWelfareReceived);
        game.Parity();
    });

    /// <summary>A new game day, and the login that counts it.</summary>
    private static void NewDay(Driver game, WelfarePanel panel)
    {
        game.Clock(Day);
        game.Rest();
        // The clock alone does not count a login. This edit changes nothing in the account but
        // brings the login that the calendar waits for.
        game.Edit(_ => { });
        panel.Refresh();
        game.Rest();
    }

    /// <summary>
    /// Takes the current day on the seven-day calendar. The days before it must already be taken
    /// and the login count must equal the given day, because the index is expected to end on that
    /// same number and the button to go dead.
    /// </summary>
    private static void Sign(Driver game, WelfarePanel panel, int day)
    {
        var page = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        Assert.Equal(day, GameData.current.statData.totalLoginDays);
        Assert.True(page.getButton.interactable);
        game.Tap(page.getButton);
        game.Rest();
        Assert.Equal((day, false), (GameData.current.flags.welfare7DaysIndex, page.getButton.interactable));
    }

    /// <summary>
    /// Adds up the counts of equipment materials in the warehouse, skipping other materials. None
    /// gives 0.
    /// </summary>
    private static int Materials() =>
        GameData.current.GetOrCreateWarehouseItems(ItemType.Material).OfType<MaterialData>()
            .Where(item => item.isEquipmentMaterial).Sum(item => item.count);

    /// <summary>
    /// Spins the daily reel by a chosen number of steps, counted from where it last stopped, so the
    /// prize depends on earlier spins in the same session. The day's reel must not have been taken
    /// yet.
    /// </summary>
    private static void Spin(Driver game, WelfarePanel panel, int turn)
    {
        var page = (WelfarePageDaily)panel.ShowPage<WelfarePageDaily>();
        game.Rest();
        page.nextTurn = turn;
        game.Tap(page.getButton);
        // Long enough for the reel to stop and pay, so callers can read the new balance straight
        // away.
        game.Wait(4.5);
        game.Rest();
    }
}
