namespace Frostline.Game.Tests;

public sealed class RobotTests
{
    [Fact]
    public void ShotsAndPatrolsCostALifeAHitAndThePatrolKeepsToItsPath() => Scenario.Play(game =>
    {
        StartDetection(game);
        var car = DrivingGameManager.car!;
        var launcherBlock = Swap(1, "Connector04");
        var patrolBlock = Swap(2, "Connector07");
        var launcher = launcherBlock.GetInChildren<MissileRobot>()!;
        var patrol = patrolBlock.GetInChildren<PatrolRobot>()!;

        // Parked across the launcher's line, the car is hit by the next shot, shielded for a moment, then hit again.
        var line = launcherBlock.localPosition + launcher.node.localPosition + RobotBase.Facing(launcher.direction) * 4.5f;
        Autopilot.DriveTo(game, line);
        var lives = car.life.Value;
        game.Until(() => car.life.Value < lives, 2 * launcher.launchInterval + 1, "the first shot");
        Assert.Equal(lives - 1, car.life.Value);
        Assert.True(car.isInvincible);
        Assert.Contains(DrivingGameManager.instance!.mapRoot.GetAllInChildren<BattleEffect>(), effect => effect.node.activeInHierarchy);
        game.Wait(1.6);
        Assert.False(car.isInvincible);
        game.Until(() => car.life.Value < lives - 1, launcher.launchInterval + 0.5, "the second shot");
        Assert.Equal(lives - 2, car.life.Value);

        // The patrol goes back and forth along its row, facing where it goes, and drags through a parked car for one life only.
        var row = patrol.node.localPosition.Y;
        var spot = patrolBlock.localPosition + new Vector2(4.5f, row);
        Autopilot.DriveTo(game, spot, 60);

        // Every shot flies its distance and goes back to the pool, hit or not.
        var flying = DrivingGameManager.instance!.mapRoot.GetAllInChildren<Bullet>().ToList();
        Assert.InRange(flying.Count, 1, (int)MathF.Ceiling(launcher.bulletFlyDistance / launcher.bulletSpeed / launcher.launchInterval));
        Assert.All(flying, bullet => Assert.True(bullet.isFlying));
        lives = car.life.Value;
        var facings = new HashSet<ComponentBase.Direction>();
        var seen = new List<float>();
        void Watch(double seconds, Func<bool>? until = null)
        {
            for (var frame = 0; frame < seconds / Driver.FrameSeconds && until?.Invoke() != true; frame++)
            {
                var at = patrol.node.localPosition + patrol.figurePosition;
                Assert.Equal(row, at.Y, 0.01f);
                seen.Add(at.X);
                facings.Add(patrol.direction);
                game.Frames();
            }
        }

        Watch(12, () => car.life.Value < lives);
        Assert.Equal(lives - 1, car.life.Value);
        Watch(1.4);
        Assert.Equal(lives - 1, car.life.Value);
        Watch(8);
        Assert.Equal([ComponentBase.Direction.Left, ComponentBase.Direction.Right], facings.Order());
        Assert.InRange(seen.Min(), 1.4f, 1.7f);
        Assert.InRange(seen.Max(), 7.3f, 7.6f);
        Assert.Equal(PatrolRobot.PatrolMoveType.Reverse, patrol.patrolMoveType);
        game.Parity();
    });

    [Fact]
    public void ALaserKeepsItsBeatAndBurnsTheCarOnEachBeamAndALoopedPatrolGoesRound() => Scenario.Play(game =>
    {
        StartDetection(game);
        var car = DrivingGameManager.car!;
        var block = Swap(1, "Connector10");
        var patrol = block.GetInChildren<PatrolRobot>()!;

        // A laser of the default settings, facing right along a clear row, with the car parked in its beam.
        var laser = (LaserRobot)RobotTiles.Place(block, Tiles.LaserRobot, (0, 14), new PieceSettings(new Dictionary<string, string> { ["dir"] = "Right" }))!;
        var beamAt = block.localPosition + laser.node.localPosition + new Vector2(2, 0);
        car.SetPosition(beamAt).Forget();
        var lives = car.life.Value;
        var (placed, switches, beams) = (Time.time, new List<double>(), new HashSet<(Vector2 size, Vector2 offset)>());
        for (var frame = 0; frame < 4.3 / Driver.FrameSeconds; frame++)
        {
            if (laser.isFiring != (switches.Count % 2 == 1)) switches.Add(Time.time - placed);
            if (laser.isFiring && Time.time - placed - switches[^1] > 0.2)
            {
                Assert.Equal(laser.laserWidth, laser.node.Find("Beam")!.Require<LaserBeamPainter>().width);
                beams.Add((laser.laserCollider.size, laser.laserCollider.offset));
            }

            game.Frames();
        }

        Assert.Equal(4, switches.Count);
        foreach (var (at, expected) in switches.Zip(new[] { 1.0, 2.0, 3.0, 4.0 })) Assert.Equal(expected, at, 0.05);
        Assert.Equal([(new Vector2(3, 0.1f), new Vector2(1.5f, 0))], beams);
        Assert.Equal(lives - 2, car.life.Value);
        game.Wait(0.6);
        Assert.False(laser.node.Find("Beam")!.activeSelf);

        // On a closed path the patrol goes round and comes back to where it was after a lap, facing every way on it.
        Assert.Equal(PatrolRobot.PatrolMoveType.Loop, patrol.patrolMoveType);
        var lap = patrol.node.GetInChildren<PatrolPath>()!.path.length / patrol.moveSpeed;
        var start = patrol.figurePosition;
        var facings = new HashSet<ComponentBase.Direction>();
        for (var frame = 0; frame < Math.Round(lap / Driver.FrameSeconds); frame++)
        {
            facings.Add(patrol.direction);
            game.Frames();
        }

        Assert.Equal(4, facings.Count);
        Assert.True(Vector2.Distance(start, patrol.figurePosition) < 0.1f, $"{start} then {patrol.figurePosition} after a lap of {lap} s");
        game.Parity();
    });

    /// <summary>Puts a connector, without its box, in the place of the run's block at the index, so that the test knows what the car meets.</summary>
    private static Node Swap(int index, string connector)
    {
        var root = DrivingGameManager.instance!.mapRoot;
        var origin = new Vector2(0, DrivingGameManager.SINGLE_MAP_BLOCK_SIZE.y * index);
        var old = root.children.Single(block => block.localPosition == origin && block.Find(MapBuilder.GroundName) != null);
        old.Destroy();
        var built = MapBuilder.Build(DrivingMaps.Blocks(MapBlock.Connector).Single(block => block.name == connector), root, origin);

        // Its box would stop the car for its rewards on the way.
        built.GetInChildren<MapTreasureBox>()!.node.SetActive(false);
        return built;
    }

    private static void StartDetection(Driver game)
    {
        game.Begin(Presets.MidGame, account => account.player.flags.dailySurfaceDetect = false);
        game.Tap("野外");
        game.Tap("地表探测");
        game.Rest();
        game.Tap("出发");
        EventPilot.UntilDriving(game);
    }
}
