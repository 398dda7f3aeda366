using R3;

namespace Frostline.Game;

/// <summary>Runs the driving mini-game: entering and leaving it, the map, the car's place, the joystick gate and the back key.</summary>
public sealed partial class DrivingGameManager : Component
{
    public const string SCENE_ADDRESS = "DrivingGame";
    public const string DRIVE_PLAYLIST = "Drive";
    public const string MAIN_PLAYLIST = "Main";

    public static readonly (int x, int y) SINGLE_MAP_BLOCK_SIZE = (9, 16);

    private const float MusicFadeSeconds = 0.5f;
    private const double SettleSeconds = 0.25;

    private static DrivingGameManager? s_Instance;
    private static bool s_IsPaused;

    private readonly ReactiveProperty<int> m_JoystickActiveCounter = new(1);

    public static DrivingGameMode gameMode { get; set; } = DrivingGameMode.Detect;

    public static SurfaceDetectData surfaceDetectData { get; } = new();

    public static int specialEventId { get; set; } = 1;

    /// <summary>The encounter the car touched last.</summary>
    public static BattlePoint? battlePointComponent { get; set; }

    public static bool isDriving { get; private set; }

    public static DrivingGameManager? instance => s_Instance;

    public static Car? car => s_Instance?.m_Car;

    public static bool isPaused
    {
        get => s_IsPaused;
        set
        {
            s_IsPaused = value;
            Time.timeScale = value ? 0 : 1;
            SetJoysticksActive(!value);
        }
    }

    public int joystickActiveCount => m_JoystickActiveCounter.Value;

    public static async Task StartGame(DrivingGameMode targetGameMode)
    {
        try
        {
            isDriving = true;
            Audio.music.FadeTo(0, MusicFadeSeconds);
            gameMode = targetGameMode;
            var loading = await UIManager.ShowAsync<LoadingPanel>();
            if (loading != null) await loading.FadeInAsync();

            UIManager.Hide<MainViewPanel>();
            ChatPanel.instance?.node.SetActive(false);
            StartingScreen()?.node.SetActive(false);

            if (s_Instance == null) Assets.Load<Template>(SCENE_ADDRESS)!.Instantiate(Stage.current.sceneRoot);
            else s_Instance.node.SetActive(true);

            s_Instance!.Initialize();
            SetJoysticksActive(false);
            await UIManager.ShowAsync<DrivingGamePanel>();
            await Wait.RealSeconds(SettleSeconds);
            if (loading != null) await loading.FadeOutAsync();
            if (Audio.music.HasPlaylist(DRIVE_PLAYLIST)) Audio.music.StartPlaylist(DRIVE_PLAYLIST);
            Audio.music.FadeTo(1, MusicFadeSeconds);
            SetJoysticksActive(true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static async Task QuitGame()
    {
        try
        {
            SetJoysticksActive(false);
            Audio.music.FadeTo(0, MusicFadeSeconds);
            var loading = await UIManager.ShowAsync<LoadingPanel>();
            if (loading != null) await loading.FadeInAsync();

            if (s_Instance != null)
            {
                s_Instance.node.SetActive(false);
                s_Instance.m_MapRoot.DestroyChildren();
            }

            SetJoysticksActive(true);

            // The chat first: the hub shows it as it comes back, and a chat that it found hidden would be raised over the
            // screen that the drive started from.
            ChatPanel.instance?.node.SetActive(true);
            UIManager.Show<MainViewPanel>();
            StartingScreen()?.node.SetActive(true);
            UIManager.Hide<DrivingGamePanel>();
            if (isPaused) isPaused = false;

            if (loading != null) await loading.FadeOutAsync();
            if (Audio.music.HasPlaylist(MAIN_PLAYLIST)) Audio.music.StartPlaylist(MAIN_PLAYLIST);
            Audio.music.FadeTo(1, MusicFadeSeconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            isDriving = false;
        }
    }

    /// <summary>The HUD's quit button and the back key: close an open dialog first, else ask whether to go home.</summary>
    public static void CheckQuit()
    {
        if (s_Instance == null) return;
        if (UIManager.IsPanelShow<MessageBox>())
        {
            UIManager.Hide<MessageBox>();
            return;
        }

        isPaused = true;
        var confirmed = false;
        MessageBox.Show("返回基地".Translate(), "返回基地提示".Translate())
            .OnConfirm(() =>
            {
                confirmed = true;
                QuitGame().Forget();
            })
            .OnHideEnded(() =>
            {
                if (!confirmed) isPaused = false;
            });
    }

    public static void SetJoysticksActive(bool active)
    {
        if (s_Instance == null) return;

        s_Instance.m_JoystickActiveCounter.Value += active ? 1 : -1;
    }

    public static Vector2 GetStartPoint() =>
        s_Instance?.m_CurrentStartPoint is { } start
            ? start.node.localPosition + start.node.parent!.localPosition
            : new Vector2(SINGLE_MAP_BLOCK_SIZE.x * 0.5f, 2.5f);

    /// <summary>The car's pose into the event record, to two decimals; nothing is sent.</summary>
    public static void RecordCarPosition()
    {
        if (car is not { } current) return;

        var record = GameData.current.specialEventData;
        var at = current.rigidbody2D.position;
        (record.posX, record.posY) = (MathF.Round(at.X, 2), MathF.Round(at.Y, 2));
        record.rotation = MathF.Round(current.rigidbody2D.rotation, 2);
    }

    /// <summary>Sends the special event's state; outside a special event nothing at all happens.</summary>
    public static void UploadSpecialEventData(bool recordCardPosition)
    {
        if (gameMode != DrivingGameMode.SpeciaEvent) return;

        SendSpecialEventData(recordCardPosition).Forget();
    }

    /// <summary>Sends whatever the mode: for the event screens, whose start and reset must reach the record at once.</summary>
    public static async Task SendSpecialEventData(bool recordCardPosition)
    {
        if (recordCardPosition) RecordCarPosition();
        var reply = await TcbUtil.CallAsync(new UploadSpecialEventDataRequest(GameData.current.specialEventData), false);
        if (!reply.succeed) Log.Error(reply.msg ?? "");
    }

    private static UIPanelBase? StartingScreen() =>
        gameMode == DrivingGameMode.SpeciaEvent ? UIManager.FindPanel("SpecialEventPanel") : UIManager.FindPanel<SurfaceDetectPanel>();

    protected override void Awake()
    {
        s_Instance = this;
        m_Car.joystick = m_InputJoystick;
        m_JoystickActiveCounter.Subscribe(count => m_InputJoystick.node.SetActive(count > 0)).AddTo(node);
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
        Time.timeScale = 1;
        isDriving = false;
    }

    protected override void Update()
    {
        if (!ApplicationManager.GetCancelButtonDown()) return;

        // The back key closes what stands over the drive first, as its own button would; only then does it ask to leave.
        if (!UIManager.IsPanelShow<MessageBox>())
        {
            if (BackKey.CloseFrontmost(panel => panel is DrivingGamePanel)) return;
            if (UIManager.FindPanel<DrivingGamePanel>() is { } hud && BackKey.CloseFrontmostChild(hud.subPanels)) return;
        }

        CheckQuit();
    }
}
