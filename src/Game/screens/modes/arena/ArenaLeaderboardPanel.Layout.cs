/*
 * Builds the leaderboard popup, in which the recycling list and the empty hint fill the same
 * space, so FetchData has to switch the hint on and off as the list's content changes.
 */
namespace Frostline.Game;

public sealed partial class ArenaLeaderboardPanel
{
    private ListView<ArenaPlayerData, ArenaLeaderboardCell> m_ScrollView = null!;
    private Node m_EmptyHint = null!;

    protected override SceneObject Layout() =>
        Popup("排行榜".Translate(), Hide,
                Caption("排行榜说明".Translate()).Centered(),
                Stack(
                        m_ScrollView = Recycling<ArenaPlayerData, ArenaLeaderboardCell>(
                                static (cell, entry) => cell.UpdateContent(entry), ArenaLeaderboardCell.CELL_HEIGHT)
                            .Fill().Named("Leaderboard"),
                        m_EmptyHint = EmptyState("暂无排行数据".Translate()).Fill().Active(false))
                    .Grow())
            .Tall().Wide();
}
