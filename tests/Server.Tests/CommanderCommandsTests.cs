/*
 * Checks the commander level-up command: how far one call climbs, what it pays, and that it is
 * refused when no further level can be reached.
 */
namespace Frostline.Server.Tests;

public class CommanderCommandsTests : ServerTest
{
    [Fact]
    public void ALevelUpTakesEveryLevelTheExperienceCoversAndPaysThemOnce()
    {
        // One point short of the total for level 9, so a single call must climb from 5 and stop at
        // 8.
        var player = NewPlayer(account => (account.player.commanderLevel, account.player.commanderExp) =
            (5, CommanderRules.GetTotalExp(9) - 1));
        var badges = player.record.snowFoxBadge;
        var paid = CommanderRules.GetRewardsBetween(5, 8);

        var items = player.Ok<List<ItemDataBase>>(new CommanderLevelUpRequest());
        Assert.Equal(8, player.record.commanderLevel);
        Assert.Equal(badges + paid.Where(reward => reward.rewardType == RewardType.SnowFoxBadge).Sum(reward => reward.count),
            player.record.snowFoxBadge);
        // Only rewards of type Item appear in the answer; badges show in the record alone.
        Assert.Equal(paid.Count(reward => reward.rewardType == RewardType.Item), items.Count);

        player.Refused(new CommanderLevelUpRequest());
        Assert.Equal(8, player.record.commanderLevel);
    }

    [Fact]
    public void TheTopLevelIsTheEnd()
    {
        // Experience is at its maximum, so only the level cap can cause the refusal.
        var player = NewPlayer(account => (account.player.commanderLevel, account.player.commanderExp) =
            (CommanderRules.MaxLevel, int.MaxValue));
        player.Refused(new CommanderLevelUpRequest());
        Assert.Equal(CommanderRules.MaxLevel, player.record.commanderLevel);
    }
}
