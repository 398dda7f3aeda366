/*
 * Lays out a rebate tier's card: title and progress on top, a bar, then the rewards beside the
 * claim button. Layout assigns the fields that the config setter and RefreshStatus write to, so it
 * has to run before either.
 */
namespace Frostline.Game;

public sealed partial class RechargeRebateItem
{
    private Label m_TitleLabel = null!;
    private Label m_ProgressLabel = null!;
    private ProgressBar m_ProgressBar = null!;
    private RewardList m_Rewards = null!;
    private Button m_ReceiveButton = null!;
    private RedDot m_RedDot = null!;
    private Node[] m_ReceivableDecorations = [];

    protected override SceneObject Layout()
    {
        // Built ahead of the card because the decoration array and the button's stack need the
        // same node.
        var glow = Glow(Theme.gold.WithAlpha(0.4f), 140).Anchor(Anchors.right, 70, 0).Named("Glow").node;
        m_ReceivableDecorations = [glow];
        return Card(
                Row(Space.s, m_TitleLabel = Heading().FontSize(26).OneLine(), Spacer(), m_ProgressLabel = Caption().OneLine()),
                m_ProgressBar = Progress(Theme.gold, withLabel: false),
                Row(Space.m,
                    m_Rewards = RewardRow(80, Justify.Start).Grow(),
                    Stack(glow, m_ReceiveButton = PrimaryButton("", OnReceiveAsync).Small().Named("Receive"))
                        .WithRedDot(out m_RedDot)))
            .Named("RebateCard");
    }
}
