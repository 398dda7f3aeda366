using System.Diagnostics;
using System.Runtime;
using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    private const int SlowestShown = 8;

    private static readonly TimeSpan s_WarmUpPatience = TimeSpan.FromMinutes(1);

    /// <summary>Names a file for the methods compiled on the main thread during each opening, one a line.</summary>
    private const string CompilesFileVariable = "FROSTLINE_BENCH_COMPILES";

    /// <summary>
    /// Every panel, page and sub-panel of the tour, each opened for the first time on a fresh screen: the longest frame
    /// from the moment it is asked for until it has settled, held against a stretch of the floor after each. Its compiling
    /// is that of the main thread alone: the warm-up's and the runtime's own threads compile beside the frames. The methods
    /// compiled so go to the file that <see cref="CompilesFileVariable"/> names.
    /// </summary>
    private static Dictionary<string, double?> MeasurePanels()
    {
        using var game = new Driver(LaunchSettings.Load(["--bare", .. s_WindowOptions])) { holdsFrameRate = false };
        var floor = new Floor(game);
        var tour = new PanelTour(game);
        WaitForWarmUp(game);
        var longest = new Dictionary<string, double>();
        var compiling = new Dictionary<string, double>();
        var opening = default(string);
        var compiled = JitInfo.GetCompilationTime(currentThread: true);
        using var compiles = new MainThreadCompiles();
        var stretches = new List<(DateTime start, string? opening)>();
        tour.OnOpening += name =>
        {
            (longest[opening = name], compiling[name]) = (0, 0);
            stretches.Add((DateTime.UtcNow, name));
        };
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
            stretches.Add((DateTime.UtcNow, null));
            floor.Measure();
        });

        var methods = compiles.During(stretches);
        var slowest = longest.OrderByDescending(entry => entry.Value).Take(SlowestShown);
        Console.Error.WriteLine($"bench: the slowest openings: {string.Join(", ", slowest.Select(entry => $"{entry.Key} {entry.Value:F0} ms (compiling {compiling[entry.Key]:F0} ms, {methods[entry.Key].Count} methods)"))}");
        Console.Error.WriteLine($"bench: {methods.Values.Sum(list => list.Count)} methods compiled on the main thread while panels opened");
        if (Environment.GetEnvironmentVariable(CompilesFileVariable) is { Length: > 0 } file)
        {
            File.WriteAllLines(file, methods.SelectMany(entry => entry.Value.Select(method => $"{entry.Key}\t{method}")));
        }

        return new()
        {
            ["panelOpenMaxMs"] = Round(longest.Values.Max()),
            ["panelsFloorFrameMs"] = Round(Median(floor.frames.ms)),
        };
    }

    /// <summary>
    /// A player's first panel opens after the logo and the sign-in, by when the warm-ups behind the logo are done; the tour
    /// starts at once, so it waits for them as a player would have.
    /// </summary>
    private static void WaitForWarmUp(Driver game)
    {
        game.StartShell();
        var waited = Stopwatch.StartNew();
        while (!(CodeWarmUp.isDone && DrawingWarmUp.isDone) && waited.Elapsed < s_WarmUpPatience) game.Frames();
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"bench: the warm-ups were done {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after launch");
    }
}
