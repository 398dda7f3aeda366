/*
 * Gives a panel typed access to its pages and sub-panels through two controllers found below its
 * node. Pages are shown by switching the tab, whose event makes the page controller activate them;
 * sub-panels are shown and hidden directly.
 */
namespace Frostline.Game;

/// <summary>A panel with tab pages, sub-panels or both.</summary>
public abstract class UIPanelBaseWithExtra : UIPanelBase
{
    /// <summary>
    /// Looked up on first use and then kept; it throws if there is none. The path with the fewest
    /// slashes wins, so Panel/Pages beats Panel/Pages/Map/Pages.
    /// </summary>
    public UIPageController pageController => field ??= Controller<UIPageController>();

    public UISubPanelController subPanelController => field ??= Controller<UISubPanelController>();

    /// <summary>
    /// Unlike pageController, gives null instead of throwing when the panel has no page controller.
    /// </summary>
    public UIPageBase? currentPage => node.GetInChildren<UIPageController>(includeInactive: true)?.currentPage;

    public UIPageBase GetPage(int page) => pageController.pages[page];

    public T? GetPage<T>() where T : UIPageBase => pageController.GetPage<T>();

    public UIPageBase ShowPage(int page)
    {
        // The switcher clamps the index but GetPage does not, so the index must be that of an
        // existing page.
        pageController.tabSwitcher.SwitchTo(page);
        return GetPage(page);
    }

    /// <summary>Without a page of that class, the first page.</summary>
    public UIPageBase ShowPage<T>() where T : UIPageBase =>
        ShowPage(Math.Max(0, Array.FindIndex(pageController.pages, page => page is T)));

    public UISubPanelBase? FindSubPanel(string panelName) => subPanelController.FindSubPanel(panelName);

    public T? FindSubPanel<T>() where T : UISubPanelBase => subPanelController.FindSubPanel<T>();

    public T ShowSubPanel<T>() where T : UISubPanelBase
    {
        // The lookup goes by the class name of T, so T must be the sub-panel's own class; a base
        // class is not found and throws.
        var subPanel = RequireSubPanel<T>();
        subPanel.Show();
        return subPanel;
    }

    public void HideSubPanel<T>() where T : UISubPanelBase => RequireSubPanel<T>().Hide();

    private T RequireSubPanel<T>() where T : UISubPanelBase => FindSubPanel<T>() ?? throw Lacks<T>();

    /// <summary>The outermost one: a page or a sub-panel may have controllers of its own.</summary>
    private T Controller<T>() where T : Component =>
        node.GetAllInChildren<T>(includeInactive: true).MinBy(found => found.node.path.Count('/')) ?? throw Lacks<T>();

    private InvalidOperationException Lacks<T>() => new($"{GetType().Name} has no {typeof(T).Name}.");
}
