/*
 * Lists the rewards of a BattleRewardCollection and ties claiming them to closing the panel.
 * SetRewardCollection supplies the collection and decides whether closing claims it; the claim
 * button itself only calls HideSelf. OnHide then either finishes at once or hands over to
 * HideAfterUploadAsync, which puts off base.OnHide until the claim has ended.
 */
namespace Frostline.Game;

/// <summary>Lists a collection of battle rewards and, when told to, claims it from the server as it closes.</summary>
public sealed class BattleRewardDisplayPanel : UIPanelBase
{
    private readonly List<BattleRewardItem> m_BattleRewardItems = [];
    private CellSpawner<BattleRewardItem> m_RewardItemSpawner = null!;
    private BattleRewardCollection? m_RewardCollection;
    private bool m_AutoUpload = true;

    public override UILayer layer => UILayer.Popup;

    public IReadOnlyList<BattleRewardItem> rewardItems => m_BattleRewardItems;

    public BattleRewardDisplayPanel SetRewardCollection(BattleRewardCollection rewardCollection, bool autoUpload)
    {
        (m_RewardCollection, m_AutoUpload) = (rewardCollection, autoUpload);
        m_RewardItemSpawner.Bind(rewardCollection.rewards, static (cell, reward) => cell.reward = reward);
        m_BattleRewardItems.Clear();
        // The list is a copy of the spawner's cells, so it has to be refilled after each Bind.
        m_BattleRewardItems.AddRange(m_RewardItemSpawner.cells);
        return this;
    }

    protected override void OnHide()
    {
        if (m_RewardCollection is null || !m_AutoUpload)
        {
            base.OnHide();
            return;
        }

        HideAfterUploadAsync(m_RewardCollection).Forget();
    }

    protected override Node Layout() =>
        Celebration(BannerTitle("获得收益"), HideSelf,
            Scroll((m_RewardItemSpawner = Cells(Flow(Space.m).Justified(Justify.Center), () => Make(new BattleRewardItem()))).node
                .Padding(0, Space.s)).MaxHeight(520),
            PrimaryButton("领取", HideSelf).Named("Claim"));

    private async Task HideAfterUploadAsync(BattleRewardCollection collection)
    {
        // The finally block finishes the hiding even when the claim is refused or throws. A
        // refusal without a message closes the panel without a hint.
        try
        {
            var (succeeded, message) = await collection.ApplyAsync(triggerEvent: true);
            if (!succeeded && message is not null) HintMessagePanel.Show("收益领取失败：" + message, HintLevel.Error);
        }
        finally
        {
            base.OnHide();
        }
    }
}
