namespace Frostline.Dev;

/// <summary>The storm's result over a fight, and a portal travel under way and at its end.</summary>
internal sealed class StormGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        var game = tour.game;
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
