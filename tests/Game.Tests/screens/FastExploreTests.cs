/*
 * Tests fast exploring from two sides. The first test plays through a day's explores on the panel,
 * checking price, badges and button at each step until the day's number is spent. The second calls
 * CalculateRewards directly and shows that the collection's calculateCount decides whether rewards
 * already in it are kept.
 */
namespace Frostline.Game.Tests;

public sealed class FastExploreTests
{
    [Fact]
    public void FourExploresADayTheFirstFreeTheRestForBadges() => Scenario.Play(game =>
    {
        // At the top level, so that the commander experience of the explores levels nobody up and pays no badges.
        game.Begin(account => (account.player.snowFoxBadge, account.player.commanderLevel) = (1000, CommanderRules.MaxLevel));
        var campaign = game.Open<BattleEntrancePanel>();
        game.Tap("快速探索");
        game.Rest();
        var explore = campaign.FindSubPanel<FastExplorePanel>()!;
        Assert.Equal((4, 0, "免费探索"), (explore.availableTimes, explore.currentCost, explore.confirmButton.text));

        var gold = GameData.current.gold;
        // Each pair is the price of an explore and the badges left after it: 1000 - 50 = 950, then
        // 950 - 80 = 870 and 870 - 100 = 770.
        foreach (var (cost, badges) in new[] { (0, 1000), (50, 950), (80, 870), (100, 770) })
        {
            Assert.Equal(cost, explore.currentCost);
            Assert.False(explore.confirmButton.looksUnavailable);
            game.Tap(explore.confirmButton);
            game.Rest();
            game.Tap("Claim");
            game.Rest();
            Assert.Equal(badges, GameData.current.snowFoxBadge);
        }

        Assert.True(GameData.current.gold > gold);
        Assert.Equal((4, "探索"), (GameData.current.flags.fastExploreTimes, explore.confirmButton.text));
        // Spent: grey and tagged with the reason, yet the tap still says so in full.
        Assert.True(explore.confirmButton.looksUnavailable && game.Sees("今日次数已用完"));
        game.Tap(explore.confirmButton);
        Assert.True(game.Sees("今日探索次数已用完，请明天再来吧"));
        game.Frames();
        var title = explore.node.Subtree().First(node => node.name == "Plate").canvasRect;
        Assert.False(game.Find("今日探索次数已用完，请明天再来吧").canvasRect.Overlaps(title));
        // Still four: the refused fifth tap was not counted on the server either.
        Assert.Equal(4, game.serverRecord.flags.fastExploreTimes);
        game.Parity();
    });

    [Fact]
    public void RollsThatWereNotClaimedStayForTheNextClaim() => Scenario.bare.Play(_ =>
    {
        GameData.LoadCurrent(new GameData());
        var unclaimed = new BattleRewardCollection();
        unclaimed.Find(BattleRewardType.Gold).Add(7);
        unclaimed.calculateCount = 1;
        FastExplorePanel.CalculateRewards(unclaimed);
        // The one roll already in the collection and the 360 of this call.
        Assert.Equal(361, unclaimed.calculateCount);

        var claimed = new BattleRewardCollection();
        // Holds the same 7 gold, but calculateCount stays 0, which marks it as already claimed.
        claimed.Find(BattleRewardType.Gold).Add(7);
        FastExplorePanel.CalculateRewards(claimed);
        Assert.Equal(360, claimed.calculateCount);
        // The 7 gold survived only where a roll was still open: one side holds 7 plus the new
        // gold, the other the new gold alone.
        Assert.Equal(7, unclaimed.Find(BattleRewardType.Gold).count - claimed.Find(BattleRewardType.Gold).count);
    });
}
