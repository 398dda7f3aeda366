namespace Frostline.Game;

/// <summary>The welfare window: the free rewards of the game, one tab page each, with a red dot per page.</summary>
public sealed partial class WelfarePanel : UIPanelBaseWithExtra
{
    /// <summary>The hub's welfare dot.</summary>
    public static bool CheckRedDot()
    {
        var record = GameData.current;
        return WelfareRules.CanSign(record) || !record.flags.dailyWelfareReceived || WelfarePageLevel.CheckWelfares()
            || WelfarePageOnline.CheckWelfares();
    }

    protected override void OnShow()
    {
        base.OnShow();
        Analytics.Event("Welfare_Show");
    }

    protected override void OnRefresh()
    {
        var record = GameData.current;
        var (index, days) = (record.flags.welfare7DaysIndex, record.statData.totalLoginDays);
        m_LevelRedDot.isShow = WelfarePageLevel.CheckWelfares();
        m_DailyRedDot.isShow = !record.flags.dailyWelfareReceived;
        m_OnlineRedDot.isShow = WelfarePageOnline.CheckWelfares();

        if (index < WelfareRules.SIGN_DAYS)
        {
            m_7DaysRedDot.isShow = index < days;
            ShowTab(m_7DaysTab, true);
            ShowTab(m_SignInTab, false);
        }
        else if (!record.flags.welfare7DaysChecked)
        {
            ShowTab(m_7DaysTab, false);
        }

        if (days > WelfareRules.SIGN_DAYS)
        {
            ShowTab(m_SignInTab, true);
            m_SignInRedDot.isShow = index < days;
        }

        pageController.tabSwitcher.RefreshTabIndex();
        MainViewPanel.RefreshRedDot();
    }

    /// <summary>A hidden tab also stops taking the tab strip's turn.</summary>
    private static void ShowTab(Toggle tab, bool isShown)
    {
        tab.node.SetActive(isShown);
        tab.interactable = isShown;
    }
}
