namespace Frostline.Game;

/// <summary>Starts the game's clock with the main scene, and begins each new day in the record and on the screens.</summary>
public sealed class TimeEventProcessor : Component
{
    /// <summary>The panels that show something which a new day resets.</summary>
    private static readonly string[] s_DailyPanels =
    [
        "WelfarePanel", "ActivityMissionPanel", "MallPanel", "ArenaPanel", "SpaceTimeStormPanel", "TradeCenterPanel",
        "SurfaceDetectPanel", "StorePanel",
    ];

    private static bool s_IsListeningToScenes;
    private static TimeEventProcessor? s_Current;

    private DateOnly m_Day;

    /// <summary>Raised for each day that has begun in the record, before the open panels are redrawn.</summary>
    public static event Action? OnNewDay;

    /// <summary>The game day that the record has been taken to, while the main scene runs.</summary>
    public static DateOnly? day => s_Current?.m_Day;

    /// <summary>
    /// Begins a day that the clock has reached before the tick that would begin it. The server begins its day with the
    /// first call that it answers in it, so what is counted or spent for a call must be counted in the day the server
    /// will see, not in the day that is over.
    /// </summary>
    public static void BeginDueDays()
    {
        if (s_Current is { } processor && processor.m_Day < ResetRules.GetDay(WallClock.utcNow)) processor.DailyTimeAction();
    }

    protected override void Awake()
    {
        if (GameData.current.offlineSeconds >= OfflineRewardPanel.AD_MIN_SECONDS) UIPanelQueue.Enqueue<OfflineRewardPanel>();
        m_Day = ResetRules.GetDay(WallClock.utcNow);
        var dailyReset = new TimeAction(ResetRules.DAILY_RESET_TIME, DailyTimeAction);
        TimeManager.AddTimeAction(dailyReset);
        Disposable.Create(dailyReset, TimeManager.RemoveTimeAction).AddTo(this);
        s_Current = this;
        Disposable.Create(this, static processor =>
        {
            if (s_Current == processor) s_Current = null;
        }).AddTo(this);
        RunClockAsync().Forget();
    }

    private static void RefreshPanel(UIPanelBase panel)
    {
        panel.Refresh();
        foreach (var page in panel.node.GetAllInChildren<UIPageBase>().ToList()) page.Refresh();
        foreach (var subPanel in panel.node.GetAllInChildren<UISubPanelBase>().ToList()) subPanel.Refresh();
    }

    private static void StopClockAtHome(string sceneName)
    {
        if (sceneName == Scene.Home) TimeManager.Stop();
    }

    private async Task RunClockAsync()
    {
        await Wait.Until(() => UIManager.IsPanelShow<MainViewPanel>(), destroyToken);

        TimeManager.onlineSeconds.Subscribe(_ =>
        {
            var old = WelfarePageOnline.oldRedDotState;
            if (WelfarePageOnline.CheckWelfares() != old) MainViewPanel.RefreshRedDot();
        }).AddTo(this);
        TimeManager.Run();
        if (s_IsListeningToScenes) return;

        s_IsListeningToScenes = true;
        SceneLoader.onLoaded += StopClockAtHome;
    }

    /// <summary>Counts the days as the server does, so that a clock that jumps or is set back resets no day twice.</summary>
    private void DailyTimeAction()
    {
        while (m_Day < ResetRules.GetDay(WallClock.utcNow))
        {
            m_Day = m_Day.AddDays(1);
            var offset = TimeSpan.FromMinutes(TimeManager.DeviceOffsetMinutes(ResetRules.GetDayStart(m_Day)));
            ResetRules.BeginDay(GameData.current, m_Day, offset);
            OnNewDay?.Invoke();
        }

        TimeManager.onlineSeconds.Value = GameData.current.onlineSeconds;
        MainViewPanel.RefreshRedDot();
        foreach (var panel in s_DailyPanels.Select(UIManager.FindPanel))
        {
            if (panel is { isShow: true }) RefreshPanel(panel);
        }
    }
}
