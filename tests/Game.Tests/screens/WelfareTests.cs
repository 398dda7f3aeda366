namespace Frostline.Game.Tests;

public sealed class WelfareTests
{
    private const double Day = 24 * 60 * 60;

    [Fact]
    public void TheDailyWelfareAndASignInDayAreTakenOnceADay() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<WelfarePanel>();
        Assert.Equal(1, GameData.current.statData.totalLoginDays);
        Assert.True(WelfarePanel.CheckRedDot());

        var badges = GameData.current.snowFoxBadge;
        Spin(game, panel, turn: 20);
        Assert.Equal(DailyWelfareType.SnowFoxBadge, panel.GetPage<WelfarePageDaily>()!.lastWelfareType);
        Assert.Equal(badges + WelfareRules.DAILY_BADGES, GameData.current.snowFoxBadge);
        Assert.Equal("已领取", game.TextOf("WelfarePageDaily/Get"));

        var days = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        badges = GameData.current.snowFoxBadge;
        game.Tap(days.getButton);
        game.Rest();
        Assert.True(game.Sees("领取成功"));
        Assert.Equal(badges + 100, GameData.current.snowFoxBadge);
        Assert.Equal((1, true), (GameData.current.flags.welfare7DaysIndex, GameData.current.flags.welfare7DaysChecked));
        Assert.Equal(("明日可领取", false), (days.getButton.text, days.getButton.interactable));
        Assert.False(WelfarePanel.CheckRedDot());
        game.Parity();

        // A new day gives the reel back; the calendar waits for the next login.
        game.Clock(Day);
        game.Rest();
        Assert.False(GameData.current.flags.dailyWelfareReceived);
        Assert.True(game.serverRecord.flags.dailyWelfareReceived == false);
        var intel = GameData.current.GetItemCount(WelfareRules.CHARACTER_INTEL_ID);
        Spin(game, panel, turn: 21);
        Assert.Equal(intel + WelfareRules.CHARACTER_INTEL_COUNT, GameData.current.GetItemCount(WelfareRules.CHARACTER_INTEL_ID));
        game.Parity();
    }, game =>
    {
        game.Continue();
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
    public void AClaimTheServerRefusesChangesNothing() => Scenario.Play(game =>
    {
        game.Begin();
        var panel = game.Open<WelfarePanel>();
        var days = (WelfarePage7Days)panel.ShowPage<WelfarePage7Days>();
        game.Rest();
        game.OnServer(account => account.player.flags.welfare7DaysIndex = 1);
        var badges = GameData.current.snowFoxBadge;
        game.Tap(days.getButton);
        game.Rest();
        Assert.True(game.Sees("领取失败：今日已签到，明天再来吧"));
        Assert.Equal((0, badges), (GameData.current.flags.welfare7DaysIndex, GameData.current.snowFoxBadge));
    });

    public static TheoryData<int, int, string, bool, int, int, int[]> Calendars => new()
    {
        // index, login days, button, enabled, cells marked got, current cell (-1: none), cells that can be taken
        { 3, 5, "领取奖励", true, 3, 3, [3, 4] },
        { 5, 5, "明日可领取", false, 5, 5, [] },
        { 7, 7, "全部已领取", false, 7, -1, [] },
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public void TheSevenDayCalendarShowsWhatIsTakenAndWhatWaits(
        int index, int days, string button, bool enabled, int got, int current, int[] canTake) =>
        Scenario.Play(game =>
        {
            game.Begin(account => SignedIn(account, index, days - 1));
            var page = (WelfarePage7Days)game.Open<WelfarePanel>().ShowPage<WelfarePage7Days>();
            game.Rest();
            AssertCalendar(page, button, enabled, got, current, canTake);
        });

    [Fact]
    public void TheContinuousCalendarGoesRoundAndTheTabsFollowTheDays() => Scenario.Play(game =>
    {
        game.Begin(account => SignedIn(account, 9, 11));
        var panel = game.Open<WelfarePanel>();
        Assert.Equal((false, true), (panel.sevenDaysTab.node.activeSelf, panel.signInTab.node.activeSelf));
        var page = (WelfarePageSignIn)panel.ShowPage<WelfarePageSignIn>();
        game.Rest();
        Assert.Equal(12, GameData.current.statData.totalLoginDays);
        AssertCalendar(page, "领取奖励", true, 2, 2, [2, 3, 4]);

        var gold = GameData.current.gold;
        game.Tap(page.getButton);
        game.Rest();
        var row = WelfareRules.SignRows(WelfareSignType.ContinuousSignIn)[2];
        Assert.Equal(gold + row.rewards[0].count, GameData.current.gold);
        Assert.Equal(10, GameData.current.flags.welfare7DaysIndex);
        game.Parity();

        game.Edit(account => account.player.flags.welfare7DaysIndex = 12);
        panel.Refresh();
        page.Refresh();
        AssertCalendar(page, "已领取", false, 5, 5, []);
        Assert.False(panel.sevenDaysTab.node.activeSelf);
        game.Tap(page.getButton);
        game.Rest();
        Assert.Equal(12, GameData.current.flags.welfare7DaysIndex);
        game.Parity();
    });

    private static void AssertCalendar(UIPageWelfareBase page, string button, bool enabled, int got, int current, int[] canTake)
    {
        Assert.Equal((button, enabled), (page.getButton.text, page.getButton.interactable));
        var items = page.items;
        Assert.Equal(Enumerable.Range(0, items.Count).Select(i => i < got), items.Select(item => item.rewardItems[0].hasGot));
        Assert.Equal(canTake, Enumerable.Range(0, items.Count).Where(i => items[i].canTakeMark.activeSelf));
        var gold = Assets.Sprite("Frame_CardGold");
        Assert.Equal(current is >= 0 and < 6 ? [current] : [],
            Enumerable.Range(0, 6).Where(i => items[i].bgImage.sprite == gold));
    }

    /// <summary>The login of the scenario's own start counts one day more.</summary>
    private static void SignedIn(Account account, int index, int days) =>
        (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (index, days);

    private static void Spin(Driver game, WelfarePanel panel, int turn)
    {
        var page = (WelfarePageDaily)panel.ShowPage<WelfarePageDaily>();
        game.Rest();
        page.nextTurn = turn;
        game.Tap(page.getButton);
        game.Wait(4.5);
        game.Rest();
    }
}
