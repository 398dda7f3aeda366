/*
 * Shows one level rebate and claims it in up to two steps, free badges first and pass badges
 * second. Init writes the fixed texts once; Refresh then derives the state from the game data, and
 * the state's setter repaints the button, dot and marks. A click asks the server first, changes
 * the local record only after it agrees, and refreshes the row from that record.
 */
namespace Frostline.Game;

/// <summary>One level rebate: the level to pass, the free badges and the pass badges, and the button that takes them.</summary>
public sealed class WelfareLeveItem : View
{
    private Label m_LevelLabel = null!;
    private Label m_NormalCountLabel = null!;
    private Node m_NormalGotMark = null!;
    private Label m_PassCountLabel = null!;
    private Node m_PassGotMark = null!;
    private Button m_GetButton = null!;
    private RedDot m_RedDot = null!;
    private LevelRebateState m_State;

    public RedDot redDot => m_RedDot;

    public Button getButton => m_GetButton;

    /// <summary>
    /// The row's place in the level table, which the rules use to look up its state and the server
    /// request uses to name the claim.
    /// </summary>
    public int index { get; private set; }

    /// <summary>
    /// Setting this is the one place that repaints the row, so the button, dot and marks cannot
    /// disagree with the state.
    /// </summary>
    public LevelRebateState state
    {
        get => m_State;
        private set
        {
            m_State = value;
            var passOwned = GameData.current.flags.snowFoxPassBought;
            // ContinueClaim keeps the button live even without the pass, so that a click can reach
            // the hint that tells the player to buy it.
            m_GetButton.interactable = value is LevelRebateState.Claimable or LevelRebateState.ContinueClaim;
            m_GetButton.text = value.keyText.Translate();
            // The dot is stricter than the button: in ContinueClaim it needs the pass as well, so
            // a row that only leads to the purchase hint shows none.
            m_RedDot.isShow = value == LevelRebateState.Claimable || (value == LevelRebateState.ContinueClaim && passOwned);
            // In ContinueClaim the free badges are marked as taken and the pass badges are not;
            // Claimed marks both.
            m_NormalGotMark.SetActive(value is LevelRebateState.ContinueClaim or LevelRebateState.Claimed);
            m_PassGotMark.SetActive(value == LevelRebateState.Claimed);
        }
    }

    public void Init(WelfareLevelConfig data, int index)
    {
        this.index = index;
        m_LevelLabel.text = $"{data.chapter}-{data.level}";
        m_NormalCountLabel.text = data.normalCount.ToString();
        m_PassCountLabel.text = data.passCount.ToString();
    }

    /// <summary>
    /// The state also depends on the record, so it is worked out again here rather than kept by
    /// Init; call this after Init, which sets the index.
    /// </summary>
    public void Refresh() => state = WelfareRules.LevelState(GameData.current, index);

    protected override SceneObject Layout() =>
        ListRow(
                Column(Space.xs, Caption("通关关卡"), m_LevelLabel = Heading().Tinted(Theme.ice).OneLine())
                    .AlignItems(Align.Center).Width(150),
                Reward("免费奖励", out m_NormalCountLabel, out m_NormalGotMark, Theme.text).Named("Normal"),
                Reward("通行证奖励", out m_PassCountLabel, out m_PassGotMark, Theme.gold).Named("Pass"),
                m_GetButton = PrimaryButton("", OnGetBtnClick).Small(Theme.TargetSize).WithRedDot(out m_RedDot).Named("Get"))
            .Named("Rebate");

    /// <summary>
    /// The labels and marks go out through parameters because Layout builds two of these blocks,
    /// free and pass, and keeps each one's nodes in fields of its own.
    /// </summary>
    private static Node Reward(string caption, out Label count, out Node gotMark, Color tint) =>
        Column(Space.xs,
                Caption(caption).Tinted(tint).OneLine(),
                Stack(
                        Pill(Picture("Icon_雪狐徽章", 40), count = Amount().Tinted(tint).OneLine()),
                        gotMark = GotMark().Fill())
                    .Height(56))
            .AlignItems(Align.Center).Grow();

    private void OnGetBtnClick() => OnGetBtnClickAsync().Forget();

    private async Task OnGetBtnClickAsync()
    {
        if (state == LevelRebateState.Unclaimable) return;
        if (state == LevelRebateState.ContinueClaim && !GameData.current.flags.snowFoxPassBought)
        {
            HintMessagePanel.Show("购买雪狐通行证后可继续领取奖励".Translate());
            return;
        }

        // Nothing local has changed before this reply, so a refusal can simply show its message
        // and leave the row as it was.
        var reply = await TcbUtil.CallAsync<int>(new GetLevelPassedRewardRequest(index));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("领取失败：" + reply.msg, HintLevel.Error);
            return;
        }

        // The free badges first, the pass badges after them, marked as the server marks them.
        var count = WelfareRules.TakeLevelRebate(GameData.current, index);
        (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(CurrencyType.SnowFoxBadge, count);
        // Reads the state back from the record that TakeLevelRebate has just changed, for example
        // from Claimable to ContinueClaim once the free badges are taken.
        Refresh();
    }
}
