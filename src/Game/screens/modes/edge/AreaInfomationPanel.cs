/*
 * Pops up the rewards for one area of the zone entered last. ColdAreaCell opens it through
 * EdgeZonePanel and calls SetData, which works out the rewards and binds them to RewardItem cells.
 */
namespace Frostline.Game;

/// <summary>What clearing an area of the current zone pays.</summary>
public sealed class AreaInfomationPanel : UISubPanelBase
{
    private readonly List<RewardItem> m_RewardItems = [];
    private CellSpawner<RewardItem> m_RewardItemSpawner = null!;
    private Label m_AreaLabel = null!;

    public IReadOnlyList<RewardItem> rewardItems => m_RewardItems;

    public AreaInfomationPanel SetData(ColdAreaCellData record)
    {
        // The zone comes from static state, not from the record, so currentZoneType must be set
        // before this call.
        var zone = EdgeZonePanel.currentZoneType;
        m_AreaLabel.text = string.Format("{0} · {1} {2}", zone.titleKey.Translate(), "区域".Translate(), record.number);
        m_RewardItemSpawner.Bind(ConfigLoader.CalculateEdgeZoneRewards(zone, record.number), static (cell, reward) => cell.reward = reward);
        // Cleared first, since a call for another area would otherwise keep the old cells listed.
        m_RewardItems.Clear();
        m_RewardItems.AddRange(m_RewardItemSpawner.cells);
        return this;
    }

    protected override SceneObject Layout() =>
        Popup("区域奖励".Translate(), onClose: Hide,
            m_AreaLabel = Heading().Centered().OneLine(),
            Caption("击退本区域的全部敌军后获得".Translate()).Centered(),
            Well((m_RewardItemSpawner = Cells(Flow(Space.m).Justified(Justify.Center), () => RewardCell())).node),
            Actions(PrimaryButton("知道了".Translate(), Hide)));
}
