/*
 * Lists one achievement for each StatType value, with the setting rewards below them. OnInit gives
 * each row its statistic and current stage; later a row moves on by itself when it is claimed, and
 * OnRefresh only redraws what the rows hold. Red dots are updated last, through the panel.
 */
namespace Frostline.Game;

/// <summary>The achievements: one row for each statistic, at the stage it has reached.</summary>
public sealed class ActivityMissionPageTarget : UIPageBase
{
    private CellSpawner<AchievementItem> m_ItemSpawner = null!;

    private SettingAchievementItem[] m_SettingItems = [];

    public IReadOnlyList<AchievementItem> achievementItems => m_ItemSpawner.cells;

    public IReadOnlyList<SettingAchievementItem> settingItems => m_SettingItems;

    public ActivityMissionPanel? panel => field ??= node.GetInParents<ActivityMissionPanel>();

    protected override SceneObject Layout()
    {
        m_SettingItems = [.. Enum.GetValues<SettingRewardType>().Select(type => Make(new SettingAchievementItem(type)))];
        return Scroll(Column(Space.s,
                    m_ItemSpawner = Cells<AchievementItem>(Column(Space.s).Named("Achievements")),
                    Column(Space.s, m_SettingItems).Named("SettingRewards"))
                .Padding(0, 0, 0, Space.m))
            .Grow();
    }

    protected override void OnInit()
    {
        var player = GameData.current;
        m_ItemSpawner.Bind(Enum.GetValues<StatType>(), (item, type) =>
        {
            item.parentPage = this;
            item.SetData(type, StatRules.GetStage(player, type));
        });
    }

    protected override void OnRefresh()
    {
        foreach (var item in achievementItems) item.Refresh();
        foreach (var item in m_SettingItems) item.Refresh();
        // Refreshing may have reordered the rows, so the first available button is sought in
        // sibling order and not in the order of achievementItems.
        PutForwardFirstAvailable(achievementItems.OrderBy(item => item.node.siblingIndex).Select(item => item.claimButton));
        panel?.RefreshRedDot();
    }
}
