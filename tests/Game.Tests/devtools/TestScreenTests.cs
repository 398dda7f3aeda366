/*
 * Starts the game on its developer benches through a start-up setting and works each one by its
 * buttons. The value given for DevTestScene.SettingKey picks the bench; a test waits until that
 * bench can be used, finds its component under the scene root, then taps and compares the
 * component's state. Loads and animations take time, so a test lets the game rest or waits before
 * it looks.
 */
namespace Frostline.Game.Tests;

public sealed class TestScreenTests
{
    [Fact]
    public void TheStartUpSettingOpensTheDrivingBenchInsteadOfTheGame() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestDrive").Play(game =>
        {
            // A car exists before it can be driven, so the test also waits for it to become
            // moveable and for the loading panel to go.
            game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
            Assert.Equal(DevTestScene.Name, Stage.current.sceneName);
            Assert.Equal(DrivingGameMode.Detect, DrivingGameManager.gameMode);

            var car = DrivingGameManager.car!;
            var start = car.rigidbody2D.position;
            game.Key("Up", 1.5);
            Assert.True(car.rigidbody2D.position.Y > start.Y + 1);
        });

    [Fact]
    public void TheAssetBenchLoadsOneImageOrAllAndLetsTheCacheGo() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestAssetLoading").Play(game =>
        {
            game.Until(() => game.CanTap("Load Single"), 5, "the bench");
            var bench = Stage.current.sceneRoot.GetInChildren<TestAssetLoading>()!;
            Assert.Equal(4, bench.images.Count);
            game.Tap("Load Single");
            game.Rest();
            Assert.Equal(1, bench.images.Count(image => image.sprite != null));
            game.Tap("Load All");
            game.Rest();
            Assert.All(bench.images, image => Assert.NotNull(image.sprite));
            // Both sprites are fetched before the release, to be compared with what the cache
            // hands out afterwards. The second is not the bench's own address, which shows that
            // Release empties more than the image the bench loads.
            var (loaded, other) = (bench.images[0].sprite, Assets.Sprite("Joystick_Knob"));
            game.Tap("Release");
            game.Rest();
            Assert.NotSame(loaded, Assets.Sprite(TestAssetLoading.SpriteAddress));
            Assert.NotSame(other, Assets.Sprite("Joystick_Knob"));
        });

    /// <summary>
    /// With no address set, Connect and Send must leave the bench as it was: no form posted and an
    /// empty url.
    /// </summary>
    [Fact]
    public void TheSocketBenchPostsNoFormAndOpensNoSocketWithoutAddresses() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestSocket").Play(game =>
        {
            game.Until(() => game.CanTap("Connect"), 5, "the bench");
            var bench = Stage.current.sceneRoot.GetInChildren<TestSocket>()!;
            game.Tap("Connect");
            game.Tap("Send");
            game.Rest();
            Assert.False(bench.hasPostedForm);
            Assert.Equal("", bench.url);
        });

    [Fact]
    public void TheSkeletonBenchDressesShootsAndFollowsItsPoint() =>
        Scenario.With($"--{DevTestScene.SettingKey}=TestSkeleton").Play(game =>
        {
            game.Until(() => game.CanTap("Shoot"), 5, "the bench");
            var bench = Stage.current.sceneRoot.GetInChildren<TestSkeleton>()!;
            Assert.NotNull(bench.primaryBone);
            game.Tap("Replace");
            game.Tap("Generate Avatar");
            game.Rest();
            Assert.False(bench.meshGraphic.mesh!.isEmpty);

            game.Tap("Shoot");
            // The three checks fall at about 0.1, 0.4 and 1.4 seconds after the tap: the track is
            // first held at time scale 0, then Shoot is playing, and at last the skeleton is back
            // in Idle.
            game.Wait(0.1);
            Assert.Equal(0, bench.trackEntry!.timeScale);
            game.Wait(0.3);
            Assert.Equal("Shoot", bench.skeletonGraphic.animationState.GetCurrent(0)!.animation.name);
            game.Wait(1);
            Assert.Equal("Idle", bench.skeletonGraphic.animationState.GetCurrent(0)!.animation.name);

            // The position is taken first because the button's only effect checked here is that
            // the followed object moves.
            var before = bench.followObject.position;
            game.Tap("GetWorldPositionGraphic");
            Assert.NotEqual(before, bench.followObject.position);
        });
}
