namespace Frostline.Game.Tests;

/// <summary>
/// Daily allowances used in the second after midnight, before the game's clock has ticked into the new day. The server
/// has begun that day with the call, so the use must count in it on the client too.
/// </summary>
public sealed class DayTurnTests
{
    [Theory]
    [InlineData("fast explore")]
    [InlineData("free hire")]
    [InlineData("turntable")]
    public void AnAllowanceUsedJustAfterMidnightCountsInTheNewDayOnBothSides(string allowance) => Scenario.Play(game =>
    {
        const int badges = 1000;
        game.Begin(account =>
        {
            (account.player.snowFoxBadge, account.player.commanderLevel) = (badges, CommanderRules.MaxLevel);
            (account.player.topChapter, account.player.topLevel) = (2, 1);
            var flags = account.player.flags;
            (flags.fastExploreTimes, flags.dailyFreeHireUsed, flags.dailyTurntableSpins) = (2, false, 1);
        });

        switch (allowance)
        {
            case "fast explore":
                game.Open<BattleEntrancePanel>();
                game.Tap("快速探索");
                game.Rest();
                game.ClockToMidnight(0.1);
                game.Tap("FastExplorePanel/免费探索");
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
                game.Open<LuckyTurntablePanel>();
                game.Rest();
                game.ClockToMidnight(0.1);
                game.Tap("LuckyTurntablePanel/Spin");
                game.Until(() => !game.Sees("LuckyTurntablePanel/Block"), 20);
                break;
        }

        game.Wait(2);
        game.Rest();
        var flags = GameData.current.flags;
        Assert.Equal(allowance == "fast explore" ? 1 : 0, flags.fastExploreTimes);
        Assert.Equal(allowance == "free hire", flags.dailyFreeHireUsed);
        Assert.Equal(allowance == "turntable" ? 1 : 0, flags.dailyTurntableSpins);
        if (allowance == "fast explore") Assert.Equal(badges, GameData.current.snowFoxBadge);
        game.Parity();
    });
}
