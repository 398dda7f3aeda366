/*
 * Draws one achievement row and claims the stage it shows. The page calls SetData to choose the
 * statistic and stage, which looks up the config row, and Refresh then compares the live statistic
 * with that row's target to choose between the claim button and the greyed one. SetData has to
 * come first, because Refresh works from the config it stored and hides the row when there is
 * none. A claim that the server accepts is written to the player's record, after which the row
 * reads its stage again and the page is refreshed.
 */
namespace Frostline.Game;

/// <summary>One achievement at its current stage: the target, how far the statistic is, and what the stage pays.</summary>
public sealed class AchievementItem : View
{
    private const int UnitDigits = 6;
    private const float RewardCellSize = 88;

    private Node m_Row = null!;
    private Label m_DescriptionLabel = null!;
    private ProgressBar m_Slider = null!;
    private RewardList m_RewardItems = null!;
    private Button m_ClaimButton = null!;
    private Node m_InProgress = null!;
    private RedDot m_RedDot = null!;
    /// <summary>
    /// Null until SetData finds a row, and null again when there is none for the stage; Refresh and
    /// OnBtnClick both test it.
    /// </summary>
    private AchievementConfig? m_Config;

    public StatType statType { get; private set; }

    public int stage { get; private set; }

    public RedDot redDot => m_RedDot;

    /// <summary>
    /// Set by the page before SetData; a claim needs it to refresh the page.
    /// </summary>
    public ActivityMissionPageTarget parentPage { get; set; } = null!;

    public Button claimButton => m_ClaimButton;

    public Node inProgress => m_InProgress;

    protected override SceneObject Layout() =>
        m_Row = ListRow(
                Column(Space.s,
                        m_DescriptionLabel = Body().Bold().OneLine(),
                        m_Slider = Progress(Theme.gold),
                        m_RewardItems = RewardRow(RewardCellSize, Justify.Start))
                    .Grow(),
                Stack(
                        m_ClaimButton = PrimaryButton("领取".Translate(), OnBtnClick).Small(Theme.TargetSize).WithRedDot(out m_RedDot),
                        m_InProgress = InProgressState())
                    .Width(148))
            .AlignItems(Align.Center).Named("Achievement");

    /// <summary>
    /// A stage still under way is a state, not an action: its button stands greyed, and a tap only says that the target is
    /// not reached yet.
    /// </summary>
    private Node InProgressState()
    {
        var button = QuietButton("进行中".Translate(), OnBtnClick).Small(Theme.TargetSize).Named("InProgress");
        button.node.Require<ControlLook>().looksUnavailable = true;
        return button.node;
    }

    public void SetData(StatType type, int stageNumber)
    {
        (statType, stage) = (type, stageNumber);
        m_Config = AchievementManager.GetAchievementConfig(type, stageNumber);
        // Without a config the labels keep their old text, which does not show because Refresh
        // hides the row.
        if (m_Config == null) return;

        m_DescriptionLabel.text = $"{type.keyText.Translate()}：{((BigInteger)m_Config.statValue).ToUnitString(UnitDigits)}";
        m_RewardItems.SetRewards(m_Config.rewards);
    }

    public void Refresh()
    {
        if (m_Config == null)
        {
            // A finished row keeps its button hidden too, so that the page never lights a button nobody can see.
            m_RedDot.isShow = false;
            m_ClaimButton.node.SetActive(false);
            node.SetActive(false);
            return;
        }

        node.SetActive(true);
        var current = AchievementManager.GetCurrentStatValue(statType);
        // Reaching the target exactly is enough: with a target of 100, 99 is under way and 100 can
        // be claimed.
        var isReached = current >= m_Config.statValue;
        m_Slider.Set(current, m_Config.statValue);
        m_Slider.label.text = $"{current.ToUnitString(UnitDigits)}/{((BigInteger)m_Config.statValue).ToUnitString(UnitDigits)}";
        m_ClaimButton.node.SetActive(isReached);
        m_InProgress.SetActive(!isReached);
        m_RedDot.isShow = isReached;
        m_Row.Highlighted(isReached);
        // This changes the sibling order, so the page sorts by siblingIndex after refreshing its
        // rows.
        if (isReached) node.SendToBack();
    }

    public async Task OnBtnClick()
    {
        if (m_Config is not { } row) return;

        // Both buttons share this handler, so the statistic is read again here; a tap on the
        // greyed button ends with the hint.
        if (AchievementManager.GetCurrentStatValue(statType) < row.statValue)
        {
            HintMessagePanel.Show("目标任务进行中".Translate(), HintLevel.Info);
            return;
        }

        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ReceivedTargetMissionRewardsRequest(statType, row.statValue, stage));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        // Runs only once the server has agreed. The stage is read from the same record on the next
        // line, so the claim must be entered first.
        Reward.ApplyLocalRewards(StatRules.ClaimStage(GameData.current, statType), reply.data);
        SetData(statType, StatRules.GetStage(GameData.current, statType));
        parentPage.Refresh();
    }
}
