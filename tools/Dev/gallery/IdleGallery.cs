namespace Frostline.Dev;

/// <summary>The idle rewards and the edge zone.</summary>
internal sealed class IdleGallery : IPanelGallery
{
    private const int TwoHours = 7200;

    public void Add(PanelTour tour)
    {
        tour.Panel<OfflineRewardPanel>(variant: "twoHours", record: account => account.SetOfflineSeconds(TwoHours));
        // As a player back from a break meets it: over the hub, whose balances darken with the rest.
        tour.Panel(() =>
        {
            tour.game.Open<MainViewPanel>();
            tour.game.Rest();
            return tour.game.Open<OfflineRewardPanel>();
        }, "overHub", account => account.SetOfflineSeconds(TwoHours));
        tour.Panel<EdgeZonePanel>();
        tour.Panel<EdgeZonePanel>(variant: "locked", record: account => Presets.PassedUpTo(account, 1, 1));
        tour.Panel<EdgeZonePanel>(panel => panel.EnterZone(EdgeZoneType.ColdArea), "area4",
            account => account.player.flags.edgeZoneProgressDict[EdgeZoneType.ColdArea] = [4, 3]);
        tour.SubPanel<EdgeZonePanel, AreaInfomationPanel>(panel =>
        {
            EdgeZonePanel.currentZoneType = EdgeZoneType.ColdArea;
            panel.SetData(new ColdAreaCellData(4, ConfigLoader.GetColdAreaWaveCount(4)));
        });
    }
}
