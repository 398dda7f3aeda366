/*
 * Holds the two workshop pages behind a tab strip, with a red dot on the manufacture tab. The dot
 * is worked out from the warehouse counts on show and on refresh. Both sub panels are registered
 * here, and the pages open them through parentPanel.
 */
namespace Frostline.Game;

/// <summary>The equipment workshop: the furnace on its first page, manufacture on its second, which it opens on.</summary>
public sealed class WorkshopPanel : UIPanelBaseWithExtra
{
    /// <summary>
    /// These are positions in both Tabs and Pages in Layout; a change of order there has to change
    /// the numbers too.
    /// </summary>
    public const int FURNACE_PAGE = 0;
    public const int MANUFACTURE_PAGE = 1;

    private TabSwitcher m_Tabs = null!;
    private RedDot m_ManufactureRedDot = null!;

    public WorkshopPageManufacture manufacturePage { get; private set; } = null!;

    public WorkshopPageFurnace furnacePage { get; private set; } = null!;

    public TabSwitcher tabs => m_Tabs;

    public static bool CheckRedDot() => CheckManufactureRedDot();

    /// <summary>
    /// Goes by the highest level the player has unlocked, not by the one chosen on the page, so it
    /// can be asked without an open panel.
    /// </summary>
    public static bool CheckManufactureRedDot() =>
        WorkshopRules.FirstTypeMakeableTenTimes(WorkshopPageManufacture.manufactureLevel, DataBridge.GetWarehouseItemCountById) != null;

    protected override void OnShow()
    {
        base.OnShow();
        OnRefresh();
    }

    protected override void OnRefresh() => m_ManufactureRedDot.isShow = CheckManufactureRedDot();

    protected override Node Layout()
    {
        Toggle furnaceTab, manufactureTab;
        m_Tabs = Tabs(furnaceTab = Tab("熔炉"), manufactureTab = Tab("制造"));
        m_Tabs.initTabIndex = MANUFACTURE_PAGE;
        m_ManufactureRedDot = manufactureTab.redDot;
        furnaceTab.node.name = "Furnace";
        manufactureTab.node.name = "Manufacture";
        return FullScreen("装备工坊".Translate(), HideSelf, m_Tabs,
                Pages(m_Tabs, furnacePage = Make<WorkshopPageFurnace>(), manufacturePage = Make<WorkshopPageManufacture>()))
            .WithBackdrop("Backdrop_Night")
            .WithSubPanels(Make<EquipmentStarProbabilityPanel>(), Make<FurnaceConfirmPanel>());
    }
}
