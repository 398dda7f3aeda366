/*
 * Registers two garage pictures with the tour: one with no record step, and one whose record step
 * raises three system levels and adds 320 modification parts to the account.
 */
namespace Frostline.Dev;

/// <summary>The garage, new and well under way.</summary>
internal sealed class GarageGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<GaragePanel>();
        tour.Panel<GaragePanel>(variant: "levelled", record: account =>
        {
            var levels = account.player.garageData.systemUpgradeDict;
            (levels[SystemUpgradePart.Body], levels[SystemUpgradePart.PowerSystem]) = (100, 47);
            levels[SystemUpgradePart.AuxiliarySystem] = 20;
            account.player.AddItem(MaterialData.MODIFICATION_PART, 320, notify: false);
        });
    }
}
