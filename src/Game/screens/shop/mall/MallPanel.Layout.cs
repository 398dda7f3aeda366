/*
 * Builds the mall window with its three tabs, their pages and the two sub-panels that the recharge
 * page opens. The tabs' dots are kept in fields for OnRefresh to light.
 */
namespace Frostline.Game;

public sealed partial class MallPanel
{
    private RedDot m_LogisticsRedDot = null!;
    private RedDot m_PackagesRedDot = null!;
    private RedDot m_RechargeRedDot = null!;

    protected override Node Layout()
    {
        var tabs = Tabs(
            Tab("后勤服务".Translate()).Named("LogisticsTab").Out(out var logisticsTab),
            Tab("礼包".Translate()).Named("PackagesTab").Out(out var packagesTab),
            Tab("充值".Translate()).Named("RechargeTab").Out(out var rechargeTab));
        (m_LogisticsRedDot, m_PackagesRedDot, m_RechargeRedDot) = (logisticsTab.redDot, packagesTab.redDot, rechargeTab.redDot);

        // The pages stand in the order of the tabs and of PageType, whose number ShowPage passes
        // on, so all three must change together.
        return FullScreen("商城".Translate(), HideSelf,
                tabs,
                Pages(tabs, Make<LogisticsServicePage>(), Make<MallPagePackages>(), Make<MallPageRecharge>()).Grow())
            .WithSubPanels(Make<RechargeRebatePanel>(), Make<BetaRebateInfoPanel>());
    }
}
