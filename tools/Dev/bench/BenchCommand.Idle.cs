using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    private const double IdleHourSeconds = 3600;
    private const int FirstIdleHours = 1;
    private const int LastIdleHours = 8;

    /// <summary>
    /// The hub left alone on virtual time, with the campaign battle that the player started from it running unseen: the
    /// live heap after eight hours against the live heap after one, as a share.
    /// </summary>
    private static Dictionary<string, double?> MeasureIdle()
    {
        using var game = new Driver(LaunchSettings.Load([]));
        game.Begin(Presets.MidGame);
        var campaign = new Campaign(game);
        campaign.Run(FirstIdleHours * IdleHourSeconds);
        var (first, firstProgress) = (LiveHeapBytes(), campaign.progress);
        campaign.Run((LastIdleHours - FirstIdleHours) * IdleHourSeconds);
        var last = LiveHeapBytes();
        Console.Error.WriteLine($"bench: live heap {first / 1e6:F1} MB after {FirstIdleHours} h, {last / 1e6:F1} MB after {LastIdleHours} h");
        Console.Error.WriteLine($"bench: {campaign.runs} campaign runs, from {firstProgress} to {campaign.progress}");
        return new() { ["heapGrowthPercent"] = Round((last - first) * 100.0 / first) };
    }

    private static long LiveHeapBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
