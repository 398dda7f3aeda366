/*
 * Shows one daily or weekly mission, with a button that either leads to it or claims it. The page
 * sets index and parentPage before config, because the config setter works out the race and the
 * required value and then calls RefreshItem, which reads the record by race and index. RefreshItem
 * compares the measured progress with the requirement and asks the record whether the mission is
 * completed, and shows the go button, the claim button or the done mark accordingly. A claim goes
 * to the server first, then into the local record, and then the page refreshes.
 */
namespace Frostline.Game;

/// <summary>One daily or weekly mission: what to do, how far it is, its activity points, and the way to it or the claim.</summary>
public sealed class ActivityMissionItem : View
{
    private Node m_Row = null!;
    private Label m_ActivityPointLabel = null!;
    private Label m_DescriptionLabel = null!;
    private ProgressBar m_Slider = null!;
    private Button m_GoButton = null!;
    private Button m_ClaimButton = null!;
    private Node m_DoneMark = null!;
    private Node m_GreyImgGO = null!;
    private Node m_LockedObject = null!;
    private Label m_UnlockInfoLabel = null!;
    private RedDot m_RedDot = null!;
    private int m_Required;

    public MissionRaceType raceType { get; private set; }

    /// <summary>
    /// The mission's position in MissionRules.GetActivityMissions for its race. Stored progress,
    /// completion and the claim request all go by it, so it must follow that order.
    /// </summary>
    public int index { get; set; }

    public ActivityMissionPage parentPage { get; set; } = null!;

    /// <summary>
    /// Read from the button itself, so it tells the state at the last RefreshItem and not what the
    /// record says now.
    /// </summary>
    public bool isClaimable => m_ClaimButton.node.activeSelf;

    public Button claimButton => m_ClaimButton;

    public ActivityMissionConfigBase config
    {
        get;
        set
        {
            field = value;
            // Any config that is not a DailyMissionConfig counts as weekly. The race and
            // m_Required must both be set before RefreshItem, which uses them.
            raceType = value is DailyMissionConfig ? MissionRaceType.Daily : MissionRaceType.Weekly;
            m_ActivityPointLabel.text = value.activityPoint.ToString();
            m_DescriptionLabel.text = MissionManager.GetMissionDescription(value);
            m_Required = MissionManager.GetMissionRequiredValue(value);
            RefreshItem();
        }
    } = null!;

    protected override SceneObject Layout() =>
        Stack(
                m_Row = ListRow(
                        Column(0,
                                Glyph(Glyphs.TrendingUp, 32).Tinted(Theme.gold),
                                m_ActivityPointLabel = Amount().Centered().OneLine())
                            .Justified(Justify.Center).AlignItems(Align.Center).Size(88).Framed("Frame_Well"),
                        Column(Space.s,
                                m_DescriptionLabel = Body().Bold().Lines(2),
                                m_Slider = Progress(Theme.ice))
                            .Justified(Justify.Center).Grow(),
                        Stack(
                                m_GoButton = SecondaryButton("前往".Translate(), OnBtnClick).Small(Theme.TargetSize),
                                m_ClaimButton = PrimaryButton("领取".Translate(), OnBtnClick).Small(Theme.TargetSize).WithRedDot(out m_RedDot),
                                m_DoneMark = Row(Space.xs,
                                        Glyph(Glyphs.CheckCircle, 32).Tinted(Theme.success),
                                        Body("已领取".Translate()).Bold().Tinted(Theme.success))
                                    .AlignItems(Align.Center).Named("Done"))
                            .Width(148))
                    .AlignItems(Align.Center),
                (m_GreyImgGO = Swatch(Theme.night.WithAlpha(0.45f), 16).Fill(4).Named("Grey").node),
                m_LockedObject = LockOverlay(m_UnlockInfoLabel = Body().Bold()))
            .Named("Mission");

    /// <summary>The stored progress, or 0.</summary>
    public int GetProgress() => MissionRules.GetStoredProgress(GameData.current, raceType, index);

    public bool CheckMissionCompleted() => MissionRules.IsCompleted(GameData.current, raceType, index);

    public void RefreshItem()
    {
        // Measured as the hub's dot and the server measure it, so that a mission that reads the record shows its real state.
        var progress = MissionManager.GetMissionCurrentValue(config, GetProgress());
        // Progress past the target is capped for the bar: 7 of 5 is drawn as 5 of 5.
        m_Slider.Set(Math.Min(progress, m_Required), m_Required);
        // Cleared first, since only the completed branch below turns it on again.
        m_GreyImgGO.SetActive(false);
        var isLocked = MissionRules.IsLocked(GameData.current, config);
        m_LockedObject.SetActive(isLocked);
        if (isLocked) m_UnlockInfoLabel.text = "通关X-X解锁".TranslateFormat(config.unlockedChapter, config.unlockedLevel);

        // Completion outranks progress, so exactly one of the three states shows. With 5 required,
        // 3 gives the go button and 5 the claim button, while a completed mission gives the done
        // mark whatever its progress.
        var (isFinished, isCompleted) = (progress >= m_Required, CheckMissionCompleted());
        m_GoButton.node.SetActive(!isFinished && !isCompleted);
        m_ClaimButton.node.SetActive(isFinished && !isCompleted);
        m_DoneMark.SetActive(isCompleted);
        m_RedDot.isShow = isFinished && !isCompleted;
        m_Row.Highlighted(isFinished && !isCompleted);
        // Completed missions move to one end of the list and claimable unlocked ones to the other;
        // the rest are not moved.
        if (isCompleted)
        {
            m_GreyImgGO.SetActive(true);
            node.BringToFront();
        }
        else if (isFinished && !isLocked)
        {
            node.SendToBack();
        }
    }

    public async Task OnBtnClick()
    {
        // Measured again in the same way as in RefreshItem, because both buttons share this
        // handler and progress may have changed since the item was drawn.
        var progress = MissionManager.GetMissionCurrentValue(config, GetProgress());
        if (progress < m_Required)
        {
            MissionManager.GotoPanel(config.type);
            return;
        }

        if (CheckMissionCompleted()) return;

        var reply = await TcbUtil.CallAsync(new CompleteActivityMissionRequest(raceType, index));
        if (!reply.succeed) return;

        // Entered before the page refreshes, since the activity total and the done mark are read
        // from this record. If the call fails, neither the record nor the page is touched.
        MissionRules.Complete(GameData.current, raceType, index);
        parentPage.Refresh();
    }
}
