/*
 * Checks how the driver finds and taps controls, and how it brings client and server into step.
 * The first three tests run on a bare stage with a SampleScene, whose list of taps shows which
 * buttons really received a click. The last one starts the full game, because it needs the
 * server's seasons and mail. The bodies run in a scenario's own process.
 */
namespace Frostline.Game.Tests;

public class DriverTests
{
    [Fact]
    public void TargetsAreFoundByTextNamePathAndPoint() => Scenario.bare.Play(game =>
    {
        var scene = SampleScene.Show();
        // One step per way of naming a target: text, path, path with a number, and part of a text.
        // The typed text keeps its inner space, and Backspace then removes only its last
        // character.
        game.Script("""
            tap 出发
            tap SampleScene/Button
            tap List/Button#2
            tap 3行
            tap Field
            type 雪狐 小队
            key Backspace
            """);
        var point = Stage.CanvasToPicture(game.Find("第4行").canvasRect.center);
        game.Tap($"{point.X},{point.Y}");

        Assert.Equal(["出发", "出发", "第2行", "第3行", "第4行"], scene.taps);
        Assert.Equal("雪狐 小", scene.field.text);
        Assert.Contains("Button \"出发\" [tap]", game.Tree());
    });

    [Fact]
    public void ATargetOutOfViewIsScrolledTo() => Scenario.bare.Play(game =>
    {
        var scene = SampleScene.Show();
        game.Tap("第60行");
        game.Tap("第2行");
        // Rows lie 88 units apart (80 high, 8 between), so dragging row 5 onto row 2 moves the
        // list by about 264 and pushes row 2 out of view. The drag must not count as a tap, which
        // the final list confirms.
        game.Drag("第5行", "第2行");
        Assert.False(game.Sees("第2行"));

        // Nine buttons 400 wide need at least 3600 units in a view of 600, so the last can only be
        // reached by scrolling sideways.
        var buttons = Layouts.Row(8, Enumerable.Range(1, 9).Select(number => scene.NewButton($"第{number}列")));
        scene.node.AddChild(Layouts.HorizontalScroll(buttons).Size(600, 80).At(0, -300));
        game.Tap("第9列");
        Assert.Equal(["第60行", "第2行", "第9列"], scene.taps);
    });

    [Fact]
    public void ACoveredOrMissingControlFailsAndABriefCoverIsWaitedOut() => Scenario.bare.Play(game =>
    {
        var scene = SampleScene.Show();
        var veil = game.stage.persistentRoot.AddChild(Node.With(new HitArea(), "Veil").Fill());
        Assert.Contains("is covered by Persistent/Veil", Assert.Throws<StepFailedException>(() => game.Tap("出发")).Message);
        Assert.Contains("There is no \"返回\"", Assert.Throws<StepFailedException>(() => game.Tap("返回")).Message);
        Assert.Empty(scene.taps);

        // The veil is still up when the tap is asked for, so the tap succeeds only by waiting
        // until it is gone.
        Tweens.After(veil, 2, veil.node.Destroy);
        game.Tap("出发");
        Assert.Equal(["出发"], scene.taps);
    });

    [Fact]
    public void ParityHasTheServerBeginTheDayAndLetsItsMailArriveFirst() => Scenario.Play(game =>
    {
        // The player fought in this season, which ends while the game is open and makes no call.
        game.Begin(account =>
        {
            // The entry must carry the board's current season to count as taking part in it.
            var board = ArenaStandings.Open(account.call);
            var entry = ArenaStandings.Renew(account.call, account);
            entry.season = board.season;
            ArenaStandings.Store(account.call, entry);
        });
        var season = ArenaRules.GetSeason(ResetRules.GetDay(WallClock.utcNow));
        // Lands 60 seconds past the season's end: the time left until then, plus 60.
        game.Clock((ArenaRules.GetSeasonDuration(season).endTime - WallClock.utcNow).TotalSeconds + 60);
        game.Wait(1);
        // Time passing on the client alone brings no mail; the Parity call below does.
        Assert.DoesNotContain(GameData.current.mails, mail => mail.title == "联合训练赛季奖励");

        game.Parity();
        Assert.Contains(GameData.current.mails, mail => mail.title == "联合训练赛季奖励");
    });
}
