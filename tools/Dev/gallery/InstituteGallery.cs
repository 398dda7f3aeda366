namespace Frostline.Dev;

/// <summary>The space-time institute, fresh and some travels in, and the popup of one research item.</summary>
internal sealed class InstituteGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<SpaceTimeInstitutePanel>();
        tour.Panel<SpaceTimeInstitutePanel>(variant: "researched", record: Researched);
        tour.Panel<SpaceTimeInstitutePanel>(panel => panel.OnSpaceTimeIncreaseToggleValueChanged(false), "retro", Researched);
        tour.SubPanel<SpaceTimeInstitutePanel, SpaceTimeIncreaseDetailPanel>(
            panel => panel.SetConfig(SpaceTimeIncrementManager.FindSpaceTimeIncreaseConfig(SpaceTimeIncreaseNameType.PowerBreakthrough)!),
            record: Researched);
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
