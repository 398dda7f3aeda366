namespace Frostline.Game;

/// <summary>
/// The simulated ad network's video: a few seconds of the base at dusk, which can be watched to the end or closed early.
/// It lies above the game's input blocker, as the network's own window would.
/// </summary>
public sealed partial class AdVideoView(float playSeconds, RewardVideo.IListener listener, Action onClosed) : View
{
    private double m_StartedAt = double.NaN;
    private bool m_IsComplete;
    private bool m_IsClosed;

    /// <summary>While a video covers the game, the back key belongs to the video.</summary>
    public static bool isPlaying => Stage.current.persistentRoot.GetInChildren<AdVideoView>() != null;

    /// <summary>Closes every video that is playing, as a tap on its close button would.</summary>
    public static void CloseAll()
    {
        foreach (var video in Stage.current.persistentRoot.GetAllInChildren<AdVideoView>().ToList()) video.Close();
    }

    public void Close()
    {
        if (m_IsClosed) return;

        m_IsClosed = true;
        node.Destroy();
        listener.onVideoAdClosed();
        onClosed();
    }

    protected override void Update()
    {
        if (double.IsNaN(m_StartedAt)) m_StartedAt = Time.unscaledTime;
        if (Input.WasPressed(Key.Escape)) Close();
        if (m_IsClosed) return;

        var played = (float)(Time.unscaledTime - m_StartedAt);
        m_Progress.value = Math.Clamp(played / playSeconds, 0, 1);
        m_Drift.anchoredPosition = new Vector2(0, -DriftHeight * m_Progress.value);
        if (m_IsComplete) return;

        var left = (int)MathF.Ceiling(playSeconds - played);
        m_CountdownLabel.text = $"{Math.Max(left, 0)} 秒后获得奖励";
        if (played < playSeconds) return;

        m_IsComplete = true;
        m_CountdownLabel.text = "奖励已获得";
        m_EndCard.SetActive(true);
        listener.onVideoAdComplete();
    }

    private void Click() => listener.onVideoAdClicked();
}
