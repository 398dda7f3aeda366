namespace Frostline.Game;

/// <summary>
/// The supply store: the daily goods and the human-resources department, a tab page each. The tabs sit side by side
/// without overlapping, so the chosen one needs no raising above its neighbours.
/// </summary>
public sealed class StorePanel : UIPanelBaseWithExtra
{
    public const int SNOW_FOX_BADGE_REFRESH_COST = StoreRules.SNOW_FOX_BADGE_REFRESH_COST;

    /// <summary>The store building's dot: today's goods have not been drawn yet.</summary>
    public static bool CheckRedDot() => !GameData.current.flags.dailyAutoRefreshStore;

    protected override Node Layout()
    {
        var tabs = Tabs(Tab("补给商店").Named("StoreTab"), Tab("人力资源部").Named("MRDTab"));
        return FullScreen("补给商店", HideSelf,
            tabs,
            Pages(tabs, Make<StorePage>(), Make<MRDPage>()));
    }
}
