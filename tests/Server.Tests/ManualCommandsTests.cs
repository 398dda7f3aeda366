/*
 * Checks the manual's reading progress, the badges paid for a finished chapter, and how campaign
 * progress opens chapters. The first two tests send requests against seeded progress; the last
 * calls ManualRules directly with a bare record.
 */
namespace Frostline.Server.Tests;

public class ManualCommandsTests : ServerTest
{
    [Fact]
    public void ViewedPagesOnlyRiseAndStayWithinTheOpenChapters()
    {
        var player = NewPlayer(account => (account.player.topChapter, account.player.topLevel) = (2, 5));

        player.Ok(new UploadCMInfoRequest(0, 2));
        // Uploading a lower page is accepted but must not lower the stored 2.
        player.Ok(new UploadCMInfoRequest(0, 1));
        Assert.Equal(2, player.record.flags.CMViewedDict[0]);

        player.Ok(new UploadCMInfoRequest(2, 3));
        player.Refused(new UploadCMInfoRequest(3, 1), "章节未解锁");
        player.Refused(new UploadCMInfoRequest(2, 4), "参数错误");
        player.Refused(new UploadCMInfoRequest(1, 0), "参数错误");
        player.Refused(new UploadCMInfoRequest(-1, 1), "参数错误");
        // Comparing the whole dictionary also shows that the refused uploads left no entry behind.
        Assert.Equal(new Dictionary<int, int> { [0] = 2, [2] = 3 }, player.record.flags.CMViewedDict);
    }

    [Fact]
    public void AChapterReadToItsEndPaysItsBadgesOnce()
    {
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (1, 20);
            // Chapter 1 is one page short. Chapter 2 is complete and opened by finishing level 20
            // of chapter 1. Chapter 3 is complete but still locked, so only chapter 2 can pay.
            account.player.flags.CMViewedDict[1] = ManualRules.PageCount(1) - 1;
            account.player.flags.CMViewedDict[2] = ManualRules.PageCount(2);
            account.player.flags.CMViewedDict[3] = ManualRules.PageCount(3);
        });
        var badges = player.record.snowFoxBadge;

        player.Refused(new ReceiveCMRewardRequest(1), "本章尚未读完");
        player.Refused(new ReceiveCMRewardRequest(3), "章节未解锁");
        player.Ok(new ReceiveCMRewardRequest(2));
        player.Refused(new ReceiveCMRewardRequest(2), "已领取");

        Assert.Equal(badges + ManualRules.Reward(2), player.record.snowFoxBadge);
        Assert.Equal([2], player.record.flags.CMReceivedRewards);
    }

    /// <summary>
    /// Level 20 opens the next chapter, so (3, 20) gives 4 while (1, 19) stays at 1. No progress
    /// still opens chapter 1, and chapter 10 is the last, so finishing it opens nothing more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 19, 1)]
    [InlineData(3, 20, 4)]
    [InlineData(10, 20, 10)]
    public void CampaignProgressOpensTheChapters(int topChapter, int topLevel, int open)
    {
        var record = new GameData { topChapter = topChapter, topLevel = topLevel };
        Assert.Equal(open, ManualRules.OpenChapter(record));
        Assert.True(ManualRules.IsOpen(record, open) && !ManualRules.IsOpen(record, open + 1));
    }
}
