namespace Frostline.Dev;

/// <summary>
/// A visit to every panel, page and sub-panel, each with a fresh mid-game player. What no <see cref="IPanelGallery"/>
/// speaks for is simply shown, so that nothing can be left out.
/// </summary>
public sealed class PanelTour
{
    /// <summary>The panels that the hub shows as its tabs, between its top bar and its bottom tabs.</summary>
    private static readonly string[] s_HubTabs = ["MemberPanel", nameof(BattleEntrancePanel), "ActivityMissionPanel"];

    private readonly List<Stop> m_Stops = [];
    private readonly HashSet<Type> m_Described = [];
    private readonly List<Node> m_Sheets = [];

    public PanelTour(Driver game)
    {
        this.game = game;
        foreach (var gallery in Discovery.CreateAll<IPanelGallery>()) gallery.Add(this);
        foreach (var type in UIManager.panelTypes.Where(type => !m_Described.Contains(type)).ToList())
        {
            m_Stops.Add(new Stop(type.Name, () => game.Open(type.Name), null, showsParts: true));
        }
    }

    public Driver game { get; }

    /// <summary>
    /// Raised when a panel, page or sub-panel is about to open, after the screen has been reset for it; not for the other
    /// screens.
    /// </summary>
    public event Action<string>? OnOpening;

    /// <summary>Shows a panel and fills it. Without a variant, its pages and its other sub-panels are visited as well.</summary>
    /// <param name="record">Changes the mid-game player before the sign-in.</param>
    public void Panel<T>(Action<T>? fill = null, string variant = "", Action<Account>? record = null) where T : UIPanelBase =>
        Panel(() => game.Open(fill), variant, record);

    /// <summary>For a panel that is reached in its own way: by a static entry point, by taps, above another panel.</summary>
    public void Panel<T>(Func<T> open, string variant = "", Action<Account>? record = null) where T : UIPanelBase
    {
        if (variant.Length == 0) m_Described.Add(typeof(T));
        m_Stops.Add(new Stop(Name(variant, typeof(T)), open, record, showsParts: variant.Length == 0));
    }

    /// <summary>Opens the host as its own entry does, then shows the sub-panel and fills it.</summary>
    public void SubPanel<THost, T>(Action<T> fill, string variant = "", Action<Account>? record = null)
        where THost : UIPanelBaseWithExtra where T : UISubPanelBase
    {
        m_Described.Add(typeof(T));
        Arranged(Name(variant, typeof(THost), typeof(T)), () =>
        {
            var host = (THost)m_Stops.First(stop => stop.name == typeof(THost).Name).open()!;
            fill(host.ShowSubPanel<T>());
        }, record, isPanel: true);
    }

    /// <summary>Anything else that is worth a picture and a check.</summary>
    public void Screen(string name, Action arrange, Action<Account>? record = null) => Arranged(name, arrange, record, isPanel: false);

    /// <summary>
    /// A layout of its own, such as a page of the kit. It lies on the top layer, because the hub's campaign is drawn
    /// above the scene, and goes at the next stop.
    /// </summary>
    public void Sheet(string name, Func<Node> layout) =>
        Screen(name, () => m_Sheets.Add(UIManager.GetLayerRectTransform(UILayer.Top)!.AddChild(layout().Fill())));

    /// <param name="filter">A part of the names of the stops to make.</param>
    /// <param name="visit">Is given each picture's name and the action that sets it up and checks it.</param>
    public void Run(string filter, Action<string, Action> visit)
    {
        game.StartShell();
        foreach (var stop in m_Stops.Where(stop => stop.name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            UIPanelBase? panel = null;
            Visit(stop.name, () =>
            {
                Reset(stop.record);
                OpenHubUnder(stop.name);
                if (stop.isPanel) OnOpening?.Invoke(stop.name);
                panel = stop.open();
            });
            if (!stop.showsParts || panel is not UIPanelBaseWithExtra) continue;

            foreach (var (name, show) in PartsOf(panel))
            {
                var part = $"{stop.name}.{name}";
                Visit(part, () =>
                {
                    OnOpening?.Invoke(part);
                    show();
                });
            }
        }

        void Visit(string name, Action arrange) => visit(name, () =>
        {
            arrange();
            game.Rest();
            game.Proofread();
        });
    }

    /// <summary>A tab of the hub, and the chat that opens from its strip, are seen with the hub around them.</summary>
    private void OpenHubUnder(string stop)
    {
        var panel = stop.Split('.', '-')[0];
        if (panel != nameof(ChatPanel) && !s_HubTabs.Contains(panel)) return;

        game.Open<MainViewPanel>();
        if (s_HubTabs.Contains(panel)) MainViewPanel.SwitchToPage(panel);
        game.Rest();
    }

    private static string Name(string variant, params Type[] types) =>
        string.Join('.', types.Select(type => type.Name)) + (variant.Length > 0 ? $"-{variant}" : "");

    private List<(string name, Action show)> PartsOf(UIPanelBase panel)
    {
        var parts = new List<(string, Action)>();
        foreach (var pages in panel.node.GetAllInChildren<UIPageController>())
        {
            // A page whose tab is hidden is one that the player cannot reach in this state.
            var tabs = pages.tabSwitcher.toggles;
            var others = pages.pages.Index()
                .Where(entry => entry.Item != pages.currentPage && (entry.Index >= tabs.Count || tabs[entry.Index].node.activeSelf));
            foreach (var (index, page) in others)
                parts.Add(($"{index}{page.GetType().Name}", () => pages.tabSwitcher.SwitchTo(index)));
        }

        foreach (var controller in panel.node.GetAllInChildren<UISubPanelController>())
        {
            foreach (var (name, subPanel) in controller.subPanelDict.Where(entry => !m_Described.Contains(entry.Value.GetType())))
            {
                parts.Add((name, (Action)controller.HideAll + subPanel.Show));
            }
        }

        return parts;
    }

    private void Reset(Action<Account>? record)
    {
        foreach (var sheet in m_Sheets) sheet.Destroy();
        m_Sheets.Clear();

        // Released rather than hidden, because hiding runs the callbacks of whoever opened them.
        foreach (var panel in UIManager.showingPanels.ToList()) UIManager.ReleasePanel(panel);
        AdVideoView.CloseAll();
        PublisherService.instance.CancelRecharge();

        // A battle from an earlier stop would stand behind every later screen. The hub's own campaign stays, unless a
        // stop has staged a fight of its own on it in the open.
        var staged = UIManager.GetLayerRectTransform(UILayer.Normal);
        foreach (var field in Enum.GetValues<BattleFieldType>())
        {
            if (BattleExecuter.FindBattleExecuter(field) is not { } executer) continue;
            if (field == BattleFieldType.MainBattlefield && executer.node.parent != staged) continue;

            executer.Quit();
            BattleExecuter.ReleaseBattleExecuter(executer);
        }

        UIManager.CleanPanels();
        game.stage.BeginScene(Scene.Main);
        game.stage.sceneRoot.AddChild(Backdrop("Loading_Base"));
        UIBlocker.FadeOutAsync(0);
        GuideMask.instance?.node.SetActive(false);
        GuideDialogueBox.instance?.Hide();
        ApplicationManager.isLowPowerMode = false;
        game.SignIn(Presets.MidGame, PartWayIntoTheLevel, record ?? (_ => { }));
    }

    /// <summary>A player seen at an ordinary moment is some way into the commander level, not on its first point.</summary>
    private static void PartWayIntoTheLevel(Account account)
    {
        var player = account.player;
        player.commanderExp += CommanderRules.GetLevelExp(player.commanderLevel + 1) * 2 / 5;
    }

    private void Arranged(string name, Action arrange, Action<Account>? record, bool isPanel) =>
        m_Stops.Add(new Stop(name, () =>
        {
            arrange();
            return null;
        }, record, showsParts: false, isPanel));

    private sealed record Stop(string name, Func<UIPanelBase?> open, Action<Account>? record, bool showsParts, bool isPanel = true);
}
