namespace Frostline.Dev;

/// <summary>The combat lab behind the combat data that it offers on opening, so that the lab itself is seen too.</summary>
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
    }
}
