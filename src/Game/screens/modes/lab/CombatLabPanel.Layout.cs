/*
 * Builds the popup with its two tabs and their pages, and attaches the panel for receiving combat
 * data.
 */
namespace Frostline.Game;

public sealed partial class CombatLabPanel
{
    private LockableUIItem m_CareerAdditionItem = null!;

    protected override Node Layout()
    {
        var careerTab = Tab("职业增幅".Translate()).Named("CareerAdditionTab");
        // The pages below are listed in the same order as these tabs, lab level first; change both
        // together.
        var tabs = Tabs(Tab("实验室等级".Translate()).Named("LabLevelTab"), careerTab);
        m_CareerAdditionItem = careerTab.AsLockable();

        return Popup("战斗实验室".Translate(), HideSelf,
                tabs,
                Pages(tabs, Make<CombatLabLevelPage>(), Make<CareerAdditionPage>()).Height(PAGE_HEIGHT))
            .WithSubPanels(Make<ReceiveCombatDataPanel>());
    }

    private const float PAGE_HEIGHT = 900;
}
