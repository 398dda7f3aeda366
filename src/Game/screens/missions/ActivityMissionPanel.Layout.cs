/*
 * Builds the mission panel from three tabs, their pages and the chest preview. The daily and
 * weekly tabs can be locked, and the fields kept here let OnShow and RefreshRedDot change locks
 * and dots later.
 */
namespace Frostline.Game;

public sealed partial class ActivityMissionPanel
{
    private LockableUIItem m_DailyLockableItem = null!;
    private LockableUIItem m_WeeklyLockableItem = null!;
    private RedDot m_WeeklyRedDot = null!;
    private RedDot m_TargetRedDot = null!;

    protected override Node Layout()
    {
        var daily = Tab("每日任务", Glyph(Glyphs.Hours24, 32));
        var weekly = Tab("每周任务", Glyph(Glyphs.CalendarWeek, 32));
        var target = Tab("成就", Glyph(Glyphs.Trophy, 32));
        m_DailyLockableItem = Lockable(daily);
        m_WeeklyLockableItem = Lockable(weekly);
        (m_WeeklyRedDot, m_TargetRedDot) = (weekly.redDot, target.redDot);
        // Tabs and pages must be listed in the same order, daily, weekly, achievements, for a tab
        // to open its own page.
        var tabs = Tabs(daily, weekly, target);
        return HubScreen(
                tabs,
                Pages(tabs, Make<ActivityMissionPageDaily>(), Make<ActivityMissionPageWeekly>(), Make<ActivityMissionPageTarget>()))
            .WithSubPanels(Make<ActivityRewardPanel>());
    }

    private static LockableUIItem Lockable(Toggle tab)
    {
        // Named by LockableUIItem's own constant and hidden at first.
        tab.Children(Picture("Mark_Lock", 32).Anchor(Anchors.topRight, -4, -4).Named(LockableUIItem.LockName).Active(false));
        return tab.node.Add<LockableUIItem>();
    }
}
