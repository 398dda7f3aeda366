namespace Frostline.Game.Tests;

public sealed class ManualTests
{
    private const double PageSeconds = 40;

    [Fact]
    public void AChapterReadToItsEndPaysItsBadgesOnceAndTheServerRefusesASecondClaim() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            (account.player.topChapter, account.player.topLevel) = (2, 5);
            (account.player.flags.CMViewedDict, account.player.flags.CMReceivedRewards) = ([], [0]);
        });
        Assert.True(CommanderManualDirectory.CheckRedDot());

        game.Tap("手册");
        game.Rest();
        game.Tap("Cover");
        game.Wait(1);
        Assert.True(game.Sees("Chapter2") && !game.Sees("Chapter3") && game.Sees("第3章"));

        // The locked chapter says what opens it.
        game.Tap("CmChapterLockItem");
        Assert.True(game.Sees("通关2-20解锁"));

        game.Tap("Chapter1");
        game.Wait(1);
        var badges = DataBridge.snowFoxBadge.Value;
        var pages = ManualRules.PageCount(1);
        for (var page = 1; page <= pages; page++)
        {
            Assert.False(game.Sees("RewardButton"));
            game.Wait(PageSeconds);
            if (page < pages) game.Tap("NextPage");
            game.Wait(1);
        }

        Assert.Equal(pages, GameData.current.flags.CMViewedDict[1]);
        Assert.True(game.Sees($"×{ManualRules.Reward(1)}"));
        game.Tap("RewardButton");
        game.Rest();
        Assert.Equal(badges + ManualRules.Reward(1), DataBridge.snowFoxBadge.Value);
        Assert.False(game.Sees("RewardButton"));
        Assert.Contains(1, GameData.current.flags.CMReceivedRewards);

        var again = game.Await(TcbUtil.CallAsync(new ReceiveCMRewardRequest(1)));
        Assert.Equal((false, "已领取"), (again.succeed, again.msg));
        game.Parity();
    });
}
