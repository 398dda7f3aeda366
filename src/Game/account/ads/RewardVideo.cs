namespace Frostline.Game;

/// <summary>One placement's rewarded video of the simulated ad network: it loads, shows once, and loads the next.</summary>
public sealed class RewardVideo
{
    public const string NotShownMessage = "广告尚未加载完成，请稍后再试";
    public const string ClosedEarlyMessage = "广告未看完，无法获得奖励";

    /// <summary>How long a video takes to load, and how long it plays, in real seconds.</summary>
    public const float LoadSeconds = 0.5f;
    public const float PlaySeconds = 5;

    private readonly Platform m_Activity;
    private readonly IListener m_Listener;
    private double m_ReadyAt;

    public RewardVideo(Platform activity, string placementId, IListener listener)
    {
        (m_Activity, this.placementId, m_Listener) = (activity, placementId, listener);
        Load();
    }

    public interface IListener
    {
        void onVideoAdLoaded();

        void onVideoAdShow();

        void onVideoAdFailed(string message);

        void onVideoAdClicked();

        void onVideoAdClosed();

        void onVideoAdComplete();
    }

    public string placementId { get; }

    public bool isReady => m_ReadyAt > 0 && Time.unscaledTime >= m_ReadyAt;

    /// <summary>Plays the video when it is ready; otherwise, as the network does, only logs.</summary>
    public void Show()
    {
        if (!isReady)
        {
            Log.Info("激励视频尚未就绪");
            return;
        }

        m_ReadyAt = 0;
        var view = Kit.Make(new AdVideoView(PlaySeconds, m_Listener, Load));
        Stage.current.persistentRoot.AddChild(view);
        view.node.BringToFront();
        m_Listener.onVideoAdShow();
    }

    private void Load()
    {
        m_ReadyAt = Time.unscaledTime + LoadSeconds;
        m_Listener.onVideoAdLoaded();
    }
}
