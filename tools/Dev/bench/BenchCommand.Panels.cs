using System.Runtime;
using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    private const int SlowestShown = 8;

    /// <summary>
    /// Every panel, page and sub-panel of the tour, each opened for the first time on a fresh screen: the longest frame
    /// from the moment it is asked for until it has settled, held against a stretch of the floor after each. Its compiling
    /// is that of the main thread alone: the warm-up's and the runtime's own threads compile beside the frames.
    /// </summary>
    private static Dictionary<string, double?> MeasurePanels()
    {
        using var game = new Driver(LaunchSettings.Load(["--bare", .. s_WindowOptions])) { holdsFrameRate = false };
        var floor = new Floor(game);
        var tour = new PanelTour(game);
        var longest = new Dictionary<string, double>();
        var compiling = new Dictionary<string, double>();
        var opening = default(string);
        var compiled = JitInfo.GetCompilationTime(currentThread: true);
        tour.OnOpening += name => (longest[opening = name], compiling[name]) = (0, 0);
        game.OnFrameTimed += ms =>
        {
            var compiledNow = JitInfo.GetCompilationTime(currentThread: true);
            if (opening != null && ms > longest[opening])
                (longest[opening], compiling[opening]) = (ms, (compiledNow - compiled).TotalMilliseconds);
            compiled = compiledNow;
        };
        tour.Run("", (_, arrange) =>
        {
            arrange();
            opening = null;
            floor.Measure();
        });

        var slowest = longest.OrderByDescending(entry => entry.Value).Take(SlowestShown);
        Console.Error.WriteLine($"bench: the slowest openings: {string.Join(", ", slowest.Select(entry => $"{entry.Key} {entry.Value:F0} ms (compiling {compiling[entry.Key]:F0})"))}");
        return new()
        {
            ["panelOpenMaxMs"] = Round(longest.Values.Max()),
            ["panelsFloorFrameMs"] = Round(Median(floor.frames.ms)),
        };
    }
}
