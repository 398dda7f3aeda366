/*
 * Hosts the game server in this process and prints the command lines with which players and
 * scripts join it. Run settles the data folder, locks it, starts the server, waits for its address
 * and then blocks until SIGINT or SIGTERM. Leaving the try block stops the server first and
 * releases the folder after it, as using declarations are disposed in reverse order.
 */
using System.Runtime.InteropServices;
using Frostline.Desktop;

namespace Frostline.Dev;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal sealed class ServeCommand : IDevCommand
{
    private const string DefaultUrls = "http://127.0.0.1:5210";

    public string usage => "serve [--urls URL] [--data DIR]";

    public string summary => "the server alone, for several players to share";

    public int Run(string[] args)
    {
        var settings = LaunchSettings.Load(args);
        // Without a chosen folder the server keeps to a "server" subfolder of the usual data
        // folder.
        var folder = LaunchSettings.ChosenDataFolder(settings) ?? Path.Combine(LaunchSettings.DataFolder(settings), "server");
        try
        {
            using var folderLock = DataFolderLock.Take(folder);
            using var server = GameServer.Start(new ServerOptions(folder, settings) { urls = settings["urls"] ?? DefaultUrls });
            var address = server.address.GetAwaiter().GetResult();
            // With no salt in the settings, the printed command has the player's shell read it
            // from the server's file; a configured salt is only mentioned, not printed.
            var salt = string.IsNullOrEmpty(settings["Backend:Salt"])
                ? $"\"$(cat {Path.Combine(folder, GameServer.SaltFileName)})\""
                : "<this server's salt>";
            Console.WriteLine($"""
                Serving {folder}. Each player on this machine starts a game of their own, in a data folder of their own:
                  ./run --data DIR --Backend:Address={address} --Backend:Salt={salt}
                A script plays along the same way: ./dev play FILE --window --Backend:Address={address} --Backend:Salt={salt}
                """);
            WaitForInterrupt();
            return 0;
        }
        catch (Exception e) when (e is StartupException or IOException or InvalidOperationException)
        {
            // Expected failures to start or run end in one line and exit code 1; other exceptions
            // pass through.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static void WaitForInterrupt()
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancels the signal's default action, which would end the process before Run could
            // dispose the server and the lock.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
