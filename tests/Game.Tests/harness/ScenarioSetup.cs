using System.Diagnostics;
using System.Text.Json;

namespace Frostline.Game.Tests;

/// <summary>The test's side of a scenario: starts its processes and reports how they ended.</summary>
public sealed record ScenarioSetup(string[] options)
{
    private static readonly TimeSpan s_HangLimit = TimeSpan.FromMinutes(10);

    /// <summary>The X display to open a window on.</summary>
    public string? display { get; init; }

    public ScenarioSetup With(params string[] more) => this with { options = [.. options, .. more] };

    /// <summary>
    /// Each body is one launch on the same data folder, so the game restarts between them. Captured variables travel there
    /// and back as JSON: they may be parameters of a table case, or carry a result to the next body or to the test.
    /// </summary>
    public void Play(params Action<Driver>[] launches)
    {
        var folder = Directory.CreateTempSubdirectory("frostline-").FullName;
        try
        {
            foreach (var body in launches) Launch(body, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Launches the same body on one data folder, again and again for as long as <paramref name="again"/> holds.</summary>
    public void PlayWhile(Func<bool> again, Action<Driver> launch)
    {
        var folder = Directory.CreateTempSubdirectory("frostline-").FullName;
        try
        {
            do Launch(launch, folder);
            while (again());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Games that take turns, each on a data folder of its own, as players on several devices would.</summary>
    public ScenarioTable Table() => new(this);

    /// <summary>A process of the test assembly that plays what the switch says, on the chosen display.</summary>
    internal ProcessStartInfo StartInfo(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Scenario).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display != null) (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display, "x11");
        return start;
    }

    private void Launch(Action<Driver> body, string folder)
    {
        var file = Path.Combine(folder, "scenario.json");
        string[] allOptions = [$"--data={Path.Combine(folder, "data")}", .. options];
        var request = new ScenarioTicket(body.Method.MetadataToken, allOptions, Captures.Save(body.Target));
        File.WriteAllText(file, JsonSerializer.Serialize(request));

        var output = RunProcess(file, out var exitCode);
        var reply = JsonSerializer.Deserialize<ScenarioTicket>(File.ReadAllText(file))!;
        if (reply.failure != null || !reply.isDone)
        {
            Assert.Fail($"{reply.failure ?? $"The game's process ended early, with code {exitCode}."}\n{output}");
        }

        if (output.Length > 0) TestContext.Current.TestOutputHelper?.Write(output);
        Captures.Restore(body.Target, reply.captures);
    }

    private string RunProcess(string file, out int exitCode)
    {
        using var process = Process.Start(StartInfo(ScenarioProgram.Switch, file))!;
        process.StandardInput.Close();
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(s_HangLimit)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        exitCode = process.ExitCode;
        return output.Result + errors.Result;
    }
}
