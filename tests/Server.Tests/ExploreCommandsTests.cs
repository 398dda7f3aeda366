/*
 * Checks the price of successive fast explores and the daily limit on them.
 */
namespace Frostline.Server.Tests;

public class ExploreCommandsTests : ServerTest
{
    [Fact]
    public void AnExploreIsCountedAndChargedUntilTheDayIsUsedUp()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 200);
        // Badges left after each explore: the first is free, the second costs 50 and the third 80.
        foreach (var badges in new[] { 200, 150, 70 })
        {
            player.Ok(new FastExploreRequest());
            Assert.Equal(badges, player.record.snowFoxBadge);
        }

        player.Refused(new FastExploreRequest());
        Assert.Equal((3, 70), (player.record.flags.fastExploreTimes, player.record.snowFoxBadge));

        // With 1000 badges at hand, the four explores already used must be what causes the
        // refusal.
        var rich = NewPlayer(account => (account.player.snowFoxBadge, account.player.flags.fastExploreTimes) = (1000, 4));
        rich.Refused(new FastExploreRequest());
        Assert.Equal(1000, rich.record.snowFoxBadge);
    }
}
