/*
 * Builds the leaderboard popup: two period tabs above a recycling list, with the empty hint
 * stacked over the list in the same space.
 */
namespace Frostline.Game;

public sealed partial class STSLeaderboardPanel
{
    private const float LIST_HEIGHT = 760;

    private ListView<STSPlayerData, STSLeaderboardCell> m_ScrollView = null!;
    private Toggle m_CurrentToggle = null!;
    private Node m_EmptyHint = null!;

    protected override SceneObject Layout()
    {
        var tabs = Tabs("本期排行".Translate(), "上期排行".Translate());
        // The first tab is the current period. OnValueChanged and OnShow rely on that, so the
        // order of the two titles matters.
        m_CurrentToggle = tabs.node.GetAllInChildren<Toggle>().First();
        return Popup("伤害排行".Translate(), Hide,
            tabs,
            Stack(
                    m_ScrollView = Recycling<STSPlayerData, STSLeaderboardCell>(static (cell, entry) => cell.UpdateContent(entry),
                        STSLeaderboardCell.HEIGHT),
                    m_EmptyHint = EmptyState("暂无排行数据".Translate()))
                .Height(LIST_HEIGHT),
            Caption("排行说明".Translate()).Centered());
    }
}
