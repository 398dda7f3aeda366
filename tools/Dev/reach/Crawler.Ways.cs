namespace Frostline.Dev;

public sealed partial class Crawler
{
    /// <summary>The tap of a control as a way keeps it.</summary>
    internal static TapStep StepTo(Node control, bool isInPlace = false) => new(control.path, Caption(control), isInPlace);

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
}
