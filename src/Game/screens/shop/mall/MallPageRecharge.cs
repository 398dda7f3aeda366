/*
 * Hands each tier card its config once in OnInit and lets the cards redraw themselves on every
 * refresh. The ticket label follows its live value by subscription, so OnRefresh leaves it alone.
 */
namespace Frostline.Game;

/// <summary>The recharge tiers: badges for real money, double on each tier's first purchase, with ad tickets on top.</summary>
public sealed partial class MallPageRecharge : UIPageBase
{
    private List<MallRechargeConfig> m_Configs = [];

    public IReadOnlyList<MallRechargeItem> items => m_Items;

    /// <summary>
    /// The tiers light no dot of their own here; the answer is that of the rebate panel.
    /// </summary>
    public static bool CheckRedDot() => RechargeRebatePanel.CheckRedDot();

    protected override void OnInit()
    {
        m_Configs = [.. MallRules.rechargeConfigs];
        // Cards and configs are paired by position, so the order of the configs is the order on
        // screen.
        for (var i = 0; i < m_Items.Length; i++) m_Items[i].Init(m_Configs[i], i, this);
        DataBridge.addTickets.Subscribe(count => m_AdTicketLabel.text = ((BigInteger)count).ToUnitString()).AddTo(this);
        m_RestoreButton.node.SetActive(false);
        m_BetaRebateButton.node.SetActive(false);
    }

    protected override void OnRefresh()
    {
        m_RebateRedDot.isShow = CheckRedDot();
        foreach (var item in m_Items) item.Refresh();
        PutForwardFirstAvailable(m_Items.Select(item => item.button));
    }

    private void ShowRebate() => parentPanel?.ShowSubPanel<RechargeRebatePanel>();

    private void ShowBetaRebate() => parentPanel?.ShowSubPanel<BetaRebateInfoPanel>();
}
