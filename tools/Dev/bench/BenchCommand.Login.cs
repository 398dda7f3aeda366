using System.Diagnostics;
using Frostline.Desktop;

namespace Frostline.Dev;

internal sealed partial class BenchCommand
{
    /// <summary>A control of the first sign-in screen: once it takes a tap, the login screen is usable.</summary>
    private const string FirstLoginControl = "发行商账号登录";

    private const double LoginPatienceSeconds = 60;

    /// <summary>
    /// A first launch, from the start of the process to a login screen that takes a tap. The logo shows for as long as
    /// it is meant to, so the time from its appearance to the login scene is taken off.
    /// </summary>
    private static Dictionary<string, double?> MeasureLogin()
    {
        using var self = Process.GetCurrentProcess();
        using var game = new Driver(LaunchSettings.Load(s_WindowOptions));
        var stage = game.stage;
        var splash = TimeSpan.Zero;
        var splashStart = default(DateTime?);
        var lastFrame = DateTime.Now;
        while (true)
        {
            game.Frames();
            var now = DateTime.Now;
            var isLogoShown = stage.sceneName == Scene.Splash && stage.sceneRoot.Find("Splash") is { activeInHierarchy: true };
            if (isLogoShown) splashStart ??= now;
            if (stage.sceneName == Scene.Home && splashStart is { } start && splash == TimeSpan.Zero) splash = lastFrame - start;
            if (stage.sceneName == Scene.Home && !SceneLoader.isLoading && game.CanTap(FirstLoginControl)) break;
            if ((now - self.StartTime).TotalSeconds > LoginPatienceSeconds) throw new TimeoutException("No usable login screen.");

            lastFrame = now;
        }

        var launch = DateTime.Now - self.StartTime;
        Console.Error.WriteLine($"bench: login after {launch.TotalMilliseconds:F0} ms, of which the logo {splash.TotalMilliseconds:F0} ms");
        return new() { ["startMs"] = Round((launch - splash).TotalMilliseconds) };
    }
}
