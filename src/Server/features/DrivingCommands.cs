namespace Frostline.Server;

/// <summary>The drive: surface-detection runs and their reward tiers, the repair tools and the revive device.</summary>
public sealed class DrivingCommands : Commands
{
    public Reply SurfaceDetectEnter(SurfaceDetectEnterRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.SurfaceDetect)) return Refuse("功能未解锁");
        if (flags.dailySurfaceDetect && !player.RemoveItem(MaterialData.DETECTOR_ID, 1)) return Refuse("探测器不足");

        flags.dailySurfaceDetect = true;
        var run = account.State<SurfaceDetectRun>();
        (run.rewardIndex, run.claimsLeft) = (0, SurfaceDetectRules.MaxClaims(player));
        return Ok();
    }

    public Reply SurfaceDetectReceiveRewards(SurfaceDetectReceiveRewardsRequest request)
    {
        var rows = ConfigLoader.surfaceDetectRewardConfigs;
        if (request.USTCCount < 0) return Refuse(BadArgument);
        if (rows.Count == 0) return Refuse("暂无奖励");

        var run = account.State<SurfaceDetectRun>();
        if (run.claimsLeft < 1) return Refuse("没有进行中的探测");

        var row = rows[Math.Clamp(run.rewardIndex, 0, rows.Count - 1)];
        var created = account.Grant(row.rewards);
        player.unpurifiedSpaceTimeCrystal += request.USTCCount;
        (run.rewardIndex, run.claimsLeft) = (run.rewardIndex + 1, run.claimsLeft - 1);
        return Ok(created);
    }

    public Reply BuyRepairTools(BuyRepairToolsRequest request)
    {
        if (!player.TrySpendBadges(DrivingRules.RepairPackPrice())) return Refuse("雪狐徽章不足");

        player.AddItem(MaterialData.CAR_REPAIR_TOOL_ID, DrivingRules.REPAIR_PACK_COUNT);
        return Ok();
    }

    /// <summary>
    /// The event's state as the client keeps it, taken whole and in its own order; only the boxes stay as this server
    /// recorded them, so that an upload can neither forget a paid box nor invent one.
    /// </summary>
    public Reply UploadSpecialEventData(UploadSpecialEventDataRequest request)
    {
        if (request.specialEventData is not { } sent || !IsWellFormed(sent)) return Refuse(BadArgument);

        var kept = player.specialEventData.receivedRewardsDict;
        sent.receivedRewardsDict = kept;
        player.specialEventData = sent;
        return Ok();
    }

    /// <summary>Every list present, no hit points below zero and only amplifications that exist: a record the game can always read back.</summary>
    private static bool IsWellFormed(SpecialEventData sent) =>
        sent is { memberHpDict: not null, monsterHpDict: not null, amplifications: not null, hiddenComponentIds: not null }
        && sent.memberHpDict.Values.All(hp => hp >= 0)
        && sent.monsterHpDict.Values.All(cells => cells != null && cells.Values.All(hp => hp >= 0))
        && sent.amplifications.All(Enum.IsDefined)
        && sent.hiddenComponentIds.All(uuid => uuid != null);

    /// <summary>The tier of the run in progress and the claims its map can still make, which the client is never sent.</summary>
    public sealed class SurfaceDetectRun
    {
        public int rewardIndex;
        public int claimsLeft;
    }
}
