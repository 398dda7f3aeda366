namespace Frostline.Game;

/// <summary>The achievements: one row for each statistic, at the stage it has reached.</summary>
public sealed class ActivityMissionPageTarget : UIPageBase
{
    private CellSpawner<AchievementItem> m_ItemSpawner = null!;

    public IReadOnlyList<AchievementItem> achievementItems => m_ItemSpawner.cells;

    public ActivityMissionPanel? panel => field ??= node.GetInParents<ActivityMissionPanel>();

    protected override SceneObject Layout() =>
        Scroll(m_ItemSpawner = Cells<AchievementItem>(Column(Space.s).Padding(0, 0, 0, Space.m).Named("Achievements"))).Grow();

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
        panel?.RefreshRedDot();
    }
}
