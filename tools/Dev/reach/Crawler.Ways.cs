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
        foreach (var step in place.path)
        {
            try
            {
                if (step.drag is { } shift) Drag(step.path, shift);
                else if (step.landmark is { } mark) game.Tap(step.path, screen => [.. screen.Match(step.path).Where(sight => mark.IsOn(sight.node))]);
                else game.Tap(step.path);
                game.Rest();
            }
            catch (StepFailedException) when (step.isInPlace)
            {
                // A tap that changed only what a panel shows may have had nothing to change this time.
            }
            catch (StepFailedException failure)
            {
                report.Lost(place.panel, step, failure.Message.Split('\n')[0]);
                return false;
            }
        }

        return IsAt(place);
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
