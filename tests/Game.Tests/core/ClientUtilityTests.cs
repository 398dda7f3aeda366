/*
 * Tries the client's shared helpers: number formatting, sprite loading, delayed actions, pooled
 * character views and the start with damaged tables. Apart from the formatting, the tests run
 * inside a played scenario, where game.Wait and game.Frames let time pass between a call and its
 * effect.
 */
namespace Frostline.Game.Tests;

public sealed class ClientUtilityTests
{
    /// <summary>Sums of floats such as a dodge rate of 0.8 twice land just beside the number a player expects.</summary>
    [Theory]
    [InlineData("{0}", 1.5999999f, "1.6")]
    [InlineData("{0}%", 0.1 + 0.2, "0.3%")]
    [InlineData("{0}", 12.5f, "12.5")]
    [InlineData("{0}", 3f, "3")]
    [InlineData("{0}", 1234567.8f, "1234568")]
    [InlineData("{0:F2}", 1.5f, "1.50")]
    [InlineData("{0:+0;-0}", -4.6, "-5")]
    public void FormattedNumbersShowAtMostSevenDigitsUnlessTheyAskForMore(string format, object value, string expected)
    {
        Assert.Equal(expected, format.TranslateFormat(value));
    }

    [Fact]
    public void ARecycledImageShowsItsLatestRequestOrTheFallback() => Scenario.bare.Play(game =>
    {
        // Allowed in advance, because the requests for "Nothing" below log this error.
        game.AllowError("Missing Sprite");
        var (first, second) = (ConfigLoader.materialConfigs[0].iconPath, ConfigLoader.materialConfigs[1].iconPath);
        var image = Stage.current.sceneRoot.AddChild(Node.With(new Image()));

        image.LoadSprite(second);
        image.LoadSprite(first);
        image.LoadSprite(second);
        // An empty name does not count as a request: after three frames the image still shows the
        // sprite asked for just before it.
        image.LoadSprite("");
        game.Frames(3);
        Assert.Same(Assets.Sprite(second), image.sprite);

        image.LoadSprite("Nothing");
        Assert.False(image.enabled);

        // The image was disabled by the failed request above, so this also shows that a fallback
        // enables it again.
        image.LoadSprite("Nothing", fallback: first);
        Assert.Equal((true, Assets.Sprite(first)), (image.enabled, image.sprite));
    });

    [Fact]
    public void DelayedActionsFollowTheirClockAndCanBeCancelled() => Scenario.bare.Play(game =>
    {
        var done = new List<string>();
        Time.timeScale = 0;
        CommonUtils.DelaySecondDoAction(1, () => done.Add("game"));
        CommonUtils.DelaySecondDoAction(1, () => done.Add("real"), ignoreTimeScale: true);
        // Disposing what the call returns cancels the action, so "cancelled" must not appear in
        // either list below.
        CommonUtils.DelayFrameDoAction(2, () => done.Add("cancelled")).Dispose();
        game.Wait(2);
        // At time scale 0 two real seconds pass but no game time, so only the action that ignores
        // the scale has run.
        Assert.Equal(["real"], done);

        Time.timeScale = 1;
        // The waiting action was held back, not dropped: it needs one second of game time and now
        // gets two.
        game.Wait(2);
        Assert.Equal(["real", "game"], done);
    });

    [Fact]
    public void OnePooledViewCanShowEveryHeroInTurn() => Scenario.Play(game =>
    {
        var root = Stage.current.sceneRoot;
        var view = CharacterFactory.Spawn(root);
        foreach (var hero in CharacterFactory.characterConfigs)
        {
            view.Init(new CharacterData(hero));
            CharacterFactory.Despawn(view);
            // Getting the same view back proves that Despawn returned it to the pool, so the next
            // hero is shown on a view that the previous one has used.
            Assert.Same(view, CharacterFactory.Spawn(root));
        }

        game.Await(MonsterFactory.PreloadAsync());
        // An id without a monster gives null even after preloading.
        Assert.Null(MonsterFactory.Spawn(monsterId: 0, root));
    });

    [Fact]
    public void ADamagedInstallationNamesItsTablesAndOffersOnlyToQuit() => Scenario.bare.Play(game =>
    {
        var logged = new List<string>();
        // Two kinds of damage: TipConfig is JSON that breaks off in the middle, and
        // CombatLabLevelUpConfig is missing altogether. The screen must name both.
        ConfigLoader.tables = new TableSet(name => name switch
        {
            nameof(TipConfig) => "[{\"tip\": "u8.ToArray(),
            nameof(CombatLabLevelUpConfig) => null,
            _ => Shipped(name),
        })
        { logError = logged.Add };
        game.AllowError(nameof(TipConfig));

        game.host.Start();

        game.Until("无法启动");
        Assert.True(game.Sees(nameof(TipConfig)) && game.Sees(nameof(CombatLabLevelUpConfig)));
        Assert.Contains("配置表[TipConfig]加载失败", logged);
        game.Tap("退出游戏");
        Assert.True(Platform.current.isQuitRequested);

        // Reads a table as it is on disk, or gives null if it has no file.
        static byte[]? Shipped(string name) =>
            Path.Combine(ContentFolder.path, ConfigLoader.configRootPath, $"{name}.json") is var path && File.Exists(path)
                ? File.ReadAllBytes(path)
                : null;
    });
}
