namespace Frostline.Game.Tests;

/// <summary>
/// Daily allowances used in the second after midnight, before the game's clock has ticked into the new day. The server
/// has begun that day with the call, so the use must count in it on the client too.
/// </summary>
public sealed class DayTurnTests
{
    private const int Badges = 1000;

    [Theory]
    [InlineData("fast explore")]
    [InlineData("free hire")]
    [InlineData("turntable")]
    [InlineData("daily welfare")]
    public void AnAllowanceUsedJustAfterMidnightCountsInTheNewDayOnBothSides(string allowance) => Scenario.Play(game =>
    {
        Begin(game);

        switch (allowance)
        {
            case "fast explore":
                game.Tap(OpenAt(game, allowance, 0.1));
                game.Rest();
                game.Tap("Claim");
                break;
            case "free hire":
                var page = game.Open<HirePanel>().GetPage<HirePage>()!;
                game.Tap(page.freeHireButton);
                game.Until("AdVideoView/Finish", RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + 5);
                game.ClockToMidnight(0.1);
                game.Tap("AdVideoView/Finish");
                game.Until("DrawHeroInfoPanel/Confirm");
                game.Tap("DrawHeroInfoPanel/Confirm");
                break;
            case "turntable":
                game.Tap(OpenAt(game, allowance, 0.1));
                game.Until(() => !game.Sees("LuckyTurntablePanel/Block"), 20);
                break;
            case "daily welfare":
                // A reel of two and a half seconds, set going before midnight, stops between midnight and the tick.
                var daily = (WelfarePageDaily)game.Open<WelfarePanel>().ShowPage<WelfarePageDaily>();
                game.Rest();
                daily.nextTurn = 25;
                game.ClockToMidnight(-2.3);
                game.Tap(daily.getButton);
                break;
        }

        game.Wait(2);
        game.Rest();
        var flags = GameData.current.flags;
        Assert.Equal(allowance == "fast explore" ? 1 : 0, flags.fastExploreTimes);
        Assert.Equal(allowance == "free hire", flags.dailyFreeHireUsed);
        Assert.Equal(allowance == "turntable" ? 1 : 0, flags.dailyTurntableSpins);
        Assert.Equal(allowance == "daily welfare", flags.dailyWelfareReceived);
        if (allowance == "fast explore") Assert.Equal(Badges, GameData.current.snowFoxBadge);
        game.Parity();
    });

    /// <summary>
    /// The same allowances used in the last second of a day, whose call reaches the server after midnight: the server has
    /// begun the new day and refuses to pay for the old day's use from it, and the client's own reset clears what it
    /// marked, so both sides hold the new day untouched and nothing is paid.
    /// </summary>
    [Theory]
    [InlineData("fast explore")]
    [InlineData("turntable")]
    public void AnAllowanceUsedJustBeforeMidnightThatArrivesAfterItIsRefusedAndCostsNothing(string allowance) => Scenario.Play(game =>
    {
        Begin(game);
        Click(game, OpenAt(game, allowance, -0.5));

        // Midnight passes while the call is on its way.
        game.Clock(1);
        game.Until("新的一天", 5);
        game.Wait(2);
        game.Rest();
        Assert.True(GameData.current.flags is { fastExploreTimes: 0, dailyTurntableSpins: 0 });
        Assert.Equal(Badges, GameData.current.snowFoxBadge);
        game.Parity();
    });

    private static void Begin(Driver game) => game.Begin(account =>
    {
        (account.player.snowFoxBadge, account.player.commanderLevel) = (Badges, CommanderRules.MaxLevel);
        (account.player.topChapter, account.player.topLevel) = (2, 1);
        var flags = account.player.flags;
        (flags.fastExploreTimes, flags.dailyFreeHireUsed, flags.dailyTurntableSpins) = (2, false, 1);
    });

    /// <summary>Opens the allowance's screen, sets the clock that far from midnight and names the button that uses it.</summary>
    private static string OpenAt(Driver game, string allowance, double fromMidnight)
    {
        if (allowance == "fast explore")
        {
            game.Open<BattleEntrancePanel>();
            game.Tap("快速探索");
        }
        else
        {
            game.Open<LuckyTurntablePanel>();
        }

        game.Rest();
        game.ClockToMidnight(fromMidnight);
        return allowance == "fast explore" ? "FastExplorePanel/免费探索" : "LuckyTurntablePanel/Spin";
    }

    /// <summary>The button's own handler, so that the call leaves before the clock moves on.</summary>
    private static void Click(Driver game, string button) => game.Find(button).Get<Button>()!.Click();
}
