namespace Frostline.Game;

/// <summary>The game's clock: once a real second it counts the player's time and runs the actions that are due.</summary>
public static class TimeManager
{
    private const int TICKS_PER_UPLOAD = 60;

    private static readonly TimeSpan s_Tick = TimeSpan.FromSeconds(1);
    private static readonly List<TimeAction> s_TimeActions = [];
    private static IDisposable? s_Ticker;
    private static int s_TicksSinceUpload;
    private static DateTime s_PreviousTick;

    /// <summary>Raised at every tick with the clock's time of day.</summary>
    public static event Action<TimeSpan>? onTimeChanged;

    public static bool isRun => s_Ticker != null;
    public static ReactiveProperty<int> onlineSeconds { get; } = new();
    public static ReactiveProperty<int> offlineSeconds { get; } = new();

    /// <summary>
    /// The idle cap of the services running now, as the server counts it: a service bought or run out during play moves
    /// it at once.
    /// </summary>
    public static int maxOfflineSeconds => LogisticsRules.GetMaxOfflineSeconds(GameData.current);

    /// <summary>How far this device's time zone is from UTC at that moment, in whole minutes, as the server is told it.</summary>
    public static int DeviceOffsetMinutes(DateTimeOffset moment) =>
        (int)Math.Round(WallClock.timeZone.GetUtcOffset(moment).TotalMinutes);

    private static DateTime clockNow => WallClock.utcNow.UtcDateTime + ResetRules.CLOCK_OFFSET;

    public static void Run()
    {
        if (isRun) return;

        var player = GameData.current;
        onlineSeconds.Value = player.onlineSeconds;
        offlineSeconds.Value = player.offlineSeconds;
        s_PreviousTick = clockNow;
        s_Ticker = Observable.Interval(s_Tick, Time.realTimers).Subscribe(_ => OnTimer());
        Platform.current.OnFocusChanged += OnFocusChanged;
        AntiAddictionManager.OnTriggerChildTimeLimit += OnTriggerTimeLimit;
        AntiAddictionManager.OnTriggerNightLimit += OnTriggerTimeLimit;
        AntiAddictionManager.OnTriggerTouristTimeLimit += OnTriggerTimeLimit;

        // A limit reached behind the start hint, the manual or the loading screen was raised before anyone listened.
        if (AntiAddictionManager.isLimited) OnTriggerTimeLimit();
    }

    public static void Stop()
    {
        if (s_Ticker == null) return;

        s_Ticker.Dispose();
        s_Ticker = null;
        s_TimeActions.Clear();
        Platform.current.OnFocusChanged -= OnFocusChanged;
        AntiAddictionManager.OnTriggerChildTimeLimit -= OnTriggerTimeLimit;
        AntiAddictionManager.OnTriggerNightLimit -= OnTriggerTimeLimit;
        AntiAddictionManager.OnTriggerTouristTimeLimit -= OnTriggerTimeLimit;
    }

    public static void AddTimeAction(TimeAction timeAction) => s_TimeActions.Add(timeAction);

    public static void RemoveTimeAction(TimeAction timeAction) => s_TimeActions.Remove(timeAction);

    public static void AddOfflineSeconds(int deltaSeconds)
    {
        if (deltaSeconds < 1) return;

        SetOfflineSeconds((int)Math.Min((long)GameData.current.offlineSeconds + deltaSeconds, maxOfflineSeconds));
    }

    /// <summary>Sets the idle time in the record and in its observable.</summary>
    public static void SetOfflineSeconds(int seconds) => offlineSeconds.Value = GameData.current.offlineSeconds = seconds;

    public static void UploadTimers() => UploadTimersAsync().Forget();

    public static void RecalculateOfflineSeconds() => RecalculateOfflineSecondsAsync().Forget();

    private static void OnTimer()
    {
        var player = GameData.current;
        player.statData.totalPlayedSeconds++;
        onlineSeconds.Value = ++player.onlineSeconds;
        AddOfflineSeconds(1);
        if (++s_TicksSinceUpload == TICKS_PER_UPLOAD)
        {
            s_TicksSinceUpload = 0;
            UploadTimers();
        }

        var (previous, now) = (s_PreviousTick, clockNow);
        s_PreviousTick = now;
        onTimeChanged?.Invoke(new TimeSpan(now.Hour, now.Minute, now.Second));
        foreach (var timeAction in s_TimeActions)
        {
            var lastDue = (now - timeAction.time).Date + timeAction.time;
            if (lastDue > previous) timeAction.action?.Invoke();
        }
    }

    private static void OnTriggerTimeLimit() => ShowLimitAsync().Forget();

    private static async Task ShowLimitAsync()
    {
        if (AntiAddictionManager.GetLimitDescription() is not { Length: > 0 } description) return;

        (await AntiAddictionPanel.ShowHintAsync())?
            .SetContent(description)
            .SetCertificationButonActive(false)
            .OnConfirm(() => SceneLoader.LoadScene(Scene.Home));
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) return;

        // Ticks go on behind other windows. Only if they stood still was the game paused, and what fell due then is skipped.
        if (clockNow - s_PreviousTick > 2 * s_Tick) s_PreviousTick = clockNow;
        RecalculateOfflineSeconds();
    }

    private static async Task UploadTimersAsync()
    {
        var player = GameData.current;
        var request = new UploadTimersRequest(player.onlineSeconds, player.statData.totalPlayedSeconds, player.offlineSeconds);
        var reply = await TcbUtil.CallAsync(request, triggerEvent: false);
        if (!reply.succeed) Log.Error($"上传时间失败：{reply.msg}");
    }

    private static async Task RecalculateOfflineSecondsAsync()
    {
        var reply = await TcbUtil.CallAsync<int>(new CalculateOfflineSecondsRequest(), triggerEvent: false);
        if (reply.succeed) SetOfflineSeconds(reply.data);
    }
}
