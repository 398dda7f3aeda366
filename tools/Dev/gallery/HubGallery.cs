namespace Frostline.Dev;

/// <summary>The hub from end to end, its field, and the popups of its top bar and its mission strip.</summary>
internal sealed class HubGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<MainViewPanel>();
        tour.Panel(() => ScrolledTo(tour, "Garage"), "west");
        tour.Panel(() => ScrolledTo(tour, "Edge"), "east");
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            tour.game.Tap("野外");
            return hub;
        }, "field");
        tour.Panel(() => tour.game.Open<MainViewPanel>(), "newcomer", record: account => Presets.PassedUpTo(account, 1, 1));
        tour.Panel(() => tour.game.Open<MainViewPanel>(), "levelup",
            record: account => account.player.commanderExp = CommanderRules.GetTotalExp(account.player.commanderLevel + 2));
        tour.Panel<MainMissionPanel>();
        tour.Panel<MainMissionPanel>(variant: "todo", record: account => account.player.flags.mainMissionIndex = 3);
        tour.Panel<LevelUpInfoPanel>();
        tour.Panel<CurrencyReceivedPanel>(panel => panel.SetContent(CurrencyType.SnowFoxBadge, 680));
    }

    private static MainViewPanel ScrolledTo(PanelTour tour, string building)
    {
        var hub = tour.game.Open<MainViewPanel>();
        MainViewPanel.ScrollToBuilding(building, useTween: false, 0);
        return hub;
    }
}
