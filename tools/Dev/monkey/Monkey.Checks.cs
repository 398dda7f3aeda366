namespace Frostline.Dev;

public sealed partial class Monkey
{
    /// <summary>Frames that a blocker may stay up while nothing happens, before it counts as left up.</summary>
    private const int BlockerPatienceFrames = 60 * 30;

    private const int MostRounds = 16;
    private const int WaitingScreenFrames = 60 * 15;
    private const int MostExitsTried = 6;

    /// <summary>The panels that make up the hub itself, and notices that go by themselves and stop no tap.</summary>
    private static readonly HashSet<string> s_Hub =
        ["MainViewPanel", "ChatPanel", "CurrencyBar", "HintMessagePanel", "PushNoticePanel"];

    /// <summary>What a player takes for a way out, best first: by a control's name, then by what it says.</summary>
    private static readonly string[] s_ExitNames =
        ["Close", "Back", "Return", "Cancel", "Scrim", "Quit", "Exit", "Skip", "Confirm"];

    private static readonly string[] s_ExitTexts =
        ["返回", "关闭", "取消", "知道了", "跳过", "离开", "退出", "继续", "领取", "确定", "确认", "完成", "基地"];

    private static IEnumerable<UIPanelBase> panelsAboveHub => UIManager.showingPanels
        .Where(panel => panel.isShow && panel.layer != UILayer.Fixed && !s_Hub.Contains(panel.node.name));

    private static bool isAtHub =>
        SceneLoader.currentSceneName == Scene.Main && !SceneLoader.isLoading && !panelsAboveHub.Any();

    private static bool isBlocked =>
        UIBlocker.isBlocking || SceneLoader.isLoading || UIManager.IsPanelShow<LoadingPanel>();

    /// <summary>The panel in front, or the scene when no panel stands over it.</summary>
    private static string TopScreen() => panelsAboveHub.LastOrDefault()?.node.name ?? SceneLoader.currentSceneName;

    /// <summary>
    /// What tells one screen from another: the scene, the panels shown, and their titles and ways back, which change when
    /// a panel changes its page.
    /// </summary>
    internal static string Signature()
    {
        var landmarks = new Screen().sights.Where(sight => sight.isInView && sight.node.name is "Close" or "Back" or "Title")
            .Select(sight => $"{sight.node.path}={sight.text}");
        return $"{SceneLoader.currentSceneName}|{string.Join(",", panelsAboveHub.Select(panel => panel.node.name))}|" +
            string.Join(",", landmarks);
    }

    /// <summary>
    /// A blocker, a loading cover or a scene change that outlasts every call, with nothing in front of it to tap, is a
    /// screen nobody can use. A dialog over a blocker is what the blocker waits for.
    /// </summary>
    private bool IsStuckBehindBlocker()
    {
        if (!isBlocked || HasReachableControl()) return false;

        for (var frame = 0; frame < BlockerPatienceFrames; frame++)
        {
            m_Game.Frames();
            if (!isBlocked || HasReachableControl()) return false;
        }

        var which = UIBlocker.isBlocking ? "the input blocker" : SceneLoader.isLoading ? "a scene change" : "the loading cover";
        Fault($"{which} stayed up", m_Game.Tree());
        return true;
    }

    private static bool HasReachableControl()
    {
        var screen = new Screen();
        return screen.sights.Any(sight => sight.control == sight.node && sight.isInView && screen.Reach(sight) != null);
    }

    /// <summary>Leaves every screen the way a player would, back to the hub, and notes a screen that cannot be left.</summary>
    private void Probe()
    {
        m_Report.probes++;
        var seen = new HashSet<string>();
        for (var round = 0; round < MostRounds; round++)
        {
            m_Game.Rest();
            if (isAtHub) return;

            if (SceneLoader.currentSceneName == Scene.Home)
            {
                SignInAgain();
                continue;
            }

            var way = new Way(panelsAboveHub.LastOrDefault(), seen);
            if (!LeaveByEscape(way) && !LeaveByControl(way) && !LeavesByItself(way))
            {
                Fault($"no way out of {TopScreen()}", m_Game.Tree());
                return;
            }
        }

        Fault($"not back at the hub after {MostRounds} ways out, on {TopScreen()}", m_Game.Tree());
    }

    /// <summary>The back key counts where it leads somewhere new; the hub's own question is taken back.</summary>
    private bool LeaveByEscape(Way way)
    {
        var boxes = UIManager.IsPanelShow<MessageBox>();
        Note("probe", "probe: key Escape");
        m_Game.Key(nameof(Key.Escape));
        m_Game.Rest();
        if (!boxes && UIManager.IsPanelShow<MessageBox>() && panelsAboveHub.Count() > 1)
        {
            m_Game.Key(nameof(Key.Escape));
            m_Game.Rest();
            return false;
        }

        return way.isLeft;
    }

    /// <summary>A screen with nothing to tap may be one that waits, such as the reels of a hire.</summary>
    private bool LeavesByItself(Way way)
    {
        for (var frame = 0; frame < WaitingScreenFrames; frame++)
        {
            m_Game.Frames();
            if (way.isLeft) return true;
        }

        return false;
    }

    /// <summary>
    /// Tries the ways out one by one. A popup that comes or goes meanwhile, such as a reward that a claim shows when it
    /// ends, changes what can be tapped, so the ways out are then listed again from the screen as it is.
    /// </summary>
    private bool LeaveByControl(Way way)
    {
        var listedOn = Signature();
        var exits = Exits();
        for (var (tried, next) = (0, 0); tried < MostExitsTried && next < exits.Count; tried++)
        {
            var (point, what) = exits[next++];
            Note("probe", $"probe: tap {what}");
            m_Game.Press(point);
            m_Game.Rest();
            if (way.isLeft) return true;

            if (Signature() is var now && now != listedOn) (listedOn, exits, next) = (now, Exits(), 0);
        }

        return false;
    }

    /// <summary>The reachable ways out on the screen, best first, and the front-most first among equals.</summary>
    private static List<(Vector2 point, string what)> Exits()
    {
        var screen = new Screen();
        return screen.sights.Select((sight, order) => (sight, order, rank: ExitRank(sight)))
            .Where(entry => entry.rank >= 0)
            .OrderBy(entry => entry.rank).ThenByDescending(entry => entry.order)
            .Select(entry => (point: screen.Reach(entry.sight), what: entry.sight.text ?? entry.sight.node.path))
            .Where(entry => entry.point != null)
            .Select(entry => (entry.point!.Value, entry.what))
            .ToList();
    }

    private static int ExitRank(Sight sight)
    {
        if (!sight.isInView || sight.control == null) return -1;

        var byName = Array.IndexOf(s_ExitNames, sight.node.name);
        if (byName >= 0 && (sight.control == sight.node || sight.node.name == "Scrim")) return byName;

        var byText = sight.text == null ? -1 : Array.IndexOf(s_ExitTexts, sight.text);
        return byText < 0 ? -1 : s_ExitNames.Length + byText;
    }
}
