using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    private const int SlowestShown = 8;

    /// <summary>
    /// Every panel, page and sub-panel of the tour, each opened for the first time on a fresh screen: the longest frame
    /// from the moment it is asked for until it has settled, held against a stretch of the floor after each.
    /// </summary>
    private static Dictionary<string, double?> MeasurePanels()
    {
        using var game = new Driver(LaunchSettings.Load(["--bare", .. s_WindowOptions])) { holdsFrameRate = false };
        var floor = new Floor(game);
        var tour = new PanelTour(game);
        var longest = new Dictionary<string, double>();
        var opening = default(string);
        tour.OnOpening += name => longest[opening = name] = 0;
        game.OnFrameTimed += ms =>
        {
            if (opening != null) longest[opening] = Math.Max(longest[opening], ms);
        };
        tour.Run("", (_, arrange) =>
        {
            arrange();
            opening = null;
            floor.Measure();
        });

        var slowest = longest.OrderByDescending(entry => entry.Value).Take(SlowestShown);
        Console.Error.WriteLine($"bench: the slowest openings: {string.Join(", ", slowest.Select(entry => $"{entry.Key} {entry.Value:F0} ms"))}");
        return new()
        {
            ["panelOpenMaxMs"] = Round(longest.Values.Max()),
            ["panelsFloorFrameMs"] = Round(Median(floor.frames.ms)),
        };
    }
}
