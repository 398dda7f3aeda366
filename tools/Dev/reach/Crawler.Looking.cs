namespace Frostline.Dev;

public sealed partial class Crawler
{
    /// <summary>Panels of the hub itself: its tabs, and what the hub keeps up around them.</summary>
    private static readonly string[] s_HubTabs = ["MemberPanel", nameof(BattleEntrancePanel), "ActivityMissionPanel", nameof(ChatPanel)];

    /// <summary>Captions of controls that end the crawl or spend the record for good.</summary>
    private static readonly string[] s_Forbidden = ["确认穿越", "穿越", "重置所有数据", "退出登录", "退出游戏", "注销账号", "确认注销"];

    /// <summary>Words of a question whose confirmation the crawl leaves alone.</summary>
    private static readonly string[] s_FatefulQuestions = ["穿越", "登出", "重置所有数据", "退出当前账号", "退出游戏", "注销"];

    private static readonly string[] s_Confirmations = ["确定", "确认", "好的"];

    /// <summary>Captions of the buttons that take a panel away, the most likely first.</summary>
    private static readonly string[] s_Dismissals = ["关闭", "返回", "取消", "知道了", "稍后再说", "确定", "确认", "好的", "领取"];

    private static readonly Vector2[] s_Spots =
        [.. from x in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f } from y in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f } select new Vector2(x, y)];

    private HashSet<string> m_HubParts = [];
    private List<string> m_Home = [];

    /// <summary>The windows of the simulated outside services, which lie beside the panels rather than among them.</summary>
    private static IEnumerable<Node> ServiceDialogs() =>
        Stage.current.root.Find("Persistent")?.children.Where(node => node.activeInHierarchy && node.name != "RootCanvas"
            && node.Find("Scrim") != null) ?? [];

    /// <summary>The types of the panels that are showing, in the order they were shown.</summary>
    private static List<string> Showing() =>
        [.. UIManager.showingPanels.Where(panel => panel.node.activeInHierarchy).Select(panel => panel.GetType().Name)];

    /// <summary>The panel that a tap in the middle of the screen would be meant for: the last shown, on the highest layer.</summary>
    private string? Front()
    {
        var front = UIManager.showingPanels
            .Where(panel => panel.node.activeInHierarchy && !IsHubPart(panel.GetType().Name) && !IsPassive(panel.GetType().Name))
            .Select((panel, order) => (panel, order)).OrderBy(entry => (entry.panel.layer, entry.order)).LastOrDefault().panel;
        return front?.GetType().Name ?? (SceneLoader.currentSceneName == Scene.Main ? Hub : null);
    }

    /// <summary>Whether taps go past the panel, as they do past the toasts: it has no control and stops no tap.</summary>
    private static bool IsPassive(string panel)
    {
        if (UIManager.showingPanels.LastOrDefault(shown => shown.GetType().Name == panel) is not { } shown) return true;
        if (s_Spots.Any(spot => HitTest.At(spot * Stage.size) is { } hit && hit.IsWithin(shown.node))) return false;

        var screen = new Screen();
        return !screen.sights.Any(sight => sight.node.IsWithin(shown.node) && sight.control == sight.node && screen.Reach(sight) != null);
    }

    private bool IsHubPart(string panel) => panel == Hub || s_HubTabs.Contains(panel) || m_HubParts.Contains(panel);

    /// <summary>A tab of the hub is a place of its own, with the hub in front.</summary>
    private bool IsAt(Place place) => !UIBlocker.isBlocking && (s_HubTabs.Contains(place.panel)
        ? Front() == Hub && Showing().Contains(place.panel)
        : Front() == place.panel);

    /// <summary>The controls that a tap reaches, in reading order: on the hub all of them, elsewhere those of the panel.</summary>
    private static List<Node> ControlsOf(Place place)
    {
        var screen = new Screen();
        var owner = OwnerOf(place);
        return
        [
            .. screen.sights.Where(sight => sight.control == sight.node && sight.takesInput && sight.node.name != "Scrim")
                .Where(sight => IsOwnedBy(sight.node, owner))
                .Where(sight => screen.Reach(sight) != null)
                .Select(sight => sight.node).Distinct(),
        ];
    }

    /// <summary>The panel whose controls a place has; the hub has all that no tab of it holds.</summary>
    private static UIPanelBase? OwnerOf(Place place) =>
        place.panel == Hub ? null : UIManager.showingPanels.LastOrDefault(panel => panel.GetType().Name == place.panel);

    private static bool IsOwnedBy(Node node, UIPanelBase? owner) => owner != null
        ? node.IsWithin(owner.node)
        : !UIManager.showingPanels.Any(panel => s_HubTabs.Contains(panel.GetType().Name) && node.IsWithin(panel.node));

    private static string Caption(Node control) =>
        control.Subtree().Select(Sight.TextOf).OfType<string>().FirstOrDefault() ?? control.name;

    private bool IsForbidden(Node control)
    {
        var caption = Caption(control);
        if (s_Forbidden.Contains(caption)) return true;
        if (!s_Confirmations.Contains(caption)) return false;

        var question = Front() is { } front ? TextsOf(front) : "";
        return s_FatefulQuestions.Any(question.Contains);
    }

    private static string TextsOf(string panel) =>
        UIManager.showingPanels.LastOrDefault(shown => shown.GetType().Name == panel) is { } shown
            ? string.Join(' ', shown.node.Subtree().Where(node => node.activeInHierarchy).Select(Sight.TextOf).OfType<string>())
            : "";

    /// <summary>The panel's own close or back button, then the buttons that dismiss it, then a tap beside its window.</summary>
    private static List<(string name, Node node)> WaysOut(string panel) => [.. WaysOutOf(panel)];

    private static IEnumerable<(string name, Node node)> WaysOutOf(string panel) =>
        UIManager.showingPanels.LastOrDefault(shown => shown.GetType().Name == panel) is { } shown ? WaysOutOf(shown.node) : [];

    private static IEnumerable<(string name, Node node)> WaysOutOf(Node window)
    {
        var screen = new Screen();
        var reachable = screen.sights.Where(sight => sight.node.IsWithin(window) && sight.control != null && screen.Reach(sight) != null)
            .ToList();
        foreach (var name in new[] { "Close", "Back" })
        {
            foreach (var sight in reachable.Where(sight => sight.node.name == name && sight.control == sight.node)) yield return (name, sight.node);
        }

        foreach (var caption in s_Dismissals)
        {
            foreach (var sight in reachable.Where(sight => sight.control == sight.node && Caption(sight.node) == caption))
                yield return ($"\"{caption}\"", sight.node);
        }

        foreach (var sight in reachable.Where(sight => sight.node.name == "Scrim")) yield return ("a tap beside the window", sight.node);
    }

    /// <summary>As the game comes back to its hub: every panel released, the fights of other screens ended, the scene anew.</summary>
    private void ReturnHome()
    {
        // The hub's field page shows the same panels as its base, but not its map; and a way that folds out a column of
        // buttons or slides the mission strip aside starts from them as the hub first shows them.
        if (!UIBlocker.isBlocking && m_Home.Count > 0 && Showing().SequenceEqual(m_Home)
            && MainViewPanel.instance is { } hub && hub.node.Find("MainMap") is { activeSelf: true } && IsAsShown(hub))
        {
            return;
        }

        foreach (var panel in UIManager.showingPanels.ToList()) UIManager.ReleasePanel(panel);
        foreach (var field in Enum.GetValues<BattleFieldType>().Where(field => field != BattleFieldType.MainBattlefield))
        {
            if (BattleExecuter.FindBattleExecuter(field) is not { } executer) continue;

            executer.Quit();
            BattleExecuter.ReleaseBattleExecuter(executer);
        }

        UIManager.CleanPanels();
        SceneLoader.LoadScene(Scene.Main, showLoading: false);
        game.Until(() => SceneLoader.currentSceneName == Scene.Main && !SceneLoader.isLoading && UIManager.IsPanelShow<MainViewPanel>());
        game.Rest();

        // What the hub pops up on arrival, such as the earnings while away, is closed as a player closes it.
        for (var popup = 0; popup < MostFollowing && Front() is { } front && front != Hub && Leave(front); popup++) game.Rest();
        m_Home = Showing();
        m_HubParts = [.. m_HubParts.Concat(m_Home.Where(panel => !s_HubTabs.Contains(panel)))];
    }

    private static bool IsAsShown(MainViewPanel hub) =>
        !hub.leftArrow.isExpanded && !hub.rightArrow.isExpanded && hub.node.GetInChildren<MainMissionPartController>() is not { isOut: false };

    private sealed record Place(string panel, List<TapStep> path);
}

/// <summary>A tap of the crawl: the control's path in the tree and what it reads.</summary>
public sealed record TapStep(string path, string caption, bool isInPlace = false, Vector2? drag = null, Landmark? landmark = null)
{
    public override string ToString() => caption;
}
