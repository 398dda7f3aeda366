namespace Frostline.Dev;

/// <summary>The storm's result over a fight, the storm with its boss fallen, and the end of a portal travel.</summary>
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
        tour.Panel<SpaceTimeStormPanel>(variant: "fallen", record: account =>
        {
            var state = account.call.WorldState<Server.StormState>();
            (state.isStarted, state.settledAt, state.periodStart) = (true, account.call.now, StormRules.GetPeriodStart(account.call.today));
            (state.currentHp, state.reviveTime, state.deadCount) = (0, account.call.now.AddMinutes(12), 2);
            account.player.STSData.challengeCount = 3;
        });
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(6), "swallowing");
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(40), "ended");
    }
}
