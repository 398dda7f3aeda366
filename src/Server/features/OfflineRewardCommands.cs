namespace Frostline.Server;

/// <summary>
/// Idle rewards. The client rolls them and keeps the backend's copy of its rolls, so that none is rolled twice; they are
/// paid through the battle rewards, and then the idle time starts again.
/// </summary>
public sealed class OfflineRewardCommands : Commands
{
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
        return Ok();
    }
}
