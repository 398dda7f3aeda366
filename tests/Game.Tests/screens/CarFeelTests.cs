namespace Frostline.Game.Tests;

public sealed class CarFeelTests
{
    /// <summary>Three lanes side by side: packed snow, deep snow and ice, long enough to reach top speed.</summary>
    private static readonly string[] s_Lanes =
    [
        .. Enumerable.Repeat("..R**R~~~", 30),
        ".........",
    ];

    [Fact]
    public void TheCrawlerRunsOnPackedSnowLaboursInDeepSnowAndGlidesOnIce() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestDrive").Play(game =>
        {
            game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
            var manager = DrivingGameManager.instance!;
            manager.mapRoot.DestroyChildren();
            MapBuilder.Build(MapBlock.Parse("Lanes", MapBlock.Connector, string.Join('\n', s_Lanes)), manager.mapRoot, Vector2.Zero);
            var car = DrivingGameManager.car!;

            var ground = TopSpeed(game, car, new Vector2(1, 1.5f));
            var snow = TopSpeed(game, car, new Vector2(4, 1.5f));
            var ice = TopSpeed(game, car, new Vector2(7, 1.5f));
            Assert.InRange(ground, 3.2f, 5f);
            Assert.InRange(snow, 0.8f, ground / 2);
            Assert.True(car.isSlipping);

            // Let go: on ice the throttle holds and the car glides on; on packed snow it brakes to a stop.
            var before = car.rigidbody2D.position.Y;
            game.Wait(1.5);
            var glide = car.rigidbody2D.position.Y - before;
            Assert.True(car.throttle > 0.5f);

            car.SetPosition(new Vector2(1, 1.5f)).Forget();
            game.Wait(0.5);
            TopSpeed(game, car, new Vector2(1, 1.5f));
            before = car.rigidbody2D.position.Y;
            game.Wait(1.5);
            var roll = car.rigidbody2D.position.Y - before;
            Assert.True(roll < 2.5f && glide > 3 * roll, $"rolled {roll}, glided {glide}");
            Assert.True(car.throttle < 0.05f);
            Assert.InRange(ice, ground, 3 * ground);
        });

    /// <summary>Holds the stick up for three seconds from a standstill and answers the speed reached.</summary>
    private static float TopSpeed(Driver game, Car car, Vector2 start)
    {
        car.SetPosition(start).Forget();
        car.SetRotation(0);
        game.Wait(0.5);
        game.stage.input.PressKey(Key.Up);
        game.Wait(3);
        var speed = car.rigidbody2D.velocity.Length();
        game.stage.input.ReleaseKey(Key.Up);
        game.Frames();
        return speed;
    }
}
