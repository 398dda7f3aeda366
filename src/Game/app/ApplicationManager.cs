/*
 * Connects the game with its backend, account, payment, push, analytics and advertising services.
 * Start applies the normal power mode, attaches the event handlers and sets up what is needed at
 * launch; DelayInitializedSDK brings up push, full analytics and advertising later. Update polls
 * the network and idleness each frame, and OnDestroy detaches the handlers.
 */
namespace Frostline.Game;

/// <summary>The application controller: where the shell meets the backend and the platform's services.</summary>
public sealed partial class ApplicationManager : Component
{
    private const int DefaultChannelImportance = 3;

    private static readonly string[] s_Products =
    [
        "TOLV.DailyGiftPack6", "TOLV.WeeklyGiftPack6", "TOLV.WeeklyGiftPack30A", "TOLV.WeeklyGiftPack30B",
        "TOLV.MonthlyGiftPack30", "TOLV.MonthlyGiftPack68A", "TOLV.MonthlyGiftPack68B",
        "TOLV.Badges60", "TOLV.Badges300", "TOLV.Badges680", "TOLV.Badges980", "TOLV.Badges3280", "TOLV.Badges6480",
        "TOLV.Infrastructure", "TOLV.GoodsTurnover", "TOLV.StrategicReserve", "TOLV.SnowFoxPass",
    ];

    private static bool s_HasInitSDK;

    private readonly ErrorReporter m_ErrorReporter = new();

    /// <summary>
    /// An absent setting becomes an empty string, so the analytics calls get no null.
    /// </summary>
    private static string analyticsKey => AppEnvironment.settings["Analytics:AppKey"] ?? "";

    private static string channel => AppEnvironment.settings["Publisher:Channel"] ?? "";

    public static void AutoInitJsonDefaults() => GameJson.InstallAsDefault();

    /// <summary>True in the frame the back key went down, unless something that must not be interrupted is going on.</summary>
    public static bool GetCancelButtonDown() =>
        Input.WasPressed(Key.Escape) && !Dialogue.isRunning && !GuideMask.isActive && !PayManager.isPaying
        && !SceneLoader.isLoading && !AdVideoView.isPlaying;

    /// <summary>Starts the services that wait for the first sign-in.</summary>
    public static void DelayInitializedSDK()
    {
        // Makes repeated calls harmless: the services are started once per process, not once per
        // sign-in.
        if (s_HasInitSDK) return;

        PushManager.Initialize();
        PushManager.SetAcceptTime(8, 0, 23, 59);
        Analytics.isLogEnabled = false;
        Analytics.Start(analyticsKey, channel);
        PushManager.RegisterNotificationChannel("offline_reward", "挂机奖励", "提醒玩家有挂机奖励可领取", DefaultChannelImportance);
        AdSDK.Initialize();
        // Set last, so if a step above throws, the next call runs them all again.
        s_HasInitSDK = true;
    }

    protected override void Start()
    {
        // Read before EnterNormalMode sets a brightness, because low power mode later scales the
        // value found at launch.
        s_OriginBrightness = SystemUtils.systemBrightness;
        EnterNormalMode();
        if (!string.IsNullOrEmpty(AppEnvironment.settings["Backend:Address"])) DeviceBridge.FollowMachineNetwork();

        // These events belong to types, not to this component, and would keep calling handlers
        // after it is gone. A handler added here therefore needs its removal in OnDestroy.
        TcbUtil.OnTokenExpired += OnTcbTokenExpired;
        TcbUtil.OnRequest += OnTcbRequest;
        TcbUtil.OnResponse += OnTcbResponse;
        TcbUtil.OnRetryFailed += OnTcbRetryFailed;
        // Only the preliminary step; Analytics.Start follows in DelayInitializedSDK with the same
        // key and channel.
        Analytics.PreInit(analyticsKey, channel);
        AndroidKeyboardFixer.OnNativeTouched += OnNativeTouched;
        PayManager.Initialize(s_Products);
        OperateCenter.Initialize(SystemUtils.currentActivity, AppEnvironment.settings["Publisher:GameKey"] ?? "");
        OperateCenter.OnUserAccountLogout += OperateCenter_OnUserAccountLogout;
        OperateCenter.OnUserAccountSwitched += OperateCenter_OnUserAccountSwitched;
        Log.OnMessage += m_ErrorReporter.OnLogReceived;
    }

    protected override void Update()
    {
        WatchNetwork();
        WatchIdleness();
    }

    protected override void OnDestroy()
    {
        TcbUtil.OnTokenExpired -= OnTcbTokenExpired;
        TcbUtil.OnRequest -= OnTcbRequest;
        TcbUtil.OnResponse -= OnTcbResponse;
        TcbUtil.OnRetryFailed -= OnTcbRetryFailed;
        Analytics.ProfileSignOff();
        AndroidKeyboardFixer.OnNativeTouched -= OnNativeTouched;
        OperateCenter.OnUserAccountLogout -= OperateCenter_OnUserAccountLogout;
        OperateCenter.OnUserAccountSwitched -= OperateCenter_OnUserAccountSwitched;
        // Removal works because the readonly field still holds the reporter that Start attached,
        // and delegates compare by target and method.
        Log.OnMessage -= m_ErrorReporter.OnLogReceived;
    }
}
