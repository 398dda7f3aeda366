/*
 * Lays out the human-resources page: a card with the points balance and the dismissal button, a
 * refresh row, and the offers below. Layout assigns the fields that the page later fills, with
 * RefreshItems binding the offers and RefreshBtn choosing which refresh price is shown.
 */
namespace Frostline.Game;

public sealed partial class MRDPage
{
    /// <summary>
    /// RefreshBtn shows this until the day's ad refresh has been used, and the badge cost from then
    /// on; one refresh button serves both.
    /// </summary>
    private Node m_AdRefreshGroup = null!;
    private Node m_BadgeRefreshGroup = null!;
    private CostLabel m_BadgeCostLabel = null!;
    private Label m_HrCountLabel = null!;
    private CellSpawner<StoreItemGrid> m_Cells = null!;
    /// <summary>
    /// Shares a stack with the offer list; RefreshItems shows it when there are no offers.
    /// </summary>
    private Node m_EmptyState = null!;

    public Label hrCountLabel => m_HrCountLabel;

    public Button refreshButton { get; private set; } = null!;

    public Button decomposeButton { get; private set; } = null!;

    protected override SceneObject Layout() =>
        Column(Space.m,
            GoldCard(
                Row(Space.l,
                    Picture("Icon_人力资源点", 96),
                    Column(Space.xs,
                        Heading("人力资源部"),
                        Caption("遣散1星队员可获得人力资源点，用来引进稀缺物资").Lines(2),
                        Pill(Picture("Icon_人力资源点", 36), m_HrCountLabel = Amount().OneLine()).Named("Points")).Grow(),
                    decomposeButton = DangerButton("一键遣散", OnDecomposeBtnClick).Named("Decompose"))
                    .AlignItems(Align.Center)),
            Row(Space.m,
                Column(Space.xs, Heading("今日引进"), Caption("人力资源点商品每日更新").Tinted(Theme.ice)).Grow(),
                m_AdRefreshGroup = Make<AdItem>().Named("AdRefresh").node,
                m_BadgeRefreshGroup = Stack(m_BadgeCostLabel = Cost("Icon_雪狐徽章")).Named("BadgeRefresh").node,
                refreshButton = SecondaryButton("刷新", OnRefreshBtnClick).Small().Named("Refresh"))
                .AlignItems(Align.Center).Padding(Space.s, 0),
            Stack(
                    Scroll(m_Cells = Cells<StoreItemGrid>(Flow(Space.m).Justified(Justify.Center).Padding(Space.s)))
                        .Fill().Named("Offers"),
                    m_EmptyState = EmptyState("今日暂无可引进的商品").Fill().node)
                .Grow())
        .Padding(Space.m, Space.s).Grow();
}
