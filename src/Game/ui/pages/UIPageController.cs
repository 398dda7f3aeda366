/*
 * Starts with the pages hidden and then follows the switcher's onTabChanged, matching pages to
 * tabs by index alone, so both must be in the same order.
 */
namespace Frostline.Game;

/// <summary>Keeps the page of the chosen tab active, and no other.</summary>
public sealed class UIPageController(TabSwitcher tabSwitcher, UIPageBase[] pages) : Component
{
    public TabSwitcher tabSwitcher { get; } = tabSwitcher;

    /// <summary>In tab order.</summary>
    public UIPageBase[] pages { get; } = pages;

    /// <summary>
    /// Null when the current tab has no page at its index; it reads the index, not which page is
    /// active.
    /// </summary>
    public UIPageBase? currentPage => pages.ElementAtOrDefault(tabSwitcher.currentTabIndex);

    public T? GetPage<T>() where T : UIPageBase => pages.OfType<T>().FirstOrDefault();

    protected override void OnAttach()
    {
        foreach (var page in pages) page.node.SetActive(false);
        tabSwitcher.onTabChanged += OnTabChanged;
    }

    protected override void OnDestroy() => tabSwitcher.onTabChanged -= OnTabChanged;

    private void OnTabChanged(int index)
    {
        for (var i = 0; i < pages.Length; i++) pages[i].node.SetActive(i == index);
    }
}
