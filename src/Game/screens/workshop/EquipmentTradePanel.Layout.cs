/*
 * Builds the trade panel's view: a scrolling column for the state titles and order rows, with a
 * bar below it for the refresh cost, count and button. The nodes are kept in fields because
 * RefreshUI and its helpers later show, hide, fill and reorder them.
 */
namespace Frostline.Game;

public sealed partial class EquipmentTradePanel
{
    private CellSpawner<EquipmentTradeItem> m_ItemSpawner = null!;
    private Node m_CompletedTitle = null!;
    private Node m_PendingTitle = null!;
    private Node m_InProgressTitle = null!;
    private Button m_RefreshButton = null!;
    private Label m_RefreshCountLabel = null!;
    private Node m_RefreshBadgeIcon = null!;
    private Node m_Empty = null!;

    protected override SceneObject Layout()
    {
        // Titles and rows share one column because PlaceTitles interleaves them by sibling index,
        // which only has meaning among children of the same parent.
        var rows = Column(Space.m,
                m_CompletedTitle = SectionHeader("可领取".Translate()).Named("CompletedTitle").Active(false),
                m_InProgressTitle = SectionHeader("进行中".Translate()).Named("InProgressTitle").Active(false),
                m_PendingTitle = SectionHeader("待交付".Translate()).Named("PendingTitle").Active(false))
            .Padding(0, 0, Space.l, 0).Named("Orders");
        m_ItemSpawner = Cells<EquipmentTradeItem>(rows);
        return Column(Space.m,
                Stack(Scroll(rows).Fill(), m_Empty = EmptyState("暂无订单，刷新一次看看吧").Fill().Active(false)).Grow(),
                Row(Space.m,
                    m_RefreshBadgeIcon = Row(Space.xs, Picture($"Icon_{CurrencyType.SnowFoxBadge.keyText}", 36),
                        Body(TradeRules.REFRESH_BADGE_COST.ToString()).Bold()).AlignItems(Align.Center),
                    m_RefreshCountLabel = Body().OneLine(),
                    Spacer(),
                    m_RefreshButton = SecondaryButton("刷新订单".Translate(), ShowRefreshHint).WithGlyph(Glyphs.Refresh).Named("Refresh"))
                    .AlignItems(Align.Center).Padding(Space.m, 0));
    }

    /// <summary>
    /// Opens the confirmation only, whose own button starts the redraw; without a trade center
    /// panel the tap does nothing.
    /// </summary>
    private void ShowRefreshHint() => UIManager.FindPanel<TradeCenterPanel>()?.ShowSubPanel<EquipmentTradeRefreshHintPanel>();
}
