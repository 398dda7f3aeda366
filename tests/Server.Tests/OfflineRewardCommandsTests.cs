/*
 * Follows idle rewards from upload to claim: the client's rolls are stored as sent, a claim clears
 * them together with the idle time, and counting then starts again from the claim. Time passes
 * only when the test advances the clock.
 */
namespace Frostline.Server.Tests;

public class OfflineRewardCommandsTests : ServerTest
{
    [Fact]
    public void RollsAreKeptAsSentUntilAClaimClearsThemWithTheIdleTime()
    {
        var player = NewPlayer();
        var rolls = new BattleRewardCollection { calculateCount = 2 };
        // Find creates the missing entry, so the collection ends up with a single gold reward.
        rolls.Find(BattleRewardType.Gold).Add(180);
        player.Ok(new UploadOfflineRewardCollectionRequest(rolls));
        Assert.True(player.record.offlineRewardCollection is { calculateCount: 2, rewards: [{ rewardType: BattleRewardType.Gold, count: 180 }] });

        var negative = new BattleRewardCollection { calculateCount = 1 };
        negative.Find(BattleRewardType.TrainingBook).count = -5;
        player.Refused(new UploadOfflineRewardCollectionRequest(negative));
        player.Refused(new UploadOfflineRewardCollectionRequest(new BattleRewardCollection { calculateCount = -1 }));
        // Both refused uploads must leave the earlier collection in place, neither replaced nor
        // partly merged.
        Assert.Equal(2, player.record.offlineRewardCollection.calculateCount);

        clock.Advance(hours: 2);
        Assert.Equal(7200, player.Ok<int>(new CalculateOfflineSecondsRequest()));
        // The claim also works without a push registration.
        player.Ok(new ClearOfflineSecondsRequest(DeviceType.Xiaomi, null));
        Assert.True(player.record is { offlineSeconds: 0, offlineRewardCollection.calculateCount: 0 });
        Assert.Equal(0, player.record.offlineRewardCollection.Find(BattleRewardType.Gold).count);

        // Time away is counted from the claim on.
        clock.Advance(seconds: 30);
        Assert.Equal(30, player.Ok<int>(new CalculateOfflineSecondsRequest()));
    }
}
