/*
 * Builds the store page's widget tree and holds the fields through which the page's other methods
 * reach it. Layout fills those fields while it nests the widgets, so they hold nothing usable
 * until it has run. After that RefreshStage, RefreshStoreItems and RefreshBtn write texts, toggle
 * groups and bind cells, and taps come back through OnAdsItemBtnClick and OnRefreshBtnClick.
 */
namespace Frostline.Game;

public sealed partial class StorePage
{
    private ItemCellBase m_FreeCell = null!;
    /// <summary>
    /// Starts the same claim as m_GetButton, so RefreshStoreItems and GetAdItemAsync switch the two
    /// together.
    /// </summary>
    private Button m_FreeIconButton = null!;
    private Button m_GetButton = null!;
    private Node m_GetGroup = null!;
    /// <summary>
    /// This and m_BadgeRefreshGroup share a row, and RefreshBtn shows one of them: the video mark
    /// until dailyRefreshStoreAdsWatched is set, the badge cost from then on.
    /// </summary>
    private Node m_AdRefreshGroup = null!;
    private Node m_BadgeRefreshGroup = null!;
    private CostLabel m_BadgeCostLabel = null!;
    private Label m_UnlockInfoLabel = null!;
    /// <summary>
    /// Bound to the offers without entry 0, so the first cell carries index 1, the number its
    /// purchase request sends.
    /// </summary>
    private CellSpawner<StoreItemGrid> m_Cells = null!;
    private Node m_EmptyState = null!;

    public Button getButton => m_GetButton;

    public Button refreshButton { get; private set; } = null!;

    public Label unlockInfoLabel => m_UnlockInfoLabel;

    protected override SceneObject Layout() =>
        Column(Space.m,
            GoldCard(
                Row(Space.l,
                    m_FreeIconButton = Make(new ItemCellBase { showName = false }).Out(out m_FreeCell)
                        .Tappable(OnAdsItemBtnClick).Named("FreeOffer"),
                    Column(Space.xs,
                        Heading("每日赠礼"),
                        Caption("观看一段视频，即可免费领取一件装备").Lines(2),
                        Dot().Active(false)).Grow(),
                    Column(Space.xs,
                            m_GetButton = PrimaryButton("免费领取", OnAdsItemBtnClick).Named("GetFree"),
                            m_GetGroup = Make<AdItem>().node)
                        .AlignItems(Align.Center))
                    .AlignItems(Align.Center)),
            Row(Space.m,
                Picture("Building_Store", 96),
                Heading("今日商品").Grow(),
                m_AdRefreshGroup = Make<AdItem>().Named("AdRefresh").node,
                m_BadgeRefreshGroup = Stack(m_BadgeCostLabel = Cost("Icon_雪狐徽章")).Named("BadgeRefresh").node,
                refreshButton = SecondaryButton("刷新", OnRefreshBtnClick).Small().Named("Refresh"))
                .AlignItems(Align.Center).Padding(Space.s, 0),
            m_UnlockInfoLabel = Caption().Tinted(Theme.ice).OneLine().Margin(left: Space.m).Named("UnlockInfo"),
            Stack(
                    Scroll(m_Cells = Cells<StoreItemGrid>(Flow(Space.m).Justified(Justify.Center).Padding(Space.s)))
                        .Fill().Named("Offers"),
                    m_EmptyState = EmptyState("今日商品正在补货，请稍候").Fill().node)
                .Grow())
        .Padding(Space.m, Space.s).Grow();
}
