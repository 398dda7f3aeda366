namespace Frostline.Game;

/// <summary>
/// The supply store: the daily goods and the human-resources department, a tab page each. The tabs sit side by side
/// without overlapping, so the chosen one needs no raising above its neighbours.
/// </summary>
public sealed class StorePanel : UIPanelBaseWithExtra
{
    public const int SNOW_FOX_BADGE_REFRESH_COST = StoreRules.SNOW_FOX_BADGE_REFRESH_COST;

    /// <summary>
    /// Pays for an on-demand refresh of either page: the day's first is watched, every later one costs badges. Answers the
    /// badges to spend once the draw has succeeded, or null when the player cannot pay or the video failed.
    /// </summary>
    public static async Task<int?> PayRefreshAsync(bool adWatched, string adPlacement)
    {
        if (adWatched) return DataBridge.CheckSnowFoxBadge(SNOW_FOX_BADGE_REFRESH_COST) ? SNOW_FOX_BADGE_REFRESH_COST : null;

        var (ok, error) = await AdSDK.PlayRewardVideoAdAsync(adPlacement);
        if (ok) return 0;

        HintMessagePanel.Show(error, HintLevel.Error);
        return null;
    }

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
