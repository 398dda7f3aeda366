/*
 * Tests the driving commands: entering a surface detection run, claiming its rewards, using and
 * buying consumables, and uploading the state of a special event. A run has to be entered before
 * rewards can be claimed, and it ends by itself after a number of claims set by campaign progress.
 * The run's position lives in the account's `SurfaceDetectRun` state, which one test sets
 * directly. Amounts are compared with the config tables where possible, so that a change of the
 * tables does not break the tests.
 */
namespace Frostline.Server.Tests;

public class DrivingCommandsTests : ServerTest
{
    /// <summary>
    /// Progress of 10-1 unlocks the runs. `setUp` is applied last and can therefore override it.
    /// </summary>
    private TestPlayer DrivingPlayer(Action<GameData>? setUp = null) => NewPlayer(account =>
    {
        (account.player.topChapter, account.player.topLevel) = (10, 1);
        setUp?.Invoke(account.player);
    });

    [Fact]
    public void TheFirstRunOfADayIsFreeAndEveryFurtherOneTakesADetector()
    {
        var player = DrivingPlayer(record =>
        {
            // Clears whatever a new account holds, so that exactly one detector is left to count.
            record.RemoveItem(MaterialData.DETECTOR_ID, record.GetItemCount(MaterialData.DETECTOR_ID));
            record.AddItem(MaterialData.DETECTOR_ID, 1);
            record.flags.dailySurfaceDetect = false;
        });

        player.Ok(new SurfaceDetectEnterRequest());
        Assert.True(player.record.flags.dailySurfaceDetect);
        // The free run sets the daily flag and leaves the detector alone; the next one uses it up.
        Assert.Equal(1, player.record.GetItemCount(MaterialData.DETECTOR_ID));

        player.Ok(new SurfaceDetectEnterRequest());
        Assert.Equal(0, player.record.GetItemCount(MaterialData.DETECTOR_ID));
        player.Refused(new SurfaceDetectEnterRequest(), "探测器不足");

        // The same command at progress 1-1 is refused because the feature is locked, not for want
        // of a detector.
        var locked = NewPlayer(account => (account.player.topChapter, account.player.topLevel) = (1, 1));
        locked.Refused(new SurfaceDetectEnterRequest(), "功能未解锁");
    }

    /// <summary>A map has a box in each block but the first and a goal; the longest plan unlocked is 3 blocks at 1-14, 10 at 10-1.</summary>
    [Theory]
    [InlineData(1, 14, 3)]
    [InlineData(10, 1, 10)]
    public void ARunClaimsTheTiersInOrderOnceForEachBlockOfTheLongestPlanUnlocked(int chapter, int level, int claims)
    {
        var rows = ConfigLoader.surfaceDetectRewardConfigs;
        var player = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel) = (chapter, level);
            account.player.flags.dailySurfaceDetect = false;
        });
        // Without a run there is nothing to claim. The same message comes back below once the run
        // has used up its claims.
        player.Refused(new SurfaceDetectReceiveRewardsRequest(0), "没有进行中的探测");
        player.Ok(new SurfaceDetectEnterRequest());

        var gold = player.record.gold;
        var crystals = player.record.unpurifiedSpaceTimeCrystal;
        // The argument is the number of crystals collected on the way, paid on top of the tier's
        // own reward.
        player.Ok(new SurfaceDetectReceiveRewardsRequest(4));
        // `Single` also makes sure that the first tier consists of one reward, here gold.
        Assert.Equal(gold + rows[0].rewards.Single().count, player.record.gold);
        Assert.Equal(crystals + 4, player.record.unpurifiedSpaceTimeCrystal);

        // Starts at 1 because the first claim was made above; at 1-14 two more follow, for three
        // in all.
        for (var claim = 1; claim < claims; claim++) player.Ok(new SurfaceDetectReceiveRewardsRequest(0));
        // The 4 collected crystals plus those of the tiers claimed so far, from the first tier on.
        Assert.Equal(crystals + 4 + rows.Take(claims).Sum(Crystals), player.record.unpurifiedSpaceTimeCrystal);
        player.Refused(new SurfaceDetectReceiveRewardsRequest(0), "没有进行中的探测");

        // The free run of the day is spent, so a second run needs a detector.
        player.Edit(account => account.player.AddItem(MaterialData.DETECTOR_ID, 1));
        player.Ok(new SurfaceDetectEnterRequest());
        player.Refused(new SurfaceDetectReceiveRewardsRequest(-1), "参数错误");
        gold = player.record.gold;
        // A new run begins at the first tier again, and the refused claim before it has not used
        // that tier up.
        player.Ok(new SurfaceDetectReceiveRewardsRequest(0));
        Assert.Equal(gold + rows[0].rewards.Single().count, player.record.gold);
    }

    [Fact]
    public void AClaimPastTheLastTierPaysTheLastTierAgain()
    {
        var rows = ConfigLoader.surfaceDetectRewardConfigs;
        var player = DrivingPlayer(record => record.flags.dailySurfaceDetect = false);
        player.Ok(new SurfaceDetectEnterRequest());
        // One past the last valid index, set directly because claiming that far may take more
        // claims than a run allows.
        player.Edit(account => account.State<DrivingCommands.SurfaceDetectRun>().rewardIndex = rows.Count);

        var badges = player.record.snowFoxBadge;
        player.Ok(new SurfaceDetectReceiveRewardsRequest(0));
        var last = rows[^1].rewards.Where(reward => reward.rewardType == RewardType.SnowFoxBadge).Sum(reward => (int)reward.count);
        // Without badges in the last tier the comparison below would hold even if nothing were
        // paid.
        Assert.True(last > 0);
        Assert.Equal(badges + last, player.record.snowFoxBadge);
    }

    /// <summary>
    /// Sums the crystals of one tier; a tier without any counts as 0.
    /// </summary>
    private static int Crystals(SurfaceDetectRewardConfig row) =>
        row.rewards.Where(reward => reward.rewardType == RewardType.UnpurifiedSpaceTimeCrystal).Sum(reward => (int)reward.count);

    [Fact]
    public void OnlyTheDrivesOwnConsumablesAreTakenAndNeverBelowZero()
    {
        var player = DrivingPlayer(record =>
        {
            record.RemoveItem(MaterialData.CAR_REPAIR_TOOL_ID, record.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID));
            record.AddItem(MaterialData.CAR_REPAIR_TOOL_ID, 1);
        });

        player.Ok(new RemoveItemRequest(MaterialData.CAR_REPAIR_TOOL_ID));
        Assert.Equal(0, player.record.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID));
        player.Refused(new RemoveItemRequest(MaterialData.CAR_REPAIR_TOOL_ID), "物品数量不足");
        // A detector is refused as a bad argument, whatever the stock, since this command does not
        // take it.
        player.Refused(new RemoveItemRequest(MaterialData.DETECTOR_ID), "参数错误");
    }

    [Fact]
    public void ARepairPackCostsFiveTimesTheToolsBadgePrice()
    {
        // The player gets exactly the price of one pack, so the first purchase leaves 0 badges and
        // the second must fail without adding tools.
        var price = 5 * ConfigLoader.FindItemConfig(MaterialData.CAR_REPAIR_TOOL_ID)!.GetBadgePrice();
        var player = DrivingPlayer(record => record.snowFoxBadge = price);
        var tools = player.record.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID);

        player.Ok(new BuyRepairToolsRequest());
        Assert.Equal(0, player.record.snowFoxBadge);
        Assert.Equal(tools + 5, player.record.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID));
        player.Refused(new BuyRepairToolsRequest(), "雪狐徽章不足");
        Assert.Equal(tools + 5, player.record.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID));
    }

    [Fact]
    public void AnUploadReplacesTheEventStateButKeepsTheBoxesAsRecorded()
    {
        // The record has boxes 0 and 2 of event 1 as received, and the upload claims box 5
        // instead. The record must win, so a client cannot change which boxes count as opened.
        var player = DrivingPlayer(record => record.specialEventData.receivedRewardsDict[1] = [0, 2]);
        var sent = new SpecialEventData { currentEventId = 1, posX = 3.5f, posY = 12.25f, rotation = 90 };
        sent.memberHpDict["hero"] = 40;
        sent.hiddenComponentIds.AddRange(["b", "a"]);
        sent.receivedRewardsDict[1] = [5];

        player.Ok(new UploadSpecialEventDataRequest(sent));
        var stored = player.record.specialEventData;
        Assert.Equal((1, 3.5f, 12.25f, 90f), (stored.currentEventId, stored.posX, stored.posY, stored.rotation));
        Assert.Equal(["b", "a"], stored.hiddenComponentIds);
        Assert.Equal(40, stored.memberHpDict["hero"]);
        Assert.Equal([0, 2], stored.receivedRewardsDict[1]);

        // One negative value spoils the whole upload, and the stored 40 stays.
        sent.memberHpDict["hero"] = -1;
        player.Refused(new UploadSpecialEventDataRequest(sent), "参数错误");
        Assert.Equal(40, player.record.specialEventData.memberHpDict["hero"]);
    }

    /// <summary>A record with a list missing, or holding what the game has no use for, would stop the event from loading again.</summary>
    [Theory]
    [InlineData("""{"memberHpDict":null}""")]
    [InlineData("""{"monsterHpDict":{"1":null}}""")]
    [InlineData("""{"monsterHpDict":{"1":{"0":-5}}}""")]
    [InlineData("""{"amplifications":null}""")]
    [InlineData("""{"amplifications":[12]}""")]
    [InlineData("""{"hiddenComponentIds":null}""")]
    [InlineData("""{"hiddenComponentIds":["Event01:4,15",null]}""")]
    public void AnUploadThatTheGameCouldNotReadBackIsRefused(string json)
    {
        // A marker in the old state; if it is still there afterwards, the refused upload has
        // replaced nothing.
        var player = DrivingPlayer(record => record.specialEventData.hiddenComponentIds.Add("kept"));

        // Sent as raw JSON so that nulls and bad values reach the server exactly as written.
        player.Refused("battle", $$"""{"command":"uploadSpecialEventData","specialEventData":{{json}}}""", "参数错误");
        Assert.Equal(["kept"], player.record.specialEventData.hiddenComponentIds);
    }
}
