namespace Frostline.Game;

/// <summary>One online-time reward: what it pays, the minutes it needs today, and its button.</summary>
public sealed class WelfareOnlineItem : View
{
    private Image m_Icon = null!;
    private RarityItem m_Frame = null!;
    private Label m_CountLabel = null!;
    private Label m_ConditionLabel = null!;
    private Button m_GetButton = null!;
    private RedDot m_RedDot = null!;
    private WelfareOnlineConfig m_Data = null!;
    private int m_Index;

    /// <summary>The frames of the two rewards: gold in blue, badges in purple.</summary>
    private const int GOLD_RARITY = 3;
    private const int BADGE_RARITY = 4;

    public RedDot redDot => m_RedDot;

    public Button getButton => m_GetButton;

    /// <summary>Raised once a claim has been answered, taken or refused, so that the page can light its next action at once.</summary>
    public event Action? onAnswered;

    public void Init(WelfareOnlineConfig data, int index)
    {
        (m_Data, m_Index) = (data, index);
        m_Icon.LoadSprite(data.iconPath);
        m_Frame.rarity = data.rewardType == WelfareOnlineRewardType.Gold ? GOLD_RARITY : BADGE_RARITY;
        m_CountLabel.text = $"×{data.count}";
        m_ConditionLabel.text = "在线达到x分钟可领取".TranslateFormat(data.minutes);
    }

    /// <summary>The dot shows only while the row can be taken, so a new day's zero does not leave one on a dead button.</summary>
    public void Refresh(int seconds)
    {
        var received = GameData.current.flags.onlineRewardReceived.Contains(m_Index);
        var claimable = seconds >= m_Data.minutes * 60 && !received;
        m_RedDot.isShow = claimable;
        m_GetButton.interactable = claimable;
        m_GetButton.text = (received ? "已领取" : "领取奖励").Translate();
        m_GetButton.Unavailable(received || claimable ? null : "还差X分钟".TranslateFormat(MinutesLeft(seconds)));
    }

    /// <summary>Whole minutes, rounded up, so that the last seconds still read as one minute rather than none.</summary>
    private int MinutesLeft(int seconds) => (m_Data.minutes * 60 - seconds + 59) / 60;

    protected override SceneObject Layout() =>
        ListRow(
                m_Frame = RarityFrame(Theme.CellSize, m_Icon = Picture(null, Theme.CellSize * 0.7f)).Children(
                    m_CountLabel = Overprint().Anchor(Anchors.bottomRight, -Space.s, Space.m)),
                Column(Space.xs, Body("在线奖励").Bold(), m_ConditionLabel = Caption().Tinted(Theme.ice).Lines(2)).Grow(),
                m_GetButton = PrimaryButton("领取奖励", OnGetBtnClick).Small(Theme.TargetSize).WithRedDot(out m_RedDot).Named("Get"))
            .Named("Online");

    private void OnGetBtnClick() => OnGetBtnClickAsync().Forget();

    /// <summary>The server keeps the mark and pays, so that the reward outlives this game.</summary>
    private async Task OnGetBtnClickAsync()
    {
        var flags = GameData.current.flags;
        if (flags.onlineRewardReceived.Contains(m_Index)) return;

        m_GetButton.interactable = false;
        var reply = await TcbUtil.CallAsync<string>(new ReceiveOnlineRewardRequest(m_Index, GameData.current.onlineSeconds));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("领取失败：" + reply.msg, HintLevel.Error);
            Refresh(GameData.current.onlineSeconds);
            onAnswered?.Invoke();
            return;
        }

        var type = m_Data.rewardType == WelfareOnlineRewardType.Gold ? CurrencyType.Gold : CurrencyType.SnowFoxBadge;
        (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(type, m_Data.count);
        if (!flags.onlineRewardReceived.Contains(m_Index)) flags.onlineRewardReceived.Add(m_Index);
        m_GetButton.interactable = false;
        m_RedDot.isShow = false;
        m_GetButton.text = "已领取".Translate();
        onAnswered?.Invoke();
    }
}
