using System.Diagnostics.CodeAnalysis;

namespace Frostline.Game;

/// <summary>The panel manager. A panel's address is its class name.</summary>
public sealed partial class UIManager : Component
{
    private static readonly List<UIPanelBase> s_AllPanels = [];
    private static readonly List<UIPanelBase> s_PreloadedPanels = [];
    private static readonly List<UIPanelBase> s_ShowingPanels = [];
    private static readonly HashSet<UIPanelBase> s_NeverShown = [];

    /// <summary>How many scene changes have cleaned the panels away, so that a show begun before one can tell.</summary>
    private static int s_Cleanings;

    /// <summary>The panels looked up so far, and those of tools and tests, by address.</summary>
    private static readonly Dictionary<string, Type> s_PanelTypes = [];

    /// <summary>
    /// Listing every type of the game takes longer than a frame, and the splash makes the manager: a panel is looked up by
    /// its name, and the whole list is made only for those who ask for it.
    /// </summary>
    private static readonly Lazy<Type[]> s_GamePanelTypes = new(() => typeof(UIManager).Assembly.GetTypes()
        .Where(IsPanelType).ToArray());

    /// <summary>Every panel class of the game, and those that tools and tests have shown.</summary>
    public static IEnumerable<Type> panelTypes => s_GamePanelTypes.Value.Union(s_PanelTypes.Values);

    /// <summary>Whether a panel of this address exists.</summary>
    public static bool HasPanel(string panelName) => PanelType(panelName) != null;

    /// <summary>In the order they were shown.</summary>
    public static IReadOnlyList<UIPanelBase> showingPanels => s_ShowingPanels;

    /// <summary>Makes sure that the panel exists. One that nobody has asked for yet outlives a scene change.</summary>
    public static async Task<bool> PreloadPanelAsync(string panelName, bool blockEvent = false)
    {
        if (!available) return false;
        if (FindPanel(panelName) != null) return true;

        // The blocker does not count: taking it down here would end the block of a request in flight.
        var blocks = blockEvent && !UIBlocker.isBlocking;
        if (blocks) UIBlocker.Active();
        var block = UIBlocker.activations;
        try
        {
            await Wait.NextFrame();
            if (!Preload(panelName)) return false;

            // Built in one frame and filled in the next: a screen of many cells would stall a frame doing both.
            await Wait.NextFrame();
            return true;
        }
        finally
        {
            if (blocks && block == UIBlocker.activations) UIBlocker.Deactive();
        }
    }

    public static Task<bool> PreloadPanelAsync<T>(bool blockEvent = false) where T : UIPanelBase =>
        PreloadPanelAsync(AddressOf<T>(), blockEvent);

    public static UIPanelBase? FindPanel(string panelName)
    {
        if (Find(s_AllPanels, panelName) is { } registered) return registered;
        if (Find(s_PreloadedPanels, panelName) is not { } preloaded) return null;

        s_PreloadedPanels.Remove(preloaded);
        s_AllPanels.Add(preloaded);
        return preloaded;
    }

    public static T? FindPanel<T>() where T : UIPanelBase => FindPanel(typeof(T).Name) as T;

    /// <summary>Shows a panel that already exists; it never loads one.</summary>
    public static UIPanelBase? Show(string panelName)
    {
        if (FindPanel(panelName) is not { } panel) return null;
        if (panel.isShow && !panel.allowForceShow) return panel;

        // Placed and listed first, so that what its hooks show lies above it, and a hook may hide it again.
        panel.node.SetParent(GetLayerRectTransform(panel.layer));
        panel.node.BringToFront();
        if (!s_ShowingPanels.Contains(panel)) s_ShowingPanels.Add(panel);
        if (!panel.InternalShow()) return null;

        if (s_NeverShown.Remove(panel)) FirstDraw.Hold(panel.node);
        return panel;
    }

    public static T? Show<T>() where T : UIPanelBase => Show(typeof(T).Name) as T;

    /// <summary>
    /// A panel of the scene that a change has taken away while it loaded is not shown: it would stand over the next
    /// scene, whose screens know nothing of it.
    /// </summary>
    public static async Task<UIPanelBase?> ShowAsync(string panelName, bool blockEvent = true)
    {
        var cleanings = s_Cleanings;
        await PreloadPanelAsync(panelName, blockEvent);
        if (cleanings != s_Cleanings && (Find(s_AllPanels, panelName) ?? Find(s_PreloadedPanels, panelName)) is { dontDestroyOnClean: false }) return null;

        return Show(panelName);
    }

    public static async Task<T?> ShowAsync<T>(bool blockEvent = true) where T : UIPanelBase =>
        await ShowAsync(AddressOf<T>(), blockEvent) as T;

    public static UIPanelBase? Hide(string panelName)
    {
        var panel = Find(s_ShowingPanels, panelName);
        if (panel != null) Hide(panel);
        return panel;
    }

    public static T? Hide<T>() where T : UIPanelBase => Hide(typeof(T).Name) as T;

    public static void Hide(UIPanelBase targetPanel)
    {
        // Unlisted first, because a hide callback may show the panel again.
        s_ShowingPanels.Remove(targetPanel);
        targetPanel.InternalHide();
    }

    public static void ReleasePanel(UIPanelBase? panel)
    {
        if (panel == null) return;

        s_ShowingPanels.Remove(panel);
        s_AllPanels.Remove(panel);
        s_PreloadedPanels.Remove(panel);
        s_NeverShown.Remove(panel);
        panel.node.Destroy();
    }

    public static void CleanPanels()
    {
        s_Cleanings++;
        foreach (var panel in s_AllPanels.Where(panel => !panel.dontDestroyOnClean).Reverse().ToList()) ReleasePanel(panel);
    }

    public static bool IsPanelShow(string panelName) => IsPanelShow(panelName, out _);

    public static bool IsPanelShow<T>() where T : UIPanelBase => IsPanelShow(typeof(T).Name);

    public static bool IsPanelShow(string panelName, [NotNullWhen(true)] out UIPanelBase? panel) =>
        (panel = FindPanel(panelName)) is { isShow: true };

    public static bool IsPanelShow<T>([NotNullWhen(true)] out T? panel) where T : UIPanelBase =>
        (panel = FindPanel<T>()) is { isShow: true };

    /// <summary>Creates and shows a panel within this call, for dialogs whose callers cannot wait.</summary>
    internal static T? ShowNow<T>() where T : UIPanelBase => Preload(AddressOf<T>()) ? Show<T>() : null;

    private static bool Preload(string panelName)
    {
        if (!available) return false;
        if ((Find(s_AllPanels, panelName) ?? Find(s_PreloadedPanels, panelName)) != null) return true;
        if (PanelType(panelName) is not { } type)
        {
            Log.Error($"Missing panel \"{panelName}\".");
            return false;
        }

        var panel = (UIPanelBase)Activator.CreateInstance(type)!;
        panel.Build();
        panel.node.FillParent();
        s_PreloadedPanels.Add(panel);
        s_NeverShown.Add(panel);
        panel.node.SetParent(rootPanel);
        return true;
    }

    private static Type? PanelType(string panelName)
    {
        if (s_PanelTypes.TryGetValue(panelName, out var known)) return known;

        // The game's panels live in its own namespace; a nested one is still found in the full list.
        var type = typeof(UIManager).Assembly.GetType($"{typeof(UIManager).Namespace}.{panelName}");
        if (type == null || !IsPanelType(type)) type = s_GamePanelTypes.Value.FirstOrDefault(panel => panel.Name == panelName);
        if (type != null) s_PanelTypes[panelName] = type;
        return type;
    }

    private static bool IsPanelType(Type type) => !type.IsAbstract && type.IsSubclassOf(typeof(UIPanelBase));

    /// <summary>Also lets tools and tests show panels of their own.</summary>
    private static string AddressOf<T>()
    {
        s_PanelTypes.TryAdd(typeof(T).Name, typeof(T));
        return typeof(T).Name;
    }

    private static UIPanelBase? Find(List<UIPanelBase> panels, string panelName)
    {
        foreach (var panel in panels)
        {
            if (panel.node.name == panelName) return panel;
        }

        return null;
    }
}
