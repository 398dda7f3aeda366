/*
 * Shows one detection plan and starts its drive. The config setter fills the texts and the
 * picture, OnEnable works out the lock and whether this is the main plan, and RefreshItem then
 * shows the free tag, the price or the reason why it cannot start. OnEnterButtonClick asks the
 * server first, then takes the payment, prepares DrivingGameManager.surfaceDetectData and starts
 * the game. The free run is one daily flag shared by the plans, so using it on one plan makes the
 * others cost a detector.
 */
namespace Frostline.Game;

/// <summary>One detection plan: its difficulty, its length, the free run or the detector it costs, and its unlock level.</summary>
public sealed class SurfaceDetectItem : View
{
    private Label m_TitleLabel = null!;
    private Label m_DesLabel = null!;
    private Image m_Picture = null!;
    private Button m_EnterButton = null!;
    private Node m_DetectItem = null!;
    private Node m_DetectFree = null!;
    private LockableUIItem m_EnterButtonLockableUIItem = null!;
    /// <summary>
    /// Starts as an empty config, so that OnEnable can read it before a real one is assigned.
    /// </summary>
    private SurfaceDetectConfig m_Config = new();
    private bool m_IsMainPlan;

    /// <summary>For a plan that has no picture of its own.</summary>
    private const string DefaultPicture = "Driving_SurfaceDetect";

    private const float PictureWidth = 120;
    private const float PictureHeight = 100;

    /// <summary>
    /// Needs the layout to be built, because the setter writes straight into its labels and its
    /// lockable button.
    /// </summary>
    public SurfaceDetectConfig config
    {
        get => m_Config;
        set
        {
            m_Config = value;
            m_TitleLabel.text = "探测计划".Translate() + $"：{value.difficulty.keyText.Translate()}";
            m_DesLabel.text = "预计里程".Translate() + $"{value.levelCount}" + "公里".Translate();
            m_Picture.sprite = Assets.TryLoad<Sprite>($"Driving_Plan{value.difficulty}", out var picture) ? picture : Assets.Sprite(DefaultPicture);
            m_EnterButtonLockableUIItem.SetLockedInfo(string.Format("通关X-X解锁".Translate(), value.unlockChapter, value.unlockLevel));
            // A config that arrives while the row is already showing has to repeat the lock and
            // main plan checks. Otherwise they are left to the next OnEnable.
            if (isAwake && node.activeInHierarchy) OnEnable();
        }
    }

    public Button enterButton => m_EnterButton;

    public void RefreshItem()
    {
        // True once the free run has been used, as OnEnterButtonClick sets it after the first run.
        var isPaid = GameData.current.flags.dailySurfaceDetect;
        var hasNoDetector = isPaid && DataBridge.GetWarehouseItemCountById(MaterialData.DETECTOR_ID) < 1;
        // A locked plan is not reported as short of detectors, since its lock is the reason that
        // counts. With the free run used and no detector, a locked plan still shows its price,
        // while an open one shows the shortage.
        var isShort = hasNoDetector && !m_EnterButtonLockableUIItem.isLocked;

        // The reason takes the price's place above the button, so that the two never overprint.
        m_DetectItem.SetActive(isPaid && !isShort);
        m_DetectFree.SetActive(!isPaid);
        // A plan that cannot start greys like the others instead of standing out as the main one.
        m_EnterButton.SetMain(m_IsMainPlan && !isShort).Unavailable(isShort ? "探测器不足".Translate() : null);
    }

    public async Task OnEnterButtonClick()
    {
        // Comes before the flag and the day are read, so that both are taken after any change of
        // day it makes.
        TimeEventProcessor.BeginDueDays();
        var flags = GameData.current.flags;
        // Kept in a local so that the payment after the reply follows the same decision as the
        // check before it.
        var isPaid = flags.dailySurfaceDetect;
        if (isPaid && DataBridge.GetWarehouseItemCountById(MaterialData.DETECTOR_ID) < 1)
        {
            HintMessagePanel.Show("物品数量不足".Translate());
            return;
        }

        // Nothing local changes until the server agrees, so a refused request costs neither the
        // detector nor the free run.
        var reply = await TcbUtil.CallAsync(new SurfaceDetectEnterRequest(TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg ?? "", HintLevel.Error);
            return;
        }

        if (isPaid) DataBridge.RemoveItem(MaterialData.DETECTOR_ID, 1);
        else flags.dailySurfaceDetect = true;

        // Reset comes before the length is set, so that it cannot undo it, and both come before
        // StartGame so that the game finds them ready.
        DrivingGameManager.surfaceDetectData.Reset();
        DrivingGameManager.surfaceDetectData.levelCount = m_Config.levelCount;
        DrivingGameManager.StartGame(DrivingGameMode.Detect).Forget();
        // The free run or a detector has just been used, which affects the other plans too, so the
        // whole panel is refreshed and not this row alone.
        UIManager.FindPanel<SurfaceDetectPanel>()?.Refresh();
    }

    /// <summary>The plan the list points to: the longest one open to the player.</summary>
    public static SurfaceDetectConfig? MainPlan() =>
        SurfaceDetectPanel.surfaceDetectConfigs.LastOrDefault(row => DataBridge.CheckLevelFinished(row.unlockChapter, row.unlockLevel));

    protected override void OnEnable()
    {
        var isOpen = DataBridge.CheckLevelFinished(m_Config.unlockChapter, m_Config.unlockLevel);
        m_EnterButtonLockableUIItem.isLocked = !isOpen;
        // MainPlan takes the last finished entry in config order. If three plans are listed and
        // the first two are open, the second is the main one. The order of the configs therefore
        // decides which button stands out.
        m_IsMainPlan = isOpen && MainPlan() == m_Config;
        // Runs last because it reads both the lock and m_IsMainPlan.
        RefreshItem();
    }

    protected override SceneObject Layout()
    {
        var card = Card(
            Row(Space.m,
                m_Picture = Picture(DefaultPicture, PictureWidth, PictureHeight).Named("Picture"),
                Column(Space.xs,
                        m_TitleLabel = Heading().OneLine(),
                        m_DesLabel = Body().Tinted(Theme.muted).OneLine())
                    .Grow(),
                Column(Space.xs,
                        (m_DetectFree = Tag("今日免费".Translate(), Theme.success).node.Named("Free")),
                        (m_DetectItem = Row(Space.xs, Picture(ConfigLoader.FindItemConfig(MaterialData.DETECTOR_ID)?.iconPath, 36), Caption("×1").Bold()).Named("Cost")),
                        m_EnterButton = PrimaryButton("出发".Translate(), () => OnEnterButtonClick()).Named("Enter"))
                    .AlignItems(Align.Center)));
        // Wraps the button made just above, so it has to follow the card's construction.
        m_EnterButtonLockableUIItem = m_EnterButton.AsLockable();
        return card.Named("Plan");
    }
}
