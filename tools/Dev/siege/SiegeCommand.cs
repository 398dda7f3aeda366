namespace Frostline.Dev;

/// <summary>
/// Tries to break the server from outside: kills it during purchases, sends it mangled calls and frames and other players'
/// ids, and lets a crowd play on it at once. Exits non-zero on the first fault, naming it.
/// </summary>
internal sealed class SiegeCommand : IDevCommand
{
    private const double OneReplyInFive = 0.2;

    public string usage => "siege kills|mangle|crowd|flood [--count N] [--players N] [--seconds N] [--seed N]";

    public string summary => "kills the server during purchases, mangles its input, crowds it; reports faults and figures";

    public int Run(string[] args)
    {
        if (args.Length == 0 || args.Length % 2 == 0) return Program.Usage(this);

        var options = new Dictionary<string, int>();
        for (var i = 1; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--") || !int.TryParse(args[i + 1], out var value)) return Program.Usage(this);
            options[args[i][2..]] = value;
        }

        int Option(string name, int fallback) => options.GetValueOrDefault(name, fallback);
        var seed = Option("seed", 1);
        try
        {
            switch (args[0])
            {
                case "kills":
                    var kills = Option("count", 200);
                    var players = Option("players", 4);
                    Report("kills", new KillRun(kills, players, 0, seed, Console.Out).RunAsync().GetAwaiter().GetResult());
                    Report("kills, one reply in five dropped",
                        new KillRun(kills, players, OneReplyInFive, seed + 1, Console.Out).RunAsync().GetAwaiter().GetResult());
                    return 0;
                case "mangle":
                    var (cases, commands) = new MangleRun(Option("count", 10_000), seed, Console.Out).RunAsync().GetAwaiter().GetResult();
                    Console.WriteLine($"siege mangle: {cases} cases, every one of {commands} commands swept; no failure, no change, no access");
                    return 0;
                case "crowd":
                    var crowd = Option("players", 100);
                    var rate = new CrowdRun(crowd, TimeSpan.FromSeconds(Option("seconds", 30)), seed, Console.Out).RunAsync().GetAwaiter().GetResult();
                    Console.WriteLine($"siege crowd: {crowd} players at once, no error, no lost update, {rate:F0} calls per second");
                    return 0;
                case "flood":
                    var flood = new FloodRun(Option("guessers", 16), Option("registrars", 8), TimeSpan.FromSeconds(Option("seconds", 20)), seed, Console.Out,
                        Option("listers", 2));
                    flood.RunAsync().GetAwaiter().GetResult();
                    return 0;
                default:
                    return Program.Usage(this);
            }
        }
        catch (SiegeFault fault)
        {
            Console.Error.WriteLine($"siege: FAULT {fault.Message}");
            return 1;
        }
    }

    private static void Report(string what, SiegeReport report)
    {
        foreach (var error in report.loggedErrors) Console.Error.WriteLine($"siege: the server logged {error}");
        Console.WriteLine(
            $"siege {what}: {report.kills} kills while serving and {report.startKills} while starting, {report.purchases} purchases answered, {report.droppedReplies} replies dropped, "
            + $"{report.loggedErrors.Count} errors logged");
        if (report.loggedErrors.Count > 0) throw new SiegeFault($"the server logged {report.loggedErrors.Count} errors");
    }
}
