namespace Frostline.Game;

/// <summary>The mall: the logistics services, the packages of each period and the recharge tiers, one tab each.</summary>
public sealed partial class MallPanel : UIPanelBaseWithExtra
{
    /// <summary>The tabs, in their order.</summary>
    public enum PageType
    {
        Logistics = 0,
        Packages = 1,
        Recharge = 2,
    }

    /// <summary>The hub's mall dot.</summary>
    public static bool CheckRedDot() =>
        MallPagePackages.CheckRedDot() || RechargeRebatePanel.CheckRedDot() || LogisticsServicePage.CheckRedDot();

    /// <summary>Opens the mall on one tab, which is what the currency bar and the first-recharge gift do.</summary>
    public static async Task ShowOnPageAsync(PageType page)
    {
        if (await UIManager.ShowAsync<MallPanel>() is { } mall) await mall.ShowPage(page);
    }

    /// <summary>Waits a frame first, so that a window that has just been shown has set up its tabs.</summary>
    public async Task ShowPage(PageType page)
    {
        await Wait.NextFrame();
        ShowPage((int)page);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Analytics.Event("Mall_Show");
        Refresh();
    }

    protected override void OnRefresh()
    {
        m_PackagesRedDot.isShow = MallPagePackages.CheckRedDot();
        m_RechargeRedDot.isShow = RechargeRebatePanel.CheckRedDot();
        m_LogisticsRedDot.isShow = LogisticsServicePage.CheckRedDot();
    }
}
