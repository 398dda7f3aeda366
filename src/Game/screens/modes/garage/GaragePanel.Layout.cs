/*
 * Builds the garage with two tabs and their pages in the same order, and keeps the LockableUIItem
 * through which OnAwake locks the second tab.
 */
namespace Frostline.Game;

public sealed partial class GaragePanel
{
    private LockableUIItem m_PartModificationLockableItem = null!;

    protected override Node Layout()
    {
        var upgrade = Tab("系统升级", Glyph(Glyphs.Wrench, 32));
        var modification = Tab("零件改装", Glyph(Glyphs.CarWrench, 32));
        // Starts hidden, under the name that LockableUIItem declares for its lock.
        modification.Children(Picture("Mark_Lock", 32).Anchor(Anchors.topRight, -4, -4).Named(LockableUIItem.LockName).Active(false));
        m_PartModificationLockableItem = modification.node.Add<LockableUIItem>();
        var tabs = Tabs(upgrade, modification);
        return FullScreen("车库", HideSelf, tabs, Pages(tabs, Make<SystemUpgradePage>(), Make<PartModificationPage>()));
    }
}
