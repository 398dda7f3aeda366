/*
 * Shows the cost and remaining count of a manual order redraw and starts it once the player
 * confirms. The button, count and badge icon are set by
 * EquipmentTradePanel.UpdateRefreshButtonStatus, so the popup and the order list follow the same
 * rules, and the redraw itself is left to the trade center's tradePanel.
 */
namespace Frostline.Game;

/// <summary>Asks before a manual redraw: it replaces every order still waiting for its pieces.</summary>
public sealed class EquipmentTradeRefreshHintPanel : UISubPanelBase
{
    private Button m_RefreshButton = null!;
    private Label m_RefreshCountLabel = null!;
    private Node m_RefreshBadgeIcon = null!;

    public Button refreshButton => m_RefreshButton;

    public Label refreshCountLabel => m_RefreshCountLabel;

    public Node refreshBadgeIcon => m_RefreshBadgeIcon;

    protected override void OnShow() => EquipmentTradePanel.UpdateRefreshButtonStatus(m_RefreshButton, m_RefreshCountLabel, m_RefreshBadgeIcon);

    private void OnRefreshClick()
    {
        // False marks the redraw as manual, so it counts toward the daily limit and may cost
        // badges; it runs on after the popup hides.
        if (UIManager.FindPanel<TradeCenterPanel>() is { } center) center.tradePanel.RefreshTradeItems(false).Forget();
        Hide();
    }

    protected override SceneObject Layout() =>
        Popup("刷新订单".Translate(), onClose: Hide,
            Body("刷新后，尚未提交的订单将被新订单替换；进行中和可领取的订单会保留。".Translate()).Centered().Lines(3),
            CenteredRow(Space.m,
                m_RefreshBadgeIcon = Row(Space.xs, Picture($"Icon_{CurrencyType.SnowFoxBadge.keyText}", 40),
                    Body(TradeRules.REFRESH_BADGE_COST.ToString()).Bold()).AlignItems(Align.Center),
                m_RefreshCountLabel = Body().OneLine())
                .AlignItems(Align.Center),
            Actions(
                QuietButton("取消".Translate(), Hide).Named("Cancel"),
                m_RefreshButton = PrimaryButton("确认刷新".Translate(), OnRefreshClick).Named("ConfirmRefresh")));
}
