namespace Frostline.Dev;

/// <summary>
/// The storm with the day's challenges spent and its result over a fight, detection without a detector, and a portal
/// travel under way and at its end.
/// </summary>
internal sealed class StormGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        var game = tour.game;
        tour.Panel<SpaceTimeStormPanel>(variant: "spent",
            record: account => account.player.STSData.challengeCount = StormRules.MAX_CHALLENGES);
        tour.Panel<SurfaceDetectPanel>(variant: "noDetector", record: account =>
        {
            account.player.flags.dailySurfaceDetect = true;
            account.player.RemoveItem(MaterialData.DETECTOR_ID, account.player.GetItemCount(MaterialData.DETECTOR_ID));
        });
        tour.Screen("BattleUI.STSChallengeResultPanel", () =>
        {
            var hud = HudGallery.StageFight(game).executer.battleUI;
            hud.STSChallengeResultPanel.Show();
            hud.STSChallengeResultPanel.SetResult(12_345_678, Task.FromResult(false));
            game.Wait(1);
        });
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(6), "swallowing");
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(40), "ended");
    }
}
