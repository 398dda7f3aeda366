/*
 * Sets the number of days taken and the number of logins, opens a calendar page and compares its
 * button, ticks, gold frame and claimable marks with the expected ones. SignedIn prepares the
 * account before the start, and AssertCalendar does the comparing for both calendars. The
 * continuous test also claims a day and checks what it pays.
 */
namespace Frostline.Game.Tests;

/// <summary>What the seven-day and the continuous calendars show for a given day, and what they give.</summary>
public sealed class WelfareCalendarTests
{
    /// <summary>
    /// Claimable cells run from the index up to the login days. Index 3 with 5 logins ticks cells 0
    /// to 2, frames cell 3 and offers cells 3 and 4. When the two numbers are equal nothing can be
    /// taken.
    /// </summary>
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
            // One day less than wanted, because starting the game logs in once more.
            game.Begin(account => SignedIn(account, index, days - 1));
            var page = (WelfarePage7Days)game.Open<WelfarePanel>().ShowPage<WelfarePage7Days>();
            game.Rest();
            AssertCalendar(page, button, enabled, got, current, canTake);
        });

    [Fact]
    public void TheContinuousCalendarGoesRoundAndTheTabsFollowTheDays() => Scenario.Play(game =>
    {
        // Past the first seven days the cells count from the eighth. Index 9 gives two ticks, and
        // 12 logins reach five cells, which leaves cells 2, 3 and 4 to take.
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
        // Row 2 is the cell that was current, as 9 less 7 is 2.
        var row = WelfareRules.SignRows(WelfareSignType.ContinuousSignIn)[2];
        Assert.Equal(gold + row.rewards[0].count, GameData.current.gold);
        Assert.Equal(10, GameData.current.flags.welfare7DaysIndex);
        game.Parity();

        // Raising the index to the 12 logins leaves nothing to take: five ticks and a disabled
        // button.
        game.Edit(account => account.player.flags.welfare7DaysIndex = 12);
        panel.Refresh();
        page.Refresh();
        AssertCalendar(page, "已领取", false, 5, 5, []);
        Assert.False(panel.sevenDaysTab.node.activeSelf);
        // A tap on the disabled button must leave the index alone.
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
        // Only the first six cells are checked for the gold frame, so -1 expects none of them to
        // carry it.
        Assert.Equal(current is >= 0 and < 6 ? [current] : [],
            Enumerable.Range(0, 6).Where(i => items[i].bgImage.sprite == gold));
    }

    /// <summary>The login of the scenario's own start counts one day more.</summary>
    private static void SignedIn(Account account, int index, int days) =>
        (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (index, days);
}
