/*
 * Checks travel through the time portal, which turns unpurified crystals into portal experience
 * and restarts the campaign. The expected outcome comes from TimePortalRules.Foresee on the record
 * read before the request, and the record read afterwards must agree with it.
 */
namespace Frostline.Server.Tests;

public class PortalCommandsTests : ServerTest
{
    [Fact]
    public void ATravelPurifiesTheCrystalsAndRestartsTheCampaignWithWhatTheResearchKeeps()
    {
        var player = NewPlayer(account =>
        {
            var record = account.player;
            (record.topChapter, record.topLevel, record.currentChapter, record.currentLevel) = (4, 10, 4, 10);
            (record.unpurifiedSpaceTimeCrystal, record.spaceTimeLevel, record.spaceTimeExp) = (400, 1, 0);
            (record.gold, record.expBook) = (10_000, 3_000);
            // Whatever research a new account starts with is removed, so only the two entries set
            // below can influence the outcome.
            record.spaceTimeIncreaseLevelDict.Clear();
            record.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.MagicPocket] = 1;
            record.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.SpaceTimePositioning] = 1;
            foreach (var hero in record.characterDatas) hero.level = 30;
        });
        var before = player.record;
        var outcome = TimePortalRules.Foresee(before);

        player.Ok(new TravelRequest());
        var after = player.record;
        // Part of the gold has to be kept and part lost; otherwise the comparison below could pass
        // without the research having any effect.
        Assert.True(outcome.remainGold > 0 && outcome.remainGold < 10_000);
        Assert.Equal(outcome.remainGold + outcome.extraGold, after.gold);
        Assert.Equal(outcome.remainBooks + outcome.extraBooks, after.expBook);
        Assert.Equal((outcome.startChapter, outcome.startLevel, 4, 10),
            (after.currentChapter, after.currentLevel, after.topChapter, after.topLevel));
        // The crystals are moved, not copied: the 400 unpurified ones drop to 0 and join the
        // purified total.
        Assert.Equal((0, 1, before.spaceTimeCrystal + 400), (after.unpurifiedSpaceTimeCrystal, after.travelCount, after.spaceTimeCrystal));
        Assert.All(after.characterDatas, hero => Assert.Equal(1, hero.level));
        // Each row's exp is the cost of reaching its level. The costs of all levels gained plus
        // the remainder must give back exactly the 400 crystals.
        Assert.Equal(400, TimePortalRules.timePortalConfigs.Where(row => row.level > 1 && row.level <= after.spaceTimeLevel)
            .Sum(row => row.exp) + after.spaceTimeExp);

        player.Refused(new TravelRequest(), "没有未净化的时空结晶");
    }

    [Fact]
    public void ALockedPortalIsRefused()
    {
        // Crystals are present, so the refusal can come only from the chapter reached.
        var player = NewPlayer(account => (account.player.topChapter, account.player.unpurifiedSpaceTimeCrystal) = (1, 50));
        player.Refused(new TravelRequest(), "功能未解锁");
    }
}
