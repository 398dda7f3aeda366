/*
 * Moves the game's clock by waiting and by jumps, and checks what TimeManager then runs and
 * counts. The first two tests follow the daily, weekly and monthly resets from both sides of UTC.
 * The next two add a TimeAction of their own and call Run afterwards, to count how often it fires
 * across a pause or a clock set back. The last follows the online and idle counters and the stop
 * on the way home.
 */
namespace Frostline.Game.Tests;

public sealed class ClockTests
{
    private const int DAY = 24 * 60 * 60;

    [Fact]
    public void EachResetRunsOnceAndInStepWithTheServer() => Scenario.With("--start", "2025-05-31T07:59:30+08:00").Play(game =>
    {
        game.Begin(account =>
        {
            var flags = account.player.flags;
            flags.logisticsServiceRemainDaysDict[LogisticsServiceType.GoodsTurnover] = 9;
            flags.boughtPackageDict = Enum.GetValues<MallPackageType>().ToDictionary(type => type, _ => new List<int> { 1 });
        });
        Assert.Equal("9 days, bought 1 1 1", State());

        // The start is 30 seconds before eight at UTC+8, which is midnight UTC, so this wait
        // crosses the reset by about ten seconds.
        game.Wait(40);
        Assert.Equal("8 days, bought 0 1 1", State());
        // Forty seconds have passed, but the count is only of those since the reset, about ten,
        // which shows that the reset starts it again.
        Assert.InRange(TimeManager.onlineSeconds.Value, 5, 30);
        game.Parity();

        // Sunday the first: no tick lands on the very second.
        game.Clock(DAY);
        game.Wait(3);
        Assert.Equal("7 days, bought 0 0 0", State());

        // Going back a day and forward again reaches a day that has been handled already, so the
        // days left stay at 7.
        game.Clock(-DAY);
        game.Wait(2);
        game.Clock(DAY);
        game.Wait(2);
        Assert.Equal("7 days, bought 0 0 0", State());

        // Two days passed in one jump are both counted: 7 falls to 5.
        game.Clock(2 * DAY);
        game.Wait(60);
        Assert.Equal("5 days, bought 0 0 0", State());
        game.Parity();

        static string State() => $"{GameData.current.flags.logisticsServiceRemainDaysDict.Values.Single()} days, bought "
            + string.Join(' ', GameData.current.flags.boughtPackageDict.Values.Select(bought => bought.Count));
    });

    /// <summary>West of UTC the game day begins on the device's evening before, so its week and month begin a game day late.</summary>
    [Fact]
    public void WeeksAndMonthsFollowTheDevicesOwnDateOnBothSides() => Scenario.With("--start", "2025-05-31T18:59:30-05:00").Play(game =>
    {
        game.Begin(account =>
            account.player.flags.boughtPackageDict = Enum.GetValues<MallPackageType>().ToDictionary(type => type, _ => new List<int> { 1 }));

        // The game's Sunday the first begins at seven in the evening of Saturday the 31st here.
        game.Wait(40);
        // Only the daily package is cleared, since the device's date is still the 31st.
        Assert.Equal("bought 0 1 1", State());
        game.Parity();

        // The game's Monday begins on the device's Sunday the first.
        game.Clock(DAY);
        game.Wait(3);
        Assert.Equal("bought 0 0 0", State());
        game.Parity();

        static string State() =>
            "bought " + string.Join(' ', GameData.current.flags.boughtPackageDict.Values.Select(bought => bought.Count));
    });

    [Fact]
    public void APauseSkipsWhatFellDueAndFetchesTheIdleTime() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        var runs = 0;
        TimeManager.AddTimeAction(new TimeAction(TimeSpan.FromHours(11), () => runs++));
        TimeManager.Run();

        Platform.current.SetFocus(false);
        game.Clock(7200);
        Platform.current.SetFocus(true);
        game.Wait(3);
        // What fell due while the focus was away is not made up for on return; those two hours
        // arrive as offline seconds instead.
        Assert.Equal(0, runs);
        Assert.InRange(TimeManager.offlineSeconds.Value, 7200, 7205);

        // With the focus kept, a jump of a whole day passes the action's time once, and it runs
        // once.
        game.Clock(DAY);
        game.Wait(3);
        Assert.Equal(1, runs);
    });

    [Fact]
    public void TwoTicksWithinTheSecondOfAnActionRunItOnce() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        // Starting between .2 and .6 of a second keeps the moment 2.1 seconds later inside the
        // second of the action: from 10.3 the action is due at 12.0 and the wait ends at 12.4.
        game.Until(() => ClockNow().Millisecond is >= 200 and < 600);
        var now = ClockNow();
        var due = TimeSpan.FromSeconds(Math.Floor(now.TimeOfDay.TotalSeconds) + 2);
        var runs = 0;
        // The remainder brings a due time past midnight back into the day: 86401 seconds becomes
        // 1.
        TimeManager.AddTimeAction(new TimeAction(TimeSpan.FromTicks(due.Ticks % TimeSpan.TicksPerDay), () => runs++));
        TimeManager.Run();

        game.Wait(2.1);
        Assert.Equal(1, runs);

        // The clock is set back, so that the next tick falls within the same second once more.
        game.Clock(-(now.Millisecond / 1000.0 + 0.5));
        // From 12.4 the clock goes back 0.8 seconds to 11.6, whatever the fraction at the start,
        // and this wait crosses 12.0 a second time.
        game.Wait(1);
        Assert.Equal(1, runs);

        static DateTime ClockNow() => WallClock.utcNow.UtcDateTime + ResetRules.CLOCK_OFFSET;
    });

    [Fact]
    public void TimersRunInRealTimeUpToTheIdleCapAndStopAtHome() => Scenario.Play(game =>
    {
        // Ten seconds below the cap of 28800, so the 61 seconds waited would pass it if nothing
        // held the count there.
        game.Begin(account => account.SetOfflineSeconds(28790));
        Time.timeScale = 0;
        game.Wait(61);
        Time.timeScale = 1;
        Assert.Equal(28800, TimeManager.offlineSeconds.Value);
        // Both counters reach 60 although the time scale was 0, so they follow real time.
        Assert.Equal((60, 60L), (game.serverRecord.onlineSeconds, game.serverRecord.statData.totalPlayedSeconds));

        SceneLoader.LoadScene(Scene.Home);
        game.Until(() => !TimeManager.isRun);
    });
}
