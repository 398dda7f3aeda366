namespace Frostline.Dev;

public sealed partial class Crawler
{
    /// <summary>The tap of a control as a way keeps it.</summary>
    internal static TapStep StepTo(Node control, bool isInPlace = false) =>
        new(control.path, Caption(control), isInPlace, landmark: LandmarkOf(control, new Screen()));

    /// <summary>Whether the way, walked again from the hub, brings the panel to the front.</summary>
    internal bool Replays(string panel, List<TapStep> path) => GoTo(new Place(panel, path));

    /// <summary>Back on the hub, as a return home leaves it, then along the taps of the path.</summary>
    private bool GoTo(Place place)
    {
        ReturnHome();
        var path = m_Path;
        try
        {
            return Replay(place);
        }
        finally
        {
            m_Path = path;
        }
    }

    /// <summary>What shows up along the way, such as a reward that a replayed claim brings, is reached by the taps so far.</summary>
    private bool Replay(Place place)
    {
        foreach (var (index, step) in place.path.Index())
        {
            // A tap that changed only a page the first time may open something now, such as a box that can be claimed.
            m_Path = [.. place.path[..index], step with { isInPlace = false }];
            try
            {
                Replay(step);
            }
            catch (StepFailedException) when (step.isInPlace)
            {
                // A tap that changed only what a panel shows may have had nothing to change this time.
            }
            catch (StepFailedException failure)
            {
                if (HolderInFront(step) is { } holder) report.Changed(place.panel, step, holder);
                else report.Lost(place.panel, step, failure.Message.Split('\n')[0]);
                return false;
            }
        }

        return IsAt(place);
    }

    /// <summary>
    /// One tap of a way. What the record now shows may differ from the first time, such as the window of a box that is
    /// claimed already: a window that covers the control is closed first, as a player closes it.
    /// </summary>
    private void Replay(TapStep step)
    {
        for (var closed = 0; ; closed++)
        {
            try
            {
                if (step.drag is { } shift) Drag(step.path, shift);
                else if (step.landmark is { } mark) game.Tap(step.path, screen => [.. screen.Match(step.path).Where(sight => mark.IsOn(sight.node))]);
                else game.Tap(step.path);
                Settle();
                return;
            }
            catch (StepFailedException) when (closed < MostFollowing)
            {
                if (!CloseCover(step)) throw;
            }
        }
    }

    /// <summary>Closes the window in front of the step's control by its own ways out, and tells whether it went.</summary>
    private bool CloseCover(TapStep step)
    {
        var screen = new Screen();
        var cover = screen.Match(step.path).Where(sight => step.landmark?.IsOn(sight.node) ?? true)
            .Select(screen.CoverOf).OfType<Node>().FirstOrDefault();
        if (cover == null || WindowAround(cover) is not { } window) return false;

        var panel = UIManager.showingPanels.FirstOrDefault(shown => shown.node == window)?.GetType().Name;
        foreach (var way in WaysOutOf(window).ToList())
        {
            if (!way.node.activeInHierarchy) continue;

            game.Tap(way.node);
            Settle();
            if (!window.isDestroyed && window.activeInHierarchy) continue;

            if (panel != null) report.Left(panel, way.name);
            return true;
        }

        return false;
    }

    /// <summary>The sub-window or panel that a covering node belongs to; the hub and its pages are no window to close.</summary>
    private Node? WindowAround(Node cover)
    {
        for (var node = cover; node != null; node = node.parent)
        {
            if (node.parent?.name == "SubPanels") return node;
            if (UIManager.showingPanels.FirstOrDefault(panel => panel.node == node) is { } panel)
                return IsHubPart(panel.GetType().Name) ? null : node;
        }

        return null;
    }

    /// <summary>
    /// The panel that would hold the control of a step, when it is in front and shows no such control: what the crawl
    /// spent since, such as a claimed reward or a drive left half-way, has changed what it shows.
    /// </summary>
    private string? HolderInFront(TapStep step)
    {
        var screen = new Screen();
        if (screen.Match(step.path).Any(sight => step.landmark?.IsOn(sight.node) ?? true)) return null;

        var holder = UIManager.showingPanels.LastOrDefault(panel => step.path.StartsWith(panel.node.path + "/", StringComparison.Ordinal));
        if (holder == null) return null;

        var name = holder.GetType().Name;
        return Front() == name || (IsHubPart(name) && Front() == Hub) ? name : null;
    }

    /// <summary>
    /// What tells the control from others at the same place in the tree, such as the rows of a list: the words of the row
    /// that no other row shows.
    /// </summary>
    private static Landmark? LandmarkOf(Node control, Screen screen)
    {
        var path = control.path;
        if (screen.sights.Count(sight => sight.node.path == path) < 2) return null;

        var levels = 0;
        for (var row = control; row.parent is { } parent; row = parent, levels++)
        {
            var below = row == control ? [] : path[(row.path.Length + 1)..].Split('/');
            var twins = parent.children.Where(sibling => sibling != row && sibling.name == row.name && Holds(sibling, below)).ToList();
            if (twins.Count == 0) continue;

            // A name outlasts a count, which the crawl's own taps may change: a row told apart by its figures alone, such
            // as an amount of a reward, is taken by its place.
            var theirs = twins.SelectMany(Landmark.TextsIn).ToHashSet();
            var own = Landmark.TextsIn(row).Where(words => !theirs.Contains(words) && words.Any(char.IsLetter))
                .OrderBy(words => words.Any(char.IsAsciiDigit)).ToList();
            return own.Count > 0 ? new Landmark(levels, own[0]) : null;
        }

        return null;
    }

    /// <summary>Whether a shown node lies at the path below this one, through whichever of its same-named children.</summary>
    private static bool Holds(Node node, ReadOnlySpan<string> below)
    {
        if (!node.activeInHierarchy) return false;
        if (below.IsEmpty) return true;

        foreach (var child in node.children)
        {
            if (child.name == below[0] && Holds(child, below[1..])) return true;
        }

        return false;
    }
}
