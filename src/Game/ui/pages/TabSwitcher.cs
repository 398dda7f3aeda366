namespace Frostline.Game;

/// <summary>A strip of tabs: the toggles below its node, of which one is on.</summary>
public sealed class TabSwitcher : Component
{
    public event Action<int>? onTabChanged;

    /// <summary>The tab of the first frame, unless one has been chosen by then.</summary>
    public int initTabIndex { get; set; }

    public int currentTabIndex { get; set; }

    /// <summary>Whether the next tab after the last is the first.</summary>
    public bool cycle { get; set; } = true;

    public IReadOnlyList<Toggle> toggles { get; private set; } = [];

    public bool switchable
    {
        get => node.GetOrAdd<CanvasGroup>().interactable;
        set => node.GetOrAdd<CanvasGroup>().interactable = value;
    }

    private int lastIndex => toggles.Count - 1;

    /// <summary>Also to a tab that is not interactable.</summary>
    public void SwitchTo(int index) => toggles[Math.Clamp(index, 0, lastIndex)].isOn = true;

    public void NextTab()
    {
        if (currentTabIndex != lastIndex || cycle) SwitchToFirstUsable(currentTabIndex == lastIndex ? 0 : currentTabIndex + 1, 1);
    }

    public void PreviousTab()
    {
        if (currentTabIndex != 0 || cycle) SwitchToFirstUsable(currentTabIndex == 0 ? lastIndex : currentTabIndex - 1, -1);
    }

    /// <summary>Moves off a current tab that is no longer interactable.</summary>
    public void RefreshTabIndex() => SwitchToFirstUsable(currentTabIndex, 1);

    protected override void OnAttach()
    {
        var group = node.GetOrAdd<ToggleGroup>();
        toggles = [.. node.GetAllInChildren<Toggle>(includeInactive: true)];
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.group = group;
            toggle.OnValueChanged += isOn =>
            {
                if (!isOn) return;

                currentTabIndex = index;
                onTabChanged?.Invoke(index);
            };
        }
    }

    protected override void Start()
    {
        if (toggles.Count == 0 || toggles.Any(toggle => toggle.isOn)) return;

        currentTabIndex = Math.Clamp(initTabIndex, 0, lastIndex);
        if (toggles[currentTabIndex].interactable) SwitchTo(currentTabIndex);
        else NextTab();
    }

    private void SwitchToFirstUsable(int start, int step)
    {
        for (var index = start; index >= 0 && index <= lastIndex; index += step)
        {
            if (!toggles[index].interactable) continue;

            currentTabIndex = index;
            SwitchTo(index);
            return;
        }
    }
}
