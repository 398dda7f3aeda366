/*
 * Plays a script with one process for each launch of the game. Run reads the lines and settles the
 * data folder, and Play runs those before the first restart line in a driver. If they succeed, the
 * rest goes through standard input to a new process of the same command, which splits at the next
 * restart in turn. Its exit code is handed back, so a failure in a later launch fails the whole
 * run.
 */
using System.Diagnostics;
using Frostline.Desktop;

namespace Frostline.Dev;

/// <summary>Plays a script against the real game and server.</summary>
internal sealed class PlayCommand : IDevCommand
{
    private const string RestartStep = "restart";

    public string usage => "play FILE [--seed N] [--window] [--log]";

    public string summary => "plays a script (-: standard input); fails on a failed step or a logged error";

    public int Run(string[] args)
    {
        if (args is not [var file, .. var options] || (file != "-" && !File.Exists(file))) return Program.Usage(this);

        var lines = (file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file)).Split('\n', StringSplitOptions.TrimEntries);
        if (LaunchSettings.ChosenDataFolder(LaunchSettings.Load(options)) != null) return Play(lines, options);

        var dataFolder = DriverSession.TemporaryFolder();
        try
        {
            // Passed as --data, the folder counts as chosen, so DriverSession does not delete it
            // and the launch after a restart carries on from it.
            return Play(lines, [.. options, "--data", dataFolder]);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static int Play(string[] lines, string[] options)
    {
        var restart = Array.IndexOf(lines, RestartStep);
        try
        {
            using var driver = new Driver(LaunchSettings.Load(options));
            driver.Frames();
            driver.Script(string.Join('\n', restart < 0 ? lines : lines[..restart]));
        }
        catch (Exception failure) when (failure is StepFailedException or LaunchException or StartupException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        // The lines already played are left blank, so that the others keep their numbers.
        return restart < 0 ? 0 : PlayInNewProcess(lines.Select((line, index) => index > restart ? line : ""), options);
    }

    /// <summary>The game's state is static, so only a new process is a new launch.</summary>
    private static int PlayInNewProcess(IEnumerable<string> lines, string[] options)
    {
        string[] arguments = [typeof(PlayCommand).Assembly.Location, "play", "-", .. options];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true })!;
        process.StandardInput.Write(string.Join('\n', lines));
        // The child reads its input to the end before it plays, so without this both processes
        // would wait forever.
        process.StandardInput.Close();
        process.WaitForExit();
        return process.ExitCode;
    }
}
