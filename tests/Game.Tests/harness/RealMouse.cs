using System.Diagnostics;

namespace Frostline.Game.Tests;

/// <summary>Input that goes through the real window: xdotool moves the system's pointer and presses its keys.</summary>
public static class RealMouse
{
    /// <summary>Runs one xdotool command while the window keeps reading its events, then lets ten frames pass.</summary>
    public static void Xdotool(Driver game, string command)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["LC_ALL"] = "C.UTF-8" } })!;
        while (!process.WaitForExit(milliseconds: 2)) game.window!.PollEvents();
        Assert.Equal(0, process.ExitCode);
        game.Frames(10);
    }

    /// <summary>The window pixel at the centre of a target, for a window drawn at <paramref name="scale"/> times the canvas.</summary>
    public static string PixelOf(Driver game, string target, float scale = 1)
    {
        var pixel = Stage.CanvasToPicture(game.Find(target).canvasRect.center) * scale;
        return $"{pixel.X:0} {pixel.Y:0}";
    }

    /// <summary>Waits for a target to show and settle, then clicks its centre.</summary>
    public static void Click(Driver game, string target)
    {
        game.Until(target);
        game.Rest();
        Xdotool(game, $"mousemove {PixelOf(game, target)} click 1");
    }

    /// <summary>Moves the window to the screen's corner and gives it the keyboard.</summary>
    public static void Focus(Driver game) => Xdotool(game, "search --sync --name Frostline windowmove 0 0 windowfocus --sync");
}
