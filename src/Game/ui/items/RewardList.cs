/*
 * Lays out reward cells in a wrapping flow, spaced more tightly when they are smaller than the
 * standard cell.
 */
namespace Frostline.Game;

/// <summary>One cell for each of some rewards, in their order.</summary>
public sealed class RewardList(float cellSize, Justify justify) : View
{
    private CellSpawner<RewardItem> m_Spawner = null!;

    public IReadOnlyList<RewardItem> cells => m_Spawner.cells;

    /// <summary>
    /// Null rewards bind as an empty list, and hasGot marks all the cells alike.
    /// </summary>
    public void SetRewards(IEnumerable<Reward>? rewards, bool hasGot = false) =>
        m_Spawner.Bind(rewards ?? [], (cell, reward) => (cell.reward, cell.hasGot) = (reward, hasGot));

    protected override SceneObject Layout() =>
        m_Spawner = Cells(Flow(cellSize < Theme.CellSize ? Space.s : Space.m).Justified(justify), () => RewardCell(cellSize));
}
