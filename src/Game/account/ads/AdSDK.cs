namespace Frostline.Game;

/// <summary>
/// The one way to a watch-an-ad reward: an owned ad ticket is spent instead when there is one, else one rewarded video of
/// the publisher's ad network plays. Every request is answered exactly once, on the main thread.
/// </summary>
public static class AdSDK
{
    public const string AppIdSetting = "Ads:AppId";
    public const string PlacementIdSetting = "Ads:PlacementId";

    private const float LoadTimeoutSeconds = 3;

    private static readonly Dictionary<string, string> s_Attributes = [];
    private static readonly PublisherRewardVideoListener s_PublisherRewardVideoListener = new();
    private static RewardVideo? s_PublisherRewardVideo;

    public enum AdListenerStatus
    {
        Init,
        Succeed,
        Error,
    }

    private static string placementId => AppEnvironment.settings[PlacementIdSetting] ?? "";

    public static void Initialize() =>
        AdNetwork.Init(SystemUtils.currentActivity, AppEnvironment.settings[AppIdSetting] ?? "", new InitListener());

    public static void PlayRewardVideoAd(Action<bool, string>? callback, string scene) => PlayAsync(callback, scene).Forget();

    public static async Task<(bool ok, string error)> PlayRewardVideoAdAsync(string scene)
    {
        var outcome = (false, "");
        await PlayAsync((ok, error) => outcome = (ok, error), scene);
        return outcome;
    }

    private static async Task PlayAsync(Action<bool, string>? callback, string scene)
    {
        MissionManager.ModifyMission(MissionType.WatchAds, 1);
        s_Attributes["scene"] = scene;
        if (DataBridge.addTickets.CurrentValue >= 1 && await TrySpendTicketAsync())
        {
            callback?.Invoke(true, "");
            return;
        }

        var outcome = (ok: false, error: "");
        UIBlocker.Active("广告加载中...", 0.5f, 1);
        try
        {
            outcome = await PlayVideoAsync();
        }
        finally
        {
            UIBlocker.Deactive();
        }

        callback?.Invoke(outcome.ok, outcome.error);
    }

    /// <summary>A refusal is not shown: the video plays instead.</summary>
    private static async Task<bool> TrySpendTicketAsync()
    {
        var reply = await TcbUtil.CallAsync(new RemoveItemRequest(MaterialData.AD_TICKET_ID));
        if (!reply.succeed) return false;

        s_Attributes["useAdTickets"] = "True";
        Analytics.Event("Ad_Plays", s_Attributes);
        DataBridge.RemoveItem(MaterialData.AD_TICKET_ID, 1, true);
        return true;
    }

    private static async Task<(bool ok, string error)> PlayVideoAsync()
    {
        var video = s_PublisherRewardVideo ??= new RewardVideo(SystemUtils.currentActivity, placementId, s_PublisherRewardVideoListener);
        var waited = 0f;
        while (!video.isReady && waited < LoadTimeoutSeconds)
        {
            await Wait.NextFrame();
            waited += Time.unscaledDeltaTime;
        }

        if (!video.isReady) Log.Warning("广告下载超时，尝试直接播放");

        var listener = s_PublisherRewardVideoListener;
        (listener.status, listener.isClosed) = (AdListenerStatus.Init, false);
        var isShowing = video.isReady;
        SystemUtils.RunOnUiThread(video.Show);

        // Not ready at the show, the network shows nothing and says nothing: the request ends here.
        if (!isShowing) return (false, RewardVideo.NotShownMessage);

        // Game time stands still while the video plays, so that no countdown behind it runs out.
        var heldScale = Time.timeScale;
        Time.timeScale = 0;
        try
        {
            // A close ends the wait too, so that one before the end is an answer; one after the end stays a success.
            await Wait.Until(() => listener.isClosed || listener.status == AdListenerStatus.Error);
        }
        finally
        {
            Time.timeScale = heldScale;
        }

        switch (listener.status)
        {
            case AdListenerStatus.Succeed:
                s_Attributes["使用广告券"] = "False";
                Analytics.Event("Ad_Plays", s_Attributes);
                return (true, "");
            case AdListenerStatus.Error:
                return (false, listener.errorMessage.Length > 0 ? listener.errorMessage : RewardVideo.NotShownMessage);
            default:
                return (false, RewardVideo.ClosedEarlyMessage);
        }
    }

    private sealed class InitListener : AdNetwork.IInitListener
    {
        public void OnSuccess() => Log.Info("广告服务初始化完成");

        public void OnFailed(string message) => Log.Warning("广告服务初始化失败：" + message);
    }

    /// <summary>The answers of the one video object. The network may call from any thread; these only store.</summary>
    private sealed class PublisherRewardVideoListener : RewardVideo.IListener
    {
        public volatile AdListenerStatus status;
        public volatile bool isClosed;
        public string errorMessage = "";

        public void onVideoAdLoaded() => Log.Info("激励视频加载完成");

        public void onVideoAdShow() => Log.Info("激励视频开始播放");

        public void onVideoAdFailed(string message) => (errorMessage, status) = (message, AdListenerStatus.Error);

        public void onVideoAdClicked() => Analytics.Event("Ad_Clicks", s_Attributes);

        public void onVideoAdClosed()
        {
            Log.Info("激励视频已关闭");
            isClosed = true;
        }

        public void onVideoAdComplete() => (errorMessage, status) = ("", AdListenerStatus.Succeed);
    }
}
