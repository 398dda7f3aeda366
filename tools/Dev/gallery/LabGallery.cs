namespace Frostline.Dev;

/// <summary>
/// The combat lab behind the combat data that it offers on opening, so that the lab itself is seen too, at its level and at its
/// career lines.
/// </summary>
internal sealed class LabGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<CombatLabPanel>(panel => panel.HideSubPanel<ReceiveCombatDataPanel>());

        // Some levels in, on the lab and on the first career's line.
        tour.Panel<CombatLabPanel>(panel => panel.HideSubPanel<ReceiveCombatDataPanel>(), "levelled", account =>
        {
            account.player.combatLabLevel = 12;
            account.player.careerAdditionDict[Career.Assault] = 35;
        });

        // The career line's page, with the first career's stats.
        tour.Panel<CombatLabPanel>(panel =>
        {
            panel.HideSubPanel<ReceiveCombatDataPanel>();
            tour.game.Tap("CareerAdditionTab");
            tour.game.Wait(0.5);
        }, "careers", account =>
        {
            account.player.combatLabLevel = 12;
            account.player.careerAdditionDict[Career.Assault] = 35;
        });
    }
}
