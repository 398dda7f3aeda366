/*
 * Plays a monkey run as a chain of child processes and sums up what they report. Without a
 * "launch" setting, the command is the parent: it starts itself again for each launch, passing the
 * first action, a report file and a data folder that the launches share. With that setting it is
 * the child, which plays one launch and writes its report as JSON. The parent adds up each report
 * and starts the next launch where the last one ended.
 */
using System.Diagnostics;
using System.Text.Json;
using Frostline.Desktop;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>Lets a seeded monkey loose on the real game and server, one process for each launch, and reports.</summary>
internal sealed class MonkeyCommand : IDevCommand
{
    private const int DefaultActions = 100_000;
    /// <summary>
    /// Counts for each child process, not for the whole run.
    /// </summary>
    private static readonly TimeSpan s_HangLimit = TimeSpan.FromMinutes(30);

    public string usage => "monkey [--seed N] [--actions N] [--from new|mid|late]";

    public string summary => "random taps, drags, keys, typing, clock jumps and restarts; fails on any fault found";

    public int Run(string[] args)
    {
        var settings = LaunchSettings.Load(args);
        var plan = new MonkeyPlan(settings.GetValue("seed", 1), settings.GetValue("actions", DefaultActions),
            settings["from"] ?? "mid");
        if (!MonkeyPlan.records.ContainsKey(plan.from) || plan.actions <= 0) return Program.Usage(this);

        return settings["launch"] is { } launch ? RunLaunch(plan, int.Parse(launch), settings["report"]!, args)
            : RunAll(plan, args);
    }

    /// <summary>One launch, in this process; its report goes to the file that the first process reads.</summary>
    private static int RunLaunch(MonkeyPlan plan, int firstAction, string reportFile, string[] args)
    {
        MonkeyReport report;
        try
        {
            using var driver = new Driver(LaunchSettings.Load([.. args, "--Server:NewAccount:SkipGuide=true"]));
            driver.Frames();
            report = Monkey.Launch(driver, plan, firstAction);
        }
        catch (Exception failure) when (failure is StepFailedException or LaunchException or StartupException)
        {
            // With endedAt at the planned end of this launch, the parent goes on to the next one
            // instead of trying each action in between.
            report = new MonkeyReport { launches = 1, endedAt = plan.EndOfLaunchFrom(firstAction) };
            report.faults.Add(new MonkeyFault(firstAction, "a restart", "the game did not start", failure.Message));
        }

        File.WriteAllText(reportFile, JsonSerializer.Serialize(report));
        // Zero even when faults were found: the parent goes by the report file, not the exit code.
        // An exception not caught above leaves no file, which the parent counts as a fault.
        return 0;
    }

    private int RunAll(MonkeyPlan plan, string[] args)
    {
        var folder = DriverSession.TemporaryFolder();
        var reportFile = Path.Combine(folder, "monkey-report.json");
        var data = Path.Combine(folder, "data");
        var total = new MonkeyReport();
        var watch = Stopwatch.StartNew();
        try
        {
            // Going on by at least one action keeps the loop finite: a launch from 400 that ends
            // at 650 is followed by 650, one that ends at 400 by 401.
            for (var first = 0; first < plan.actions; first = Math.Max(total.endedAt, first + 1))
            {
                // Otherwise a child that dies before writing would have the previous launch's
                // report counted again.
                File.Delete(reportFile);
                var output = RunProcess([.. args, "--launch", $"{first}", "--report", reportFile, "--data", data]);
                if (File.Exists(reportFile))
                {
                    total.Add(JsonSerializer.Deserialize<MonkeyReport>(File.ReadAllText(reportFile))!);
                    continue;
                }

                var lost = new MonkeyReport { launches = 1, endedAt = plan.EndOfLaunchFrom(first) };
                lost.faults.Add(new MonkeyFault(first, "a restart", "the game's process ended early", output));
                total.Add(lost);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        total.seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(total.Summary(plan));
        // Parity is that of the last launch, since Add overwrites it.
        return total.faults.Count == 0 && total.hasParity ? 0 : 1;
    }

    private static string RunProcess(string[] args)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(MonkeyCommand).Assembly.Location, "monkey", .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs; a full pipe would block it until the
        // limit.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(s_HangLimit)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var text = output.Result + errors.Result;
        // Keeps the tail, where the errors stand: of 5,000 characters of output and 300 of errors,
        // the last 1,700 and all 300.
        return text.Length > 2_000 ? text[^2_000..] : text;
    }
}
