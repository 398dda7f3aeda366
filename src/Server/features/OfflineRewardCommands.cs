namespace Frostline.Server;

/// <summary>
/// Idle rewards. The client rolls them and keeps the backend's copy of its rolls, so that none is rolled twice; they are
/// paid through the battle rewards, and then the idle time starts again.
/// </summary>
public sealed class OfflineRewardCommands : Commands
{
    private const string IdleFullKind = "offlineRewardFull";
    private const string IdleFullTitle = "挂机奖励已满";
    private const string IdleFullContent = "小队巡逻的收获已经装满补给箱，快回基地领取吧！";

    public Reply UploadOfflineRewardCollection(UploadOfflineRewardCollectionRequest request)
    {
        var collection = request.offlineRewardCollection;
        if (collection is not { calculateCount: >= 0 } || collection.rewards.Exists(static reward => reward is not { count: >= 0 }))
        {
            return Refuse(BadArgument);
        }

        player.offlineRewardCollection = collection;
        return Ok();
    }

    public Reply ClearOfflineSeconds(ClearOfflineSecondsRequest request)
    {
        account.State<PushTarget>().Set(request.deviceType, request.regId);
        account.SetOfflineSeconds(0);
        player.offlineRewardCollection.Clear();
        RemindWhenFull(request.regId);
        return Ok();
    }

    /// <summary>Tells the device when the idle time has reached its cap and nothing more is collected.</summary>
    private void RemindWhenFull(string? regId)
    {
        var outbox = PushOutbox.Of(call);
        if (!outbox.Knows(regId)) return;

        var full = now.AddSeconds(LogisticsRules.GetMaxOfflineSeconds(player));
        outbox.Schedule(regId!, new PushNotice(IdleFullTitle, IdleFullContent), full, IdleFullKind);
    }
}
