/*
 * Runs the game in a window and turns startup failures into a line on the error stream and exit
 * code 1. Main loads the settings and hands them to Run, which makes the window first, because the
 * host's stage needs its platform. Each turn of the loop polls input, advances the stage by real
 * time, draws, then waits. On leaving Run the host is disposed first and the window, which shuts
 * SDL down, last.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Frostline.Server;
using Frostline.Shared;
using Microsoft.Extensions.Configuration;

namespace Frostline.Desktop;

/// <summary>The game in a window, on real time.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.ShareAmongThreads();
        var settings = LaunchSettings.Load(args);
        try
        {
            Run(settings);
            return 0;
        }
        catch (Exception error) when (StorageFault.Is(error))
        {
            Console.Error.WriteLine(StorageFault.AtStart(LaunchSettings.DataFolder(settings), error));
            return 1;
        }
        catch (Exception error) when (error
            is LaunchException or StartupException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Frostline cannot run: {error.Message}");
            return 1;
        }
    }

    private static void Run(IConfiguration settings)
    {
        var isVerbose = settings.GetValue<bool>("log");
        Log.OnMessage += entry =>
        {
            if (isVerbose || entry.isFailure) Console.Error.WriteLine(entry);
        };

        using var window = new GameWindow(settings);
        using var interrupt = QuitOn(PosixSignal.SIGINT, window.platform);
        using var terminate = QuitOn(PosixSignal.SIGTERM, window.platform);
        var dataFolder = LaunchSettings.DataFolder(settings);
        using var host = new GameHost(settings, dataFolder, TimeProvider.System, Random.Shared.Next(), window.platform);

        // The server warms up on its own threads while the window opens.
        host.Start();
        window.Open(host.stage);

        // Read only now, so the time spent starting up is not played out in the first tick.
        var last = Stopwatch.GetTimestamp();
        while (!window.platform.isQuitRequested)
        {
            window.PollEvents();
            var now = Stopwatch.GetTimestamp();
            host.stage.Tick(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            // Takes the reading used for the tick, not a fresh one, so time spent ticking, drawing
            // and waiting counts in the next step.
            last = now;
            window.Present();
            window.WaitForNextFrame();
        }

        // Disposing the host can wait up to two seconds for calls in flight; the player should not
        // watch a frozen window meanwhile.
        window.Hide();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Platform platform) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end the process at once.
            context.Cancel = !platform.isQuitRequested;
            platform.Quit();
        });
}
