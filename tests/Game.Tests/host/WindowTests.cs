using System.Diagnostics;
using SkiaSharp;

namespace Frostline.Game.Tests;

/// <summary>Runs alone: xdotool lends a key to each Chinese character only briefly, and a busy machine would miss it.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection<WindowTests>]
public class WindowTests
{
    private const int WheelDown = 5;
    private const int BackButton = 8;

    [Theory]
    [InlineData("Auto")]
    [InlineData("Cpu")]
    public void ARealWindowTakesInputAndShowsWhatIsDrawnWithoutOne(string renderer)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");

        using var display = new VirtualDisplay();
        var screen = display.screenFile;
        (Scenario.bare.With("--window", $"--Window:Renderer={renderer}") with { display = display.name }).Play(game =>
        {
            var scene = SampleScene.Show();
            Xdotool(game, "search --sync --name Frostline windowmove 0 0 windowfocus --sync");
            Assert.Equal(renderer == "Auto", game.window!.usesOpenGl);
            AssertShows(game, screen, scale: 1);

            Xdotool(game, $"mousemove {PixelOf(game, "出发", 1)} click --repeat 5 --delay 1 1");
            Assert.Equal(Enumerable.Repeat("出发", 5), scene.taps);

            Xdotool(game, "key Escape");
            Xdotool(game, $"click {BackButton}");
            Assert.Equal(2, scene.escapes);

            Xdotool(game, $"mousemove {PixelOf(game, "List", 1)} click --repeat 3 --delay 1 {WheelDown}");
            game.Until("第10行", seconds: 1);

            Xdotool(game, $"mousemove {PixelOf(game, "Field", 1)} click 1");
            Xdotool(game, "type --delay 400 雪狐a");
            Assert.Equal("雪狐a", scene.field.text);
            Xdotool(game, "key BackSpace ctrl+a ctrl+x ctrl+v ctrl+v");
            Assert.Equal("雪狐雪狐", scene.field.text);

            Xdotool(game, "search --name Frostline windowsize --sync 1080 1920");
            Xdotool(game, $"mousemove {PixelOf(game, "出发", 1.5f)} click 1");
            Assert.Equal(6, scene.taps.Count);
            AssertShows(game, screen, scale: 1.5f);
        });
    }

    private static string PixelOf(Driver game, string target, float scale)
    {
        var pixel = Stage.CanvasToPicture(game.Find(target).canvasRect.center) * scale;
        return $"{pixel.X:0} {pixel.Y:0}";
    }

    private static void Xdotool(Driver game, string command)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["LC_ALL"] = "C.UTF-8" } })!;
        while (!process.WaitForExit(milliseconds: 2)) game.window!.PollEvents();
        Assert.Equal(0, process.ExitCode);
        game.Frames(10);
    }

    /// <summary>A picture that was stretched instead of drawn at this size would differ along every edge.</summary>
    private static void AssertShows(Driver game, string screen, float scale)
    {
        const int VisibleDifference = 40;

        // Twice, so that the X server has finished with the first.
        game.window!.Present();
        game.window.Present();
        using var snapshot = game.stage.Snapshot(scale);
        using var expected = SKBitmap.FromImage(snapshot);
        using var shown = VirtualDisplay.Read(screen, expected.Width, expected.Height);

        var differing = expected.Pixels
            .Zip(shown.Pixels, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue))
            .Count(sum => sum > VisibleDifference);
        Assert.InRange(differing, 0, expected.Width * expected.Height / 1000);
    }
}
