/*
 * Signs in through a real window on a virtual display, where xdotool supplies the mouse, so the
 * clicks pass through the window system. Click finds a target's pixel and Xdotool runs the command
 * while the game keeps handling window events. The second callback starts again after a restart
 * and compares uid and gold with the first run.
 */
using System.Diagnostics;

namespace Frostline.Game.Tests;

/// <summary>The road into the hub in a real window, with the mouse alone, and again after the window was closed.</summary>
[Collection<WindowTests>]
public class LoginWindowTests
{
    [Fact]
    public void TheMouseAloneSignsInStartsAndAfterARestartStartsAgain()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");

        using var display = new VirtualDisplay();
        var (uid, gold) = ("", "");
        (Scenario.With("--window") with { display = display.name }).Play(game =>
        {
            // With the window at 0,0, picture pixels equal screen pixels, which Click relies on.
            Xdotool(game, "search --sync --name Frostline windowmove 0 0 windowfocus --sync");
            foreach (var target in new[] { "发行商账号登录", "一键注册", "同意并继续", "开始游戏" }) Click(game, target);
            game.Script("until MainViewPanel 30\nparity");
            (uid, gold) = (TcbUtil.userData.uid, GameData.current.gold.ToString());
        }, game =>
        {
            Xdotool(game, "search --sync --name Frostline windowmove 0 0 windowfocus --sync");
            Click(game, "开始游戏");
            game.Script("until MainViewPanel 30\nparity");
            Assert.Equal((uid, gold), (TcbUtil.userData.uid, GameData.current.gold.ToString()));
        });
        Assert.NotEqual("", uid);
    }

    private static void Click(Driver game, string target)
    {
        game.Until(target);
        // The position is read only after the rest, since a button still moving would have left
        // that pixel.
        game.Rest();
        var pixel = Stage.CanvasToPicture(game.Find(target).canvasRect.center);
        Xdotool(game, $"mousemove {pixel.X:0} {pixel.Y:0} click 1");
    }

    private static void Xdotool(Driver game, string command)
    {
        // The process is awaited in 2 ms slices with events polled in between, because a command
        // with --sync waits for the window, which answers only while its events are handled.
        using var process = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["LC_ALL"] = "C.UTF-8" } })!;
        while (!process.WaitForExit(milliseconds: 2)) game.window!.PollEvents();
        Assert.Equal(0, process.ExitCode);
        game.Frames(10);
    }
}
