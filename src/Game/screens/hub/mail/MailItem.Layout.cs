/*
 * Builds a mail cell's nodes and keeps the ones that the other half of the class fills and
 * recolours. The whole row is the tap target and opens the mail through View.
 */
namespace Frostline.Game;

public sealed partial class MailItem
{
    private const float RewardCellSize = 84;
    /// <summary>
    /// Limits the reward row's width to three cells of 84, each with its gap.
    /// </summary>
    private const int ShownRewards = 3;

    /// <summary>
    /// RefreshStatus swaps the background between these two frames as the mail goes from unread to
    /// read.
    /// </summary>
    private readonly string m_UnviewBG = "Frame_CardGold";
    private readonly string m_ViewedBG = "Frame_Card";

    private Image m_BGImage = null!;
    private Image m_Envelope = null!;
    private Label m_TitleLabel = null!;
    private Label m_TimeLabel = null!;
    private Label m_ExpireTimeLabel = null!;
    private RewardList m_RewardRoot = null!;
    private RedDot m_RedDot = null!;
    private Node m_ReceivedFlag = null!;

    protected override SceneObject Layout()
    {
        // The row is Space.s shorter than CellSize, the size the list is given for each cell,
        // which leaves a gap between neighbours.
        var root = Row(Space.m,
                m_Envelope = Glyph(Glyphs.Email, 56).Named("Envelope"),
                Column(Space.xs,
                        m_TitleLabel = Heading().OneLine().Named("Title"),
                        Row(Space.m,
                            m_TimeLabel = Caption().OneLine().Named("Time"),
                            m_ExpireTimeLabel = Caption().Tinted(Theme.ice).OneLine().Named("Expire")))
                    .Justified(Justify.Center).Grow(),
                Stack(m_RewardRoot = RewardRow(RewardCellSize, Justify.End).MaxWidth(ShownRewards * (RewardCellSize + Space.s)))
                    .Named("Rewards"))
            .Padding(Space.l, Space.m, Space.l, Space.m + Space.xs).Height(CellSize - Space.s).Named("MailItem")
            .Children(
                Tag("已领取".Translate(), Theme.success).Anchor(Anchors.topRight, -Space.m, Space.s).Named("Received")
                    .Active(false),
                m_RedDot = Dot());
        // Looked up by the name given to the tag above, so the two strings must change together.
        m_ReceivedFlag = root.Find("Received")!;
        m_BGImage = root.Framed(m_UnviewBG).node.Require<Image>();
        root.Tappable(View);
        return root;
    }
}
