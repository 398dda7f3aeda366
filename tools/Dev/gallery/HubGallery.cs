namespace Frostline.Dev;

/// <summary>The hub from end to end, its field, and the popups of its top bar and its mission strip.</summary>
internal sealed class HubGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<MainViewPanel>(record: OnTheCampaignsMission);
        tour.Panel(() => ScrolledTo(tour, "Garage"), "west", OnTheCampaignsMission);
        tour.Panel(() => ScrolledTo(tour, "Edge"), "east", OnTheCampaignsMission);
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            tour.game.Tap("野外");
            return hub;
        }, "field", OnTheCampaignsMission);
        // A newcomer has not yet earned the intelligence badges whose stack would light the locked hire building.
        tour.Panel(() => tour.game.Open<MainViewPanel>(), "newcomer", record: account =>
        {
            Presets.PassedUpTo(account, 1, 1);
            account.player.RemoveItem(HireRules.INTELLIGENCE_BADGE_ID, account.player.GetItemCount(HireRules.INTELLIGENCE_BADGE_ID));
        });
        tour.Panel(() => tour.game.Open<MainViewPanel>(), "levelup",
            record: account => account.player.commanderExp = CommanderRules.GetTotalExp(account.player.commanderLevel + 2));
        tour.Panel<MainMissionPanel>();
        tour.Panel<MainMissionPanel>(variant: "todo", record: account => account.player.flags.mainMissionIndex = 3);
        tour.Panel<LevelUpInfoPanel>();
        tour.Panel<CurrencyReceivedPanel>(panel => panel.SetContent(CurrencyType.SnowFoxBadge, 680));
    }

    /// <summary>
    /// Some weeks in, the main missions have kept up with the campaign: the strip asks for the next level still to pass.
    /// </summary>
    private static void OnTheCampaignsMission(Account account)
    {
        var player = account.player;
        var next = MissionRules.mainMissionConfigs.Index().First(entry => entry.Item.type == MissionType.PassLevel
            && (entry.Item.missionParams[0], entry.Item.missionParams[1]).CompareTo((player.topChapter, player.topLevel)) > 0);
        player.flags.mainMissionIndex = next.Index;
    }

    private static MainViewPanel ScrolledTo(PanelTour tour, string building)
    {
        var hub = tour.game.Open<MainViewPanel>();
        MainViewPanel.ScrollToBuilding(building, useTween: false, 0);
        return hub;
    }
}
