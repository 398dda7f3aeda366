/*
 * Tests the treasure boxes of special events and the removal of a revive device, both sent as
 * player commands. Ok sends a request that must succeed, Refused one that must fail with the given
 * message, and player.record is then read again to see what the server stored.
 */
namespace Frostline.Server.Tests;

public class SpecialEventCommandsTests : ServerTest
{
    /// <summary>
    /// The progress is set first, so setUp can still change it.
    /// </summary>
    private TestPlayer UnlockedPlayer(Action<GameData>? setUp = null) => NewPlayer(account =>
    {
        (account.player.topChapter, account.player.topLevel) = (3, 15);
        setUp?.Invoke(account.player);
    });

    [Fact]
    public void ATreasureBoxPaysItsRowOnceAndAnUploadCannotForgetIt()
    {
        var player = UnlockedPlayer();
        var row = ConfigLoader.GetSpecialEventRewardConfig(1, 3)!;
        var gold = player.record.gold;
        var devices = player.record.GetItemCount(MaterialData.REVIVE_DEVICE_ID);

        player.Ok(new ApplyTreasureBoxRequest(1, 3));
        // Only the row's gold rewards are summed; a row without gold would leave the balance as it
        // was.
        Assert.Equal(gold + row.rewards.Where(reward => reward.rewardType == RewardType.Gold).Sum(reward => reward.count), player.record.gold);
        Assert.Equal(devices + 1, player.record.GetItemCount(MaterialData.REVIVE_DEVICE_ID));
        Assert.Equal([3], player.record.specialEventData.receivedRewardsDict[1]);
        player.Refused(new ApplyTreasureBoxRequest(1, 3), "宝箱已开启");
        Assert.Equal(devices + 1, player.record.GetItemCount(MaterialData.REVIVE_DEVICE_ID));

        // A reset or a stale record sent up keeps the box paid.
        var sent = new SpecialEventData { currentEventId = 2 };
        // The uploaded data lists no opened boxes. The server takes the current event from it but
        // keeps its own list, so box 3 stays paid.
        player.Ok(new UploadSpecialEventDataRequest(sent));
        Assert.Equal(2, player.record.specialEventData.currentEventId);
        Assert.Equal([3], player.record.specialEventData.receivedRewardsDict[1]);
        player.Refused(new ApplyTreasureBoxRequest(1, 3), "宝箱已开启");
    }

    [Theory]
    [InlineData(9, 1, "参数错误")]
    [InlineData(1, 99, "参数错误")]
    [InlineData(3, 1, "功能未解锁")]
    public void AnUnknownBoxOrALockedEventPaysNothing(int eventId, int index, string msg)
    {
        // At 3-5 event 3 is still locked, while the first two cases fail because event 9 and box
        // 99 are unknown.
        var player = NewPlayer(account => (account.player.topChapter, account.player.topLevel) = (3, 5));
        var gold = player.record.gold;
        player.Refused(new ApplyTreasureBoxRequest(eventId, index), msg);
        Assert.Equal(gold, player.record.gold);
        Assert.Empty(player.record.specialEventData.receivedRewardsDict);
    }

    [Fact]
    public void TheReviveDeviceIsTakenOnlyWhenOwned()
    {
        // Takes away whatever a new account starts with, so the first removal finds none.
        var player = UnlockedPlayer(record => record.RemoveItem(MaterialData.REVIVE_DEVICE_ID, record.GetItemCount(MaterialData.REVIVE_DEVICE_ID)));
        player.Refused(new RemoveItemRequest(MaterialData.REVIVE_DEVICE_ID), "物品数量不足");
        player.Edit(account => account.player.AddItem(MaterialData.REVIVE_DEVICE_ID, 1));
        player.Ok(new RemoveItemRequest(MaterialData.REVIVE_DEVICE_ID));
        Assert.Equal(0, player.record.GetItemCount(MaterialData.REVIVE_DEVICE_ID));
    }
}
