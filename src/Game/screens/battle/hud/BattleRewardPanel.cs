/*
 * Lists the rewards gathered in the surrounding BattleExecuter and offers to stay or to quit.
 * OnInit finds the executer and fills the list once; later changes show only after another call to
 * RefreshRewards. Resuming just hides the panel, while quitting hides it and then ends the battle
 * through the executer.
 */
namespace Frostline.Game;

/// <summary>What the running battle has yielded so far, and the way out of it.</summary>
public sealed class BattleRewardPanel : UISubPanelBase
{
    private readonly List<BattleRewardItem> m_BattleRewardItems = [];
    private CellSpawner<BattleRewardItem> m_RewardItemSpawner = null!;
    private Button m_QuitBattleButton = null!;
    private Node m_EmptyState = null!;
    private BattleExecuter? m_BattleExecuter;

    public IReadOnlyList<BattleRewardItem> rewardItems => m_BattleRewardItems;

    /// <summary>The list keeps the counts of its last refresh until the next one.</summary>
    public void RefreshRewards()
    {
        if (m_BattleExecuter is null) return;

        var rewards = m_BattleExecuter.rewardCollection.rewards;
        m_RewardItemSpawner.Bind(rewards, static (cell, reward) => cell.reward = reward);
        m_BattleRewardItems.Clear();
        m_BattleRewardItems.AddRange(m_RewardItemSpawner.cells);
        // Uses the same threshold as the cells, which hide themselves under a count of 1. Two
        // rewards with a count of 0 therefore still bind two cells, but the empty state shows.
        m_EmptyState.SetActive(!rewards.Exists(static reward => reward.count >= 1));
    }

    public void OnQuitButtonClick()
    {
        Hide();
        m_BattleExecuter?.Quit();
    }

    protected override void OnInit()
    {
        // Has to come before RefreshRewards, which returns without doing anything while the
        // executer is null.
        m_BattleExecuter = node.GetInParents<BattleExecuter>();
        m_QuitBattleButton.OnClick += OnQuitButtonClick;
        RefreshRewards();
    }

    protected override SceneObject Layout() =>
        Popup("战斗收益", Hide,
            Caption("击败敌人掉落的物资会在波次结束时收入这里，离开战斗时一并带回基地。").Centered(),
            Scroll(Column(Space.m,
                    m_EmptyState = EmptyState("这场战斗还没有收获"),
                    (m_RewardItemSpawner = Cells(Flow(Space.m).Justified(Justify.Center), () => Make(new BattleRewardItem()))).node)
                .Padding(0, Space.s)).MaxHeight(560),
            Actions(
                QuietButton("继续观战", Hide).Named("Resume"),
                m_QuitBattleButton = DangerButton("退出战斗").Named("QuitBattle")));
}
