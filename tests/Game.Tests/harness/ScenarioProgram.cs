using System.Text.Json;
using Frostline.Desktop;
using Xunit.Runner.InProc.SystemConsole;

namespace Frostline.Game.Tests;

/// <summary>The entry point of the tests: the test runner, or one launch of a scenario.</summary>
internal static class ScenarioProgram
{
    public const string Switch = "--play-scenario";

    /// <summary>Plays the turns of one seat at a table: the file of each arrives on a line of the input.</summary>
    public const string TurnsSwitch = "--play-turns";

    private static int Main(string[] args) => args switch
    {
        [Switch, var file] => Play(file),
        [TurnsSwitch] => PlayTurns(),
        _ => RunTests(args),
    };

    private static int RunTests(string[] args) => ConsoleRunner.Run(args).GetAwaiter().GetResult();

    private static int Play(string file)
    {
        Driver? game = null;
        Take(file, ref game, endsLaunch: true);
        return 0;
    }

    private static int PlayTurns()
    {
        // The output carries only the word that a turn is over; what the game prints goes with its errors.
        using var answers = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        Console.SetOut(Console.Error);
        Driver? game = null;
        try
        {
            while (Console.In.ReadLine() is { Length: > 0 } file)
            {
                Take(file, ref game, endsLaunch: false);
                answers.WriteLine("done");
            }
        }
        finally
        {
            game?.Dispose();
        }

        return 0;
    }

    /// <summary>Plays the ticket's body in the game, started first if need be, and writes the outcome into the ticket.</summary>
    private static void Take(string file, ref Driver? game, bool endsLaunch)
    {
        var ticket = JsonSerializer.Deserialize<ScenarioTicket>(File.ReadAllText(file))!;
        try
        {
            var body = (Action<Driver>)Captures.Rebuild(typeof(Action<Driver>), ticket.method, ticket.captures);
            if (game == null)
            {
                game = new Driver(LaunchSettings.Load(ticket.options));
                game.Frames();
            }

            try
            {
                body(game);
                game.CheckLog();
            }
            finally
            {
                if (endsLaunch) game.Dispose();
            }

            ticket = ticket with { isDone = true, captures = Captures.Save(body.Target) };
        }
        catch (Exception error)
        {
            ticket = ticket with { failure = error.ToString() };
        }

        File.WriteAllText(file, JsonSerializer.Serialize(ticket));
    }
}
