namespace Frostline.Game;

/// <summary>The packages of each day, week and month: some free, some after an ad, some for real money.</summary>
public sealed partial class MallPagePackages : UIPageBase
{
    public static IReadOnlyList<MallPackageConfig> configs => MallRules.packageConfigs;

    public IReadOnlyList<MallPackageItem> items => m_Spawner.cells;

    /// <summary>Lit until the first two daily packages are both taken.</summary>
    public static bool CheckRedDot() => MallRules.CheckPackagesRedDot(GameData.current.flags);

    protected override void OnInit()
    {
        m_Spawner.Bind(configs, static (card, row) => card.config = row);
        foreach (var card in m_Spawner.cells) m_RedDot.AddChild(card.redDot);
    }

    protected override void OnRefresh()
    {
        foreach (var card in m_Spawner.cells) card.RefreshBoughtStatus();
        // What is free comes before what costs an ad, and both before what costs money, wherever the period puts them.
        PutForwardFirstAvailable(m_Spawner.cells.OrderBy(card => card.config?.purchaseMethod).Select(card => card.buyButton));
    }
}
