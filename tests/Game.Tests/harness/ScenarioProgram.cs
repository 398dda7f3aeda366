using System.Text.Json;
using Frostline.Desktop;
using Xunit.Runner.InProc.SystemConsole;

namespace Frostline.Game.Tests;

/// <summary>The entry point of the tests: the test runner, or one launch of a scenario.</summary>
internal static class ScenarioProgram
{
    public const string Switch = "--play-scenario";

    private static int Main(string[] args) => args is [Switch, var file] ? Play(file) : RunTests(args);

    private static int RunTests(string[] args) => ConsoleRunner.Run(args).GetAwaiter().GetResult();

    private static int Play(string file)
    {
        var ticket = JsonSerializer.Deserialize<ScenarioTicket>(File.ReadAllText(file))!;
        try
        {
            var body = (Action<Driver>)Captures.Rebuild(typeof(Action<Driver>), ticket.method, ticket.captures);
            using (var game = new Driver(LaunchSettings.Load(ticket.options)))
            {
                game.Frames();
                body(game);
                game.CheckLog();
            }

            ticket = ticket with { isDone = true, captures = Captures.Save(body.Target) };
        }
        catch (Exception error)
        {
            ticket = ticket with { failure = error.ToString() };
        }

        File.WriteAllText(file, JsonSerializer.Serialize(ticket));
        return 0;
    }
}
