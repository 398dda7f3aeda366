/*
 * Lists the rebate tiers as cards, one per row of MallRules.rebateConfigs. OnInit binds the rows,
 * and OnShow refreshes the cards against the current total, then scrolls to the first claimable
 * one.
 */
namespace Frostline.Game;

/// <summary>The recharge rebate: tiers of the total recharged, each of whose rewards can be claimed once.</summary>
public sealed partial class RechargeRebatePanel : UISubPanelLimitedBase<MallPanel>
{
    public static IReadOnlyList<RechargeRebateConfig> rechargeRebateConfigs => MallRules.rebateConfigs;

    public IReadOnlyList<RechargeRebateItem> items => m_Spawner.cells;

    public static bool CheckRedDot() => MallRules.CheckRebateRedDot(GameData.current);

    public override void Refresh()
    {
        m_CurrentLabel.text = "当前充值金额".Translate() + $"：{GameData.current.statData.totalRecharge}";
        foreach (var card in m_Spawner.cells) card.RefreshStatus();
        // Runs after the loop, since RefreshStatus sets whether a receive button is interactable.
        PutForwardFirstAvailable(m_Spawner.cells.Select(card => card.receiveButton));
    }

    protected override void OnInit()
    {
        m_Spawner.Bind(rechargeRebateConfigs, static (card, row) => card.config = row);
        // The dots come from the cells that Bind fills, so this follows it.
        foreach (var card in m_Spawner.cells) m_RedDot.AddChild(card.redDot);
    }

    protected override void OnShow()
    {
        Refresh();
        CenterFirstReceivableAsync().Forget();
    }

    /// <summary>After a frame, once the list has its size.</summary>
    private async Task CenterFirstReceivableAsync()
    {
        await Wait.NextFrame();
        // The Refresh in OnShow has already set canReceive; with nothing to claim the list stays
        // where it is.
        if (m_Spawner.cells.FirstOrDefault(card => card.canReceive) is { } first)
        {
            m_ScrollView.normalizedPosition = m_ScrollView.PositionCentering(first.node);
        }
    }
}
