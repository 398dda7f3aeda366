using static Frostline.Game.Tests.RealMouse;

namespace Frostline.Game.Tests;

/// <summary>
/// The main road in a real window, with the mouse alone: sign in, win the first level, and find it kept after a restart.
/// The account skips the guide, which has a road of its own.
/// </summary>
[Collection<WindowTests>]
public class RoadWindowTests
{
    [Fact]
    public void TheMouseAloneSignsInWinsTheFirstLevelAndFindsItKeptAfterARestart()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");

        using var display = new VirtualDisplay();
        var (uid, gold) = ("", "");
        (Scenario.With("--window", "--Server:NewAccount:SkipGuide=true") with { display = display.name }).Play(game =>
        {
            Focus(game);
            foreach (var target in new[] { "发行商账号登录", "一键注册", "同意并继续", "开始游戏" }) Click(game, target);
            game.Script("until MainViewPanel 30\ngone LoadingPanel 30");

            // The welcome mail is waiting, so the mail box opens over the hub first.
            Click(game, "MailPanel/Close");
            game.Script("gone MailPanel");
            var startingGold = GameData.current.gold;

            foreach (var target in new[] { "战斗", "开始战斗", "出战" }) Click(game, target);
            game.Script("until WinPanel 300");
            Click(game, "返回");
            game.Script("gone WinPanel\nparity");

            Assert.Equal((1, 1), (GameData.current.topChapter, GameData.current.topLevel));
            Assert.True(GameData.current.gold > startingGold);
            (uid, gold) = (TcbUtil.userData.uid, GameData.current.gold.ToString());
        }, game =>
        {
            Focus(game);
            Click(game, "开始游戏");
            game.Script("until MainViewPanel 30\ngone LoadingPanel 30");
            Click(game, "MailPanel/Close");
            game.Script("gone MailPanel\nparity");
            Assert.Equal((uid, gold), (TcbUtil.userData.uid, GameData.current.gold.ToString()));
            Assert.Equal((1, 1), (GameData.current.topChapter, GameData.current.topLevel));
        });
        Assert.NotEqual("", uid);
    }
}
