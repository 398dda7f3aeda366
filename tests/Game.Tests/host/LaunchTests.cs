/*
 * Starts the game and the driver as separate processes and checks their exit codes and printed
 * text, and checks how launch settings are combined. The settings test runs inside a scenario, so
 * the environment variables it sets stay in that process. The others go through Run, which feeds
 * the input, collects both output streams and stops a process that does not end by itself.
 */
using System.Diagnostics;
using Frostline.Desktop;

namespace Frostline.Game.Tests;

public class LaunchTests
{
    [Fact]
    public void TheCommandLineOverridesTheEnvironmentWhichOverridesTheFile() => Scenario.bare.Play(_ =>
    {
        // A double underscore in a variable's name stands for the colon of a settings key. Address
        // is also given as an argument, to show which wins, while DATA must not change the data
        // folder.
        Environment.SetEnvironmentVariable("Server__NewAccount__Admin", "true");
        Environment.SetEnvironmentVariable("Backend__Address", "http://environment/");
        Environment.SetEnvironmentVariable("DATA", "stray");

        var settings = LaunchSettings.Load(["--log", "--Backend:Address=http://argument/"]);
        // Neither the arguments nor the variables set above mention Identity, so this value shows
        // the file is still read.
        Assert.Equal("Adult", settings["Server:NewAccount:Identity"]);
        Assert.Equal("true", settings["Server:NewAccount:Admin"]);
        Assert.Equal("http://argument/", settings["Backend:Address"]);
        // A switch without a value reads as "true".
        Assert.Equal("true", settings["log"]);
        Assert.EndsWith("Frostline", LaunchSettings.DataFolder(settings));
        // The value may also follow its switch as a separate argument, and a relative folder is
        // resolved against the working directory.
        Assert.Equal(Path.GetFullPath("saves"), LaunchSettings.DataFolder(LaunchSettings.Load(["--data", "saves"])));
    });

    [Fact]
    public void WithoutADisplayTheGameSaysSo()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display.");

        var (exitCode, output) = Run(typeof(GameHost), "");
        Assert.Equal(1, exitCode);
        Assert.Contains("no display", output);
    }

    [Fact]
    public void WithoutAChineseFontTheGameSaysSo()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and fontconfig.");

        // A working display is needed here, or the game would stop at the missing display before
        // it came to fonts.
        using var display = new VirtualDisplay();
        var noFonts = Path.Combine(Path.GetDirectoryName(display.screenFile)!, "fonts.conf");
        // A configuration that lists no font folders leaves fontconfig with nothing to find.
        File.WriteAllText(noFonts, "<fontconfig></fontconfig>");
        var (exitCode, output) = Run(typeof(GameHost), [], new() { ["DISPLAY"] = display.name, ["FONTCONFIG_FILE"] = noFonts });
        Assert.Equal(1, exitCode);
        Assert.Contains("no Chinese font", output);
    }

    [Theory]
    [InlineData("wait 1\nrestart\n# a comment\nclock 60\ntree", 0, "no text")]
    [InlineData("wait 1\nrestart\ntap 没有的按钮", 1, "Line 3, tap 没有的按钮: There is no")]
    [InlineData("wait", 1, "The arguments are: seconds")]
    [InlineData("jump", 1, "There is no such step")]
    public void AScriptEndsWithItsFirstFailedStep(string script, int expectedCode, string expectedOutput)
    {
        var (exitCode, output) = Run(typeof(Driver), script, "play", "-", "--bare");
        Assert.Contains(expectedOutput, output);
        Assert.Equal(expectedCode, exitCode);
    }

    /// <summary>
    /// The empty DISPLAY replaces the one inherited from the test runner, so no window can open.
    /// </summary>
    private static (int exitCode, string output) Run(Type program, string input, params string[] args) =>
        Run(program, args, new() { ["DISPLAY"] = "" }, input);

    /// <summary>A game that does start is stopped after a while, and fails the test.</summary>
    private static (int exitCode, string output) Run(
        Type program, string[] args, Dictionary<string, string> environment, string input = "")
    {
        var start = new ProcessStartInfo("dotnet", [program.Assembly.Location, .. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "x11" },
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;

        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // Closing the input marks the end of the script.
        process.StandardInput.Close();
        // Both streams are read while the process runs; a full pipe would otherwise block it and
        // the wait below would time out.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromMinutes(1))) process.Kill(entireProcessTree: true);
        // Kill returns before the process is gone, and ExitCode can be read only after it has
        // exited.
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
