namespace Frostline.Game;

/// <summary>
/// A daily card of free badges that the recharge page could hold. No screen sets one up and the server records no claim
/// of it, so the card is only ever shown on its own.
/// </summary>
public sealed class MallRechargeDailyItem : View
{
    public const int DAILY_REWARD_COUNT = 20;

    private Label m_CountLabel = null!;
    private Node m_ClaimedMark = null!;
    private Node m_UnclaimedMark = null!;
    private Button m_Button = null!;
    private RedDot m_RedDot = null!;

    public void SetUp()
    {
        m_CountLabel.text = DAILY_REWARD_COUNT.ToString();
        Refresh();
    }

    public void Refresh()
    {
        var isClaimed = GameData.current.flags.mallRechargeDailyReceived;
        m_ClaimedMark.SetActive(isClaimed);
        m_UnclaimedMark.SetActive(!isClaimed);
        m_RedDot.isShow = !isClaimed;
    }

    protected override SceneObject Layout() =>
        Card(
                Stack(
                        Rays(Theme.ice.WithAlpha(0.25f), 160),
                        Picture("Mall_Badges1", 112),
                        m_ClaimedMark = GotMark())
                    .Height(132),
                Row(Space.xs, Picture("Icon_雪狐徽章", 36), m_CountLabel = Amount().FontSize(Theme.HeadingSize).OneLine())
                    .Justified(Justify.Center),
                m_Button = PrimaryButton("每日免费".Translate(), Claim).Small().FullWidth().Named("DailyBadges")
                    .WithRedDot(out m_RedDot),
                m_UnclaimedMark = Caption("每天可领取一次".Translate()).Centered().node)
            .AlignItems(Align.Center)
            .Named("DailyCard");

    private void Claim()
    {
        var flags = GameData.current.flags;
        if (flags.mallRechargeDailyReceived)
        {
            HintMessagePanel.Show("已领取每日福利描述".Translate());
            return;
        }

        DataBridge.AddSnowFoxBadge(DAILY_REWARD_COUNT, showExtra: true);
        flags.mallRechargeDailyReceived = true;
        Refresh();
    }
}
