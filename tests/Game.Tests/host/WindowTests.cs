/*
 * Drives a real game window on a virtual X display with xdotool and compares the screen with
 * pictures drawn without a window. The test saves a shot from a windowless run, repeats the same
 * frames in a window, sends clicks, keys, wheel and text, resizes the window and finally counts
 * allocations. Shown presents and reads the screen, Differing counts the pixels that visibly
 * differ, and AssertShows limits that count.
 */
using SkiaSharp;
using static Frostline.Game.Tests.RealMouse;

namespace Frostline.Game.Tests;

/// <summary>Runs alone: xdotool lends a key to each Chinese character only briefly, and a busy machine would miss it.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection<WindowTests>]
public class WindowTests
{
    private const int WheelDown = 5;
    private const int BackButton = 8;

    /// <summary>The square above its feet in which the sample figure moves, clear of the list above it.</summary>
    private const int FigureSize = 220;

    [Theory]
    [InlineData("Auto")]
    [InlineData("Cpu")]
    public void ARealWindowTakesInputAndShowsWhatIsDrawnWithoutOne(string renderer)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");

        using var display = new VirtualDisplay();
        var screen = display.screenFile;
        var unseen = Path.Combine(Path.GetDirectoryName(screen)!, "unseen.png");
        // Stays at -1 if the second scenario never reaches the measurement, which the last
        // assertion then catches.
        var allocated = -1L;

        // The same frames as below, in a process that has no display at all.
        Scenario.bare.Play(game =>
        {
            SampleScene.Show();
            game.Frames(10);
            game.Shot(unseen);
        });

        (Scenario.bare.With("--window", $"--Window:Renderer={renderer}") with { display = display.name }).Play(game =>
        {
            var scene = SampleScene.Show();
            Focus(game);
            Assert.Equal(renderer == "Auto", game.window!.usesOpenGl);
            using (var drawnUnseen = SKBitmap.Decode(unseen)) AssertShows(game, screen, drawnUnseen);
            // Kept until the input is over, to show that the figure has moved since.
            using var before = Shown(game, screen, scale: 1);

            Xdotool(game, $"mousemove {PixelOf(game, "出发", 1)} click --repeat 5 --delay 1 1");
            Assert.Equal(Enumerable.Repeat("出发", 5), scene.taps);

            Xdotool(game, "key Escape");
            Xdotool(game, $"click {BackButton}");
            // One comes from the Escape key and one from the mouse's back button.
            Assert.Equal(2, scene.escapes);

            Xdotool(game, $"mousemove {PixelOf(game, "List", 1)} click --repeat 3 --delay 1 {WheelDown}");
            game.Until("第10行", seconds: 1);

            Xdotool(game, $"mousemove {PixelOf(game, "Field", 1)} click 1");
            Xdotool(game, "type --delay 400 雪狐a");
            Assert.Equal("雪狐a", scene.field.text);
            // Backspace removes the "a", the cut empties the field, and the two pastes put 雪狐 in
            // twice.
            Xdotool(game, "key BackSpace ctrl+a ctrl+x ctrl+v ctrl+v");
            Assert.Equal("雪狐雪狐", scene.field.text);

            using (var after = Shown(game, screen, scale: 1))
            {
                var feet = Stage.CanvasToPicture(scene.figure.canvasPosition);
                var figure = SKRectI.Create((int)feet.X - FigureSize / 2, (int)feet.Y - FigureSize, FigureSize, FigureSize);
                // In a square of 220 by 220 pixels, more than 484 must have changed.
                Assert.True(Differing(before, after, figure) > FigureSize * FigureSize / 100, "The figure stood still.");
            }

            Xdotool(game, "search --name Frostline windowsize --sync 1080 1920");
            Xdotool(game, $"mousemove {PixelOf(game, "出发", 1.5f)} click 1");
            // Five clicks came before the resize and one after it, which counts only if the window
            // maps the mouse to the stage at its new scale.
            Assert.Equal(6, scene.taps.Count);
            AssertShows(game, screen, scale: 1.5f);

            allocated = BytesOverFrames(game, frames: 120);
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>What the whole loop of a window allocates: events, a frame of the game, drawing and showing it.</summary>
    private static long BytesOverFrames(Driver game, int frames)
    {
        void Loop()
        {
            for (var i = 0; i < frames; i++)
            {
                game.window!.PollEvents();
                game.stage.Tick(Driver.FrameSeconds);
                game.window.Present();
            }
        }

        // The first pass gets one-time allocations, such as filled caches, out of the way. Only
        // the second is measured, and only what this thread allocates.
        Loop();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Loop();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A picture that was stretched instead of drawn at this size would differ along every edge.</summary>
    private static void AssertShows(Driver game, string screen, float scale)
    {
        using var snapshot = game.stage.Snapshot(scale);
        using var expected = SKBitmap.FromImage(snapshot);
        AssertShows(game, screen, expected);
    }

    private static void AssertShows(Driver game, string screen, SKBitmap expected)
    {
        // The scale follows from the expected picture's width, so a picture 1.5 times as wide as
        // the stage is compared with the screen at scale 1.5.
        using var shown = Shown(game, screen, expected.Width / (float)Stage.Width);
        var differing = Differing(expected, shown, SKRectI.Create(expected.Width, expected.Height));
        // One pixel in a thousand may differ visibly, which leaves room for small differences
        // between renderers.
        Assert.InRange(differing, 0, expected.Width * expected.Height / 1000);
    }

    private static SKBitmap Shown(Driver game, string screen, float scale)
    {
        // Twice, so that the X server has finished with the first.
        game.window!.Present();
        game.window.Present();
        return VirtualDisplay.Read(screen, (int)MathF.Round(Stage.Width * scale), (int)MathF.Round(Stage.Height * scale));
    }

    private static int Differing(SKBitmap a, SKBitmap b, SKRectI area)
    {
        const int VisibleDifference = 40;

        var count = 0;
        // The area is clipped to the first bitmap, so a square that reaches past its edge counts
        // only the pixels inside. The second bitmap has to cover the same pixels.
        for (var y = Math.Max(0, area.Top); y < Math.Min(a.Height, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(a.Width, area.Right); x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // The three channel differences are added up: 15, 15 and 10 make 40 and still pass
                // as equal, while 41 counts.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > VisibleDifference) count++;
            }
        }

        return count;
    }
}
