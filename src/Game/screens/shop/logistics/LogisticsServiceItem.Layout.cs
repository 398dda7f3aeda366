/*
 * Builds the card of one logistics service and keeps the nodes that SetUp and RefreshRemainDays
 * write to later. Layout assigns the fields while it composes the tree, so none of them can be
 * used before it has run. Whatever depends on the service, such as the emblem, the title and the
 * button text, starts empty and is filled once a config is assigned.
 */
namespace Frostline.Game;

public sealed partial class LogisticsServiceItem
{
    private Image m_Emblem = null!;
    private Label m_TitleLabel = null!;
    private TagLabel m_PermanentHintLabel = null!;
    private Label m_PrivilegeLabel = null!;
    private Label m_PriceLabel = null!;
    private Label m_RemainDaysLabel = null!;
    /// <summary>
    /// Holds the caption and the day count together, so that a permanent service hides both with
    /// one SetActive.
    /// </summary>
    private Node m_RemainDaysGroup = null!;
    /// <summary>
    /// Lies over the emblem; RefreshRemainDays turns it on only for a permanent service that is
    /// owned.
    /// </summary>
    private Node m_OwnedMark = null!;
    private RewardItem m_RebateCell = null!;
    private RewardList m_BonusRewards = null!;
    private Button m_BuyButton = null!;

    protected override SceneObject Layout()
    {
        var card = Card(
                Row(Space.m,
                    Stack(Glow(Theme.gold.WithAlpha(0.35f), 150), m_Emblem = Picture(null, 120),
                            m_OwnedMark = GotMark())
                        .Size(132),
                    Column(Space.xs,
                            Row(Space.s, m_TitleLabel = Heading().OneLine(),
                                m_PermanentHintLabel = Tag("永久".Translate(), Theme.gold)),
                            m_PrivilegeLabel = Body().LineHeight(1.3f).Tinted(Theme.ice),
                            (m_RemainDaysGroup = Row(Space.xs, Caption("剩余".Translate()), m_RemainDaysLabel = Body().Bold().OneLine())
                                .node))
                        .Grow(),
                    Column(Space.xs, Caption("返还".Translate()).Centered(), m_RebateCell = RewardCell(96))
                        .AlignItems(Align.Center)),
                Row(Space.m,
                    m_BonusRewards = RewardRow(80, Justify.Start).Grow(),
                    m_BuyButton = PrimaryButton("", Buy).Named("Buy")))
            .Named("ServiceCard");

        // The price is what the buy button says.
        m_PriceLabel = m_BuyButton.label;
        return card;
    }
}
