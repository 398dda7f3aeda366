/*
 * Tests the beginner's guide: recording finished steps and handing out the starter heroes. Both
 * tests need a record reset with the guide still ahead, which `GuidedPlayer` provides.
 */
namespace Frostline.Server.Tests;

public class GuideCommandsTests : ServerTest
{
    private TestPlayer GuidedPlayer() => NewPlayer(account => NewAccount.ResetRecord(account, skipGuide: false));

    [Fact]
    public void AForcedStepMovesTheIndexToTheNextAndANormalGuideIsListedOnce()
    {
        var player = GuidedPlayer();
        player.Ok(new FinishGuideRequest(isForce: true, index: 0));
        // The index becomes the finished step plus one, even when steps were skipped: 3 gives 4.
        player.Ok(new FinishGuideRequest(isForce: true, index: 3));
        Assert.Equal(4, player.record.flags.forceGuideIndex);

        // A step done again, as after a replay, moves it back to follow that step.
        player.Ok(new FinishGuideRequest(isForce: true, index: 1));
        Assert.Equal(2, player.record.flags.forceGuideIndex);

        player.Ok(new FinishGuideRequest(isForce: false, index: 7));
        player.Ok(new FinishGuideRequest(isForce: false, index: 7));
        Assert.Equal([7], player.record.flags.normalGuideIndexs);
        // Valid forced steps run from 0 to just below `FORCE_GUIDE_END`. For int.MaxValue, adding
        // one would overflow.
        player.Refused(new FinishGuideRequest(isForce: true, index: -1));
        player.Refused(new FinishGuideRequest(isForce: true, index: GuideRules.FORCE_GUIDE_END));
        player.Refused(new FinishGuideRequest(isForce: true, index: int.MaxValue));
    }

    [Fact]
    public void TheGuideBringsInTheStarterHeroesOneByOneAndNoMore()
    {
        var player = GuidedPlayer();
        // The record starts with one hero, so two calls complete the set of three.
        Assert.Single(player.record.characterDatas);
        Assert.NotEmpty(player.record.GetOrCreateWarehouseItems(ItemType.Weapon));

        var second = player.Ok<CharacterData>(new GenerateInitialMemberRequest());
        var third = player.Ok<CharacterData>(new GenerateInitialMemberRequest());
        // Compares the order too: each call must bring the next hero of the list.
        Assert.Equal(NewAccount.starterHeroes, player.record.characterDatas.Select(member => member.id));
        Assert.Equal([second.uuid, third.uuid], player.record.characterDatas.Skip(1).Select(member => member.uuid));
        // A further call is refused and adds no fourth hero.
        player.Refused(new GenerateInitialMemberRequest(), "初始队员已全部发放");
        Assert.Equal(3, player.record.characterDatas.Count);
    }
}
