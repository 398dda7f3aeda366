namespace Frostline.Dev;

/// <summary>
/// Goes through the game from the hub with nothing but taps on what is shown, and drags of what scrolls. Each panel that
/// a tap brings to the front is gone through in turn, then backed out of with its own controls; for each panel it notes
/// the taps that reached it and the control that took it away.
/// </summary>
public sealed partial class Crawler(Driver game, int mostTapsPerPanel = 200, TextWriter? trace = null)
{
    public const string Hub = nameof(MainViewPanel);

    private const int MostScrolls = 12;
    private const double PassingSeconds = 5;
    private const int MostFollowing = 4;

    private readonly HashSet<string> m_Explored = [];

    /// <summary>
    /// Every control is tapped once, wherever it shows: a panel that comes back with controls it lacked before, such as
    /// the upgrade of a piece of gear that the player owns, is gone through again for those.
    /// </summary>
    private readonly HashSet<string> m_Tapped = [];

    /// <summary>The taps to the control being tapped: whatever shows up meanwhile is reached by them.</summary>
    private List<TapStep> m_Path = [];

    public ReachReport report { get; } = new();

    /// <summary>
    /// From the hub, as far as taps go, twice: what the first time spent, such as the earnings waiting on the battle
    /// page, has changed the screens, so the second finds ways that the first lost.
    /// </summary>
    public ReachReport Crawl(int passes = 2)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            m_Tapped.Clear();
            m_Path = [];
            ReturnHome();
            report.Reached(Hub, []);
            foreach (var panel in Showing()) report.Reached(panel, []);
            Explore(new Place(Hub, []));

            // The chat's strip lies on the hub from the start.
            Explore(new Place(nameof(ChatPanel), []));
        }

        return report;
    }

    /// <summary>Taps every control of the panel not tapped before; what comes to the front is gone through, then left.</summary>
    private void Explore(Place place)
    {
        m_Explored.Add(place.panel);
        var tapped = m_Tapped;
        var inPlace = new List<TapStep>();
        var scrolls = new Scrolling();
        var isFresh = false;
        for (var taps = 0; taps < mostTapsPerPanel; taps++)
        {
            // What the taps in place showed, such as a page of the hub or a folded menu, is shown again.
            if (!IsAt(place) && !GoTo(place with { path = [.. place.path, .. inPlace] })) return;

            var before = Showing();
            var control = ControlsOf(place).FirstOrDefault(control => !tapped.Contains(control.path));
            if (control == null)
            {
                if (scrolls.count < MostScrolls && scrolls.Next(this, place) is { } scrolled)
                {
                    inPlace.Add(scrolled);
                    continue;
                }

                // Taps in place may have hidden a part of it, such as the hub's map behind another of its pages.
                if (isFresh) return;

                (isFresh, scrolls) = (true, new Scrolling());
                inPlace.Clear();
                if (!GoTo(place)) return;

                continue;
            }

            tapped.Add(control.path);
            if (IsForbidden(control)) continue;

            var step = StepTo(control);
            m_Path = [.. place.path, .. inPlace, step];
            if (!TryTap(control)) continue;

            var after = Showing();
            if (after.SequenceEqual(before))
            {
                inPlace.Add(step with { isInPlace = true });
                continue;
            }

            var path = m_Path;
            if (before.Contains(place.panel) && !after.Contains(place.panel)) report.Left(place.panel, $"\"{step.caption}\"");

            var tabs = after.Except(before).Where(s_HubTabs.Contains).ToList();
            foreach (var opened in tabs) Explore(new Place(opened, path));
            if (Front() is not { } front || front == place.panel || before.Contains(front))
            {
                // What came or went beside the panel, such as a toast or a sub-window that the tap closed, leaves it on
                // the way to what follows.
                if (tabs.Count == 0 && after.Contains(place.panel)) inPlace.Add(step with { isInPlace = true });
                continue;
            }

            // Left first, so that its own way out is what is noted, then opened again and gone through.
            if (!m_Explored.Contains(front) && Leave(front))
            {
                if (!IsAt(place)) front = Front() is { } next && IsNew(next, place, before) ? next : null;
                else if (!TryTap(control) || Front() != front) front = null;
            }

            if (front != null) FollowOn(new Place(front, path), place, before);
        }
    }

    /// <summary>Goes through the panel, and what it leads on to, such as the heroes that a hire brings once its reels stop.</summary>
    private void FollowOn(Place at, Place from, List<string> before)
    {
        Explore(at);
        for (var follow = 0; follow < MostFollowing && Leave(at.panel); follow++)
        {
            if (Front() is not { } next || !IsNew(next, from, before)) return;

            Explore(at = at with { panel = next });
        }
    }

    private bool IsNew(string panel, Place from, List<string> before) =>
        panel != from.panel && !before.Contains(panel) && !IsHubPart(panel);

    /// <summary>Tries the panel's own ways out, most obvious first, notes the first that takes it away, and tells whether one did.</summary>
    private bool Leave(string panel)
    {
        foreach (var way in WaysOut(panel))
        {
            if (!Showing().Contains(panel)) return true;
            if (!way.node.activeInHierarchy || !TryTap(way.node)) continue;
            if (Showing().Contains(panel) && !IsPassive(panel)) continue;

            // A host of popups with no input of its own may stay up once its popup has closed.
            report.Left(panel, Showing().Contains(panel) ? $"{way.name} (its empty host stays, letting every tap through)" : way.name);
            return true;
        }

        // A notice goes by itself, and a toast lets every tap through to what lies under it.
        game.Wait(PassingSeconds);
        Observe();
        if (!Showing().Contains(panel))
        {
            report.Left(panel, "itself, after a while");
            return true;
        }

        if (IsPassive(panel))
        {
            report.Left(panel, "nothing: it takes no taps, and its lines fade by themselves");
            return true;
        }

        report.Stuck(panel, Front() ?? "");
        return false;
    }

    private void Observe()
    {
        foreach (var panel in Showing()) report.Reached(panel, m_Path);
    }

    /// <summary>
    /// The simulated outside services show windows of their own beside the panels, such as the cashier: each is closed
    /// with its own close button, and a tap that reaches none of them is a window that traps the player.
    /// </summary>
    private void DismissDialogs()
    {
        for (var round = 0; round < MostFollowing && ServiceDialogs().FirstOrDefault() is { } dialog; round++)
        {
            var name = dialog.name;
            var screen = new Screen();
            var close = screen.sights.FirstOrDefault(sight => sight.node.IsWithin(dialog) && sight.node.name == "Close"
                && sight.control == sight.node && screen.Reach(sight) != null);
            if (close == null)
            {
                report.Dialog(name, m_Path, null);
                return;
            }

            game.Tap(close.node);
            game.Rest();
            report.Dialog(name, m_Path, dialog.activeInHierarchy && !dialog.isDestroyed ? null : "Close");
        }
    }

    /// <summary>
    /// Waits out what a tap set going: a tap that leads to another scene, such as the driving map, is followed there,
    /// and the windows of the simulated services are closed.
    /// </summary>
    private void Settle()
    {
        game.Rest();
        DismissDialogs();
        game.Until(() => ServiceDialogs().Any() || (!SceneLoader.isLoading && !UIBlocker.isBlocking));
        game.Rest();
        Observe();
        DismissDialogs();
    }

    private bool TryTap(Node control)
    {
        trace?.WriteLine($"{Front()}: {Caption(control)} ({control.path})");
        try
        {
            game.Tap(control);
            Settle();
            return true;
        }
        catch (StepFailedException failure)
        {
            report.Note($"{control.path}: {failure.Message.Split('\n')[0]}");
            return false;
        }
    }
}
