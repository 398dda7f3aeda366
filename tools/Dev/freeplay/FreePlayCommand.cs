using System.Diagnostics;
using Frostline.Desktop;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>
/// Plays two weeks as a free player who follows the guide, and as one who never upgrades; prints each day and whether the
/// goals hold, and fails when one does not.
/// </summary>
internal sealed class FreePlayCommand : IDevCommand
{
    public string usage => "freeplay [--days N] [--minutes N] [--seed N] [--only upgrading|idle] [--window]";

    public string summary => "a scripted free player plays an hour a day from the first start; prints a report of each day";

    public int Run(string[] args)
    {
        var settings = LaunchSettings.Load(args);
        var only = settings["only"];
        if (only == null) return RunBoth(args);

        var style = only switch
        {
            "upgrading" => PlayStyle.Upgrading,
            "idle" => PlayStyle.NeverUpgrading,
            _ => (PlayStyle?)null,
        };
        if (style == null) return Program.Usage(this);

        var folder = DriverSession.TemporaryFolder();
        try
        {
            var plan = new PlayPlan(style.Value, settings.GetValue("days", PlayPlan.TwoWeeks), settings.GetValue("minutes", 60));
            using var game = new Driver(LaunchSettings.Load([.. args, "--data", folder, "--Server:NewAccount:SkipGuide=false"]));
            var report = new FreePlayer(game, plan).Play();
            Console.WriteLine(report);
            return report.failure == null && report.Verdicts().All(verdict => verdict.holds) ? 0 : 1;
        }
        catch (Exception failure) when (failure is StepFailedException or LaunchException or StartupException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game's state is static, so each player needs a process of its own; both play at once.</summary>
    private static int RunBoth(string[] args)
    {
        var runs = new[] { "upgrading", "idle" }.Select(only =>
        {
            string[] arguments = [typeof(FreePlayCommand).Assembly.Location, "freeplay", .. args, "--only", only];
            return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        }).ToList();
        var outputs = runs.Select(run => run.StandardOutput.ReadToEndAsync()).ToList();
        foreach (var run in runs) run.WaitForExit();
        foreach (var output in outputs) Console.Write(output.Result);
        return runs.Max(run => run.ExitCode);
    }
}
