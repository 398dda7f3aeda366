namespace Frostline.Dev;

/// <summary>The space-time institute, fresh and some travels in, the popup of one research item, and a travel's price.</summary>
internal sealed class InstituteGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<SpaceTimeInstitutePanel>();
        tour.Panel<SpaceTimeInstitutePanel>(variant: "researched", record: Researched);
        var game = tour.game;
        tour.Panel(() =>
        {
            var panel = game.Open<SpaceTimeInstitutePanel>();
            game.Tap("回溯强化");
            game.Rest();
            return panel;
        }, "retro", Researched);
        tour.SubPanel<SpaceTimeInstitutePanel, SpaceTimeIncreaseDetailPanel>(
            panel => panel.SetConfig(SpaceTimeIncrementManager.FindSpaceTimeIncreaseConfig(SpaceTimeIncreaseNameType.PowerBreakthrough)!),
            record: Researched);

        // A travel after some research: the pocket keeps part of the purse and the recorder adds to it.
        tour.SubPanel<TimePortalPanel, TimePortalConfirmPanel>(_ => { }, record: account =>
        {
            Researched(account);
            var levels = account.player.spaceTimeIncreaseLevelDict;
            account.player.spaceTimeLevel = 6;
            (levels[SpaceTimeIncreaseNameType.MagicPocket], levels[SpaceTimeIncreaseNameType.HoloRecorder]) = (6, 3);
        });
    }

    private static void Researched(Account account)
    {
        var player = account.player;
        player.spaceTimeLevel = 3;
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 12;
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.PowerBreakthrough] = 20;
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.SpeedEngine] = 4;
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.SpaceTimePositioning] = 40;
    }
}
