/*
 * Builds the window's tab strip and its five pages, and keeps the nodes that OnRefresh in the
 * other half of the class updates. The two sign-in tabs are kept whole because they are shown and
 * hidden; of the other three only the red dots are needed.
 */
namespace Frostline.Game;

public sealed partial class WelfarePanel
{
    private Toggle m_7DaysTab = null!;
    private Toggle m_SignInTab = null!;
    private RedDot m_7DaysRedDot = null!;
    private RedDot m_SignInRedDot = null!;
    private RedDot m_LevelRedDot = null!;
    private RedDot m_DailyRedDot = null!;
    private RedDot m_OnlineRedDot = null!;

    public Toggle sevenDaysTab => m_7DaysTab;

    public Toggle signInTab => m_SignInTab;

    protected override Node Layout()
    {
        var tabs = Tabs(
            m_7DaysTab = Tab("七日签到").Named("SevenDaysTab"),
            m_SignInTab = Tab("连续签到").Named("SignInTab"),
            Tab("每日福利").Named("DailyTab").Out(out var dailyTab),
            Tab("等级返利").Named("LevelTab").Out(out var levelTab),
            Tab("在线奖励").Named("OnlineTab").Out(out var onlineTab));
        (m_7DaysRedDot, m_SignInRedDot) = (m_7DaysTab.redDot, m_SignInTab.redDot);
        (m_DailyRedDot, m_LevelRedDot, m_OnlineRedDot) = (dailyTab.redDot, levelTab.redDot, onlineTab.redDot);

        // The pages stand in the same order as the tabs above, so a tab that is added or moved
        // needs the same change here.
        return FullScreen("福利", HideSelf,
            tabs,
            Pages(tabs, Make<WelfarePage7Days>(), Make<WelfarePageSignIn>(), Make<WelfarePageDaily>(), Make<WelfarePageLevel>(),
                Make<WelfarePageOnline>()));
    }
}
