namespace Frostline.Dev;

/// <summary>The combat lab behind the combat data that it offers on opening, so that the lab itself is seen too.</summary>
internal sealed class LabGallery : IPanelGallery
{
    public void Add(PanelTour tour) => tour.Panel<CombatLabPanel>(panel => panel.HideSubPanel<ReceiveCombatDataPanel>());
}
