using Frostline.Desktop;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>
/// Crawls the game with taps alone from the hub of a mid-game record, which has every feature open, and lists how each panel
/// is reached and left.
/// </summary>
internal sealed class ReachCommand : IDevCommand
{
    public string usage => "reach [--taps N] [--trace] [--log]";

    public string summary => "taps through every screen of a record with all features open; lists each panel as reached and left";

    public int Run(string[] args)
    {
        var settings = LaunchSettings.Load(args);
        var folder = DriverSession.TemporaryFolder();
        try
        {
            using var game = new Driver(LaunchSettings.Load([.. args, "--data", folder]));
            game.Begin(Presets.MidGame);
            var report = new Crawler(game, settings.GetValue("taps", 200), settings.GetValue<bool>("trace") ? Console.Error : null).Crawl();
            Console.WriteLine(report.Describe(UIManager.panelTypes.Select(type => type.Name), OtherTriggers.panels));
            return report.stuck.Count == 0 ? 0 : 1;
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
}
