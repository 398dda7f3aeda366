namespace Frostline.Game.Tests;

public sealed class DrivingTests
{
    private const float CarReach = 0.6f * DrivingGameManager.ZOOM;

    private static IEnumerable<Node> Below(Node root) => root.children.SelectMany(child => Below(child).Prepend(child));

    [Fact]
    public void ADetectionRunLosesItsLivesIsRepairedAndDrivesToTheGoal() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            account.player.flags.dailySurfaceDetect = false;
            account.player.AddItem(MaterialData.CAR_REPAIR_TOOL_ID, 3);
        });

        var tools = DataBridge.GetWarehouseItemCountById(MaterialData.CAR_REPAIR_TOOL_ID);
        var crystals = GameData.current.unpurifiedSpaceTimeCrystal;
        game.Tap("野外");
        game.Tap("地表探测");
        game.Rest();
        Assert.True(game.Sees("今日免费"));
        game.Tap("出发");
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
        Assert.True(GameData.current.flags.dailySurfaceDetect);
        var panel = UIManager.FindPanel<DrivingGamePanel>()!;
        Assert.False(panel.isSpecialEventLayerShown);
        Assert.Equal(5, panel.lifeItems.Count);

        // The stick rests clear of the crawler where a run sets off: here one lane left of the middle, or in the middle.
        var start = DrivingGameManager.car!.node.canvasPosition;
        var stick = Below(Stage.current.root).Single(node => node.name == "Stick").canvasRect;
        foreach (var at in new[] { start, start with { X = 0 } })
        {
            var carArea = new Rect(at - new Vector2(CarReach), new Vector2(2 * CarReach));
            Assert.False(stick.Overlaps(carArea), $"The stick at {stick} covers the crawler at {carArea}.");
        }

        // Steered from rail to rail, the crawler pays a life at every bump until it is wrecked.
        var car = DrivingGameManager.car!;
        Autopilot.CrashUntilDead(game);
        Assert.True(car.isDead);
        Assert.True(game.Sees("1/" + tools));

        // The back key is spent on the wreck in front, which has no way out but its own two choices.
        game.Key("Escape");
        game.Rest();
        Assert.False(game.Sees("返回基地"));
        Assert.True(game.Sees("Repair"));
        game.Tap("Repair");
        game.Rest();
        Assert.False(car.isDead);
        Assert.Equal(5, car.life.Value);
        Assert.Equal(tools - 1, DataBridge.GetWarehouseItemCountById(MaterialData.CAR_REPAIR_TOOL_ID));

        Autopilot.DriveToGoal(game);
        game.Until(() => !DrivingGameManager.isDriving, 20, "the way home");
        game.Rest();
        Assert.True(DrivingGameManager.surfaceDetectData.rewardIndex >= 1);
        Assert.Equal(0, DrivingGameManager.surfaceDetectData.USTCCount);
        Assert.True(GameData.current.unpurifiedSpaceTimeCrystal >= crystals);
        game.Parity();
    });

    [Fact]
    public void APaidRunNeedsADetectorAWreckStartsOverAndTheDayGivesAFreeRunBack() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            account.player.flags.dailySurfaceDetect = true;
            var detectors = account.player.GetItemCount(MaterialData.DETECTOR_ID);
            account.player.RemoveItem(MaterialData.DETECTOR_ID, detectors);
            account.player.RemoveItem(MaterialData.CAR_REPAIR_TOOL_ID, account.player.GetItemCount(MaterialData.CAR_REPAIR_TOOL_ID));
        });

        game.Open<SurfaceDetectPanel>();
        game.Rest();
        Assert.Equal("0", game.TextOf("DetectorCount"));

        // Each plan says why it cannot start, in the place where its price stood, and none stands out as the one to take.
        Assert.Equal(3, game.FindAll("探测器不足").Count);
        Assert.DoesNotContain(game.FindAll("Enter"), button => button.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary");
        Assert.False(game.Sees("Plan/Cost"));
        game.Tap("出发");
        Assert.True(game.Sees("物品数量不足"));
        Assert.False(DrivingGameManager.isDriving);

        // The next day's reset gives the free run back.
        game.Clock(TimeSpan.SecondsPerDay);
        game.Wait(3);
        Assert.False(GameData.current.flags.dailySurfaceDetect);
        game.Tap("出发");
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");

        var car = DrivingGameManager.car!;
        var start = DrivingGameManager.GetStartPoint();
        Autopilot.CrashUntilDead(game);
        Assert.True(car.isInvincible);
        game.Wait(1.6);
        Assert.False(car.isInvincible);

        // Without a repair tool the pack of five is offered, for badges.
        var badges = GameData.current.snowFoxBadge;
        Assert.Equal("0", game.TextOf("ToolCount"));
        game.Tap("Repair");
        Assert.True(game.Sees("修车工具不足"));
        game.Until(() => game.Sees("修车工具补充包"), 5, "the pack offer");
        game.Tap("Confirm");
        game.Rest();
        Assert.Equal("1/5", game.TextOf("ToolCount"));
        Assert.Equal(badges - CarDeadPanel.repairPackPrice, GameData.current.snowFoxBadge);
        Assert.True(car.isDead);
        game.Tap("Rebirth");
        game.Wait(1);
        Assert.False(car.isDead || car.isInvincible);
        Assert.Equal(5, car.life.Value);
        Assert.True(Vector2.Distance(start, car.rigidbody2D.position) < 0.5f);

        // Leaving asks first, from the button or from the back key with nothing in front; the back key closes the question
        // and the drive goes on.
        foreach (var ask in new Action[] { () => game.Tap("Quit"), () => game.Key("Escape") })
        {
            ask();
            game.Rest();
            Assert.True(game.Sees("返回基地") && Time.timeScale == 0);
            game.Key("Escape");
            game.Rest();
            Assert.False(game.Sees("返回基地"));
            Assert.Equal(1, Time.timeScale);
            Assert.True(DrivingGameManager.isDriving);
        }

        game.Tap("Quit");
        game.Tap("Confirm");
        game.Until(() => !DrivingGameManager.isDriving, 10, "the way home");
        game.Rest();
        Assert.Equal(1, Time.timeScale);
        Assert.True(GameData.current.flags.dailySurfaceDetect);
        Assert.True(game.Sees("SurfaceDetectPanel") && !game.Sees("今日免费"));
        game.Parity();
    });

    [Fact]
    public void TheHudTakesTheModeAndTheEventAfreshOnEveryShow() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        (DrivingGameManager.gameMode, DrivingGameManager.specialEventId) = (DrivingGameMode.SpeciaEvent, 1);
        var panel = game.Open<DrivingGamePanel>();
        game.Rest();
        Assert.True(panel.isSpecialEventLayerShown);
        Assert.Equal(1, panel.specialEventConfig?.eventId);
        UIManager.Hide<DrivingGamePanel>();
        game.Rest();

        DrivingGameManager.specialEventId = 2;
        game.Open<DrivingGamePanel>();
        game.Rest();
        Assert.Equal(2, panel.specialEventConfig?.eventId);
        UIManager.Hide<DrivingGamePanel>();
        game.Rest();

        DrivingGameManager.gameMode = DrivingGameMode.Detect;
        game.Open<DrivingGamePanel>();
        game.Rest();
        Assert.False(panel.isSpecialEventLayerShown);
        Assert.False(game.Sees("SpecialEventLayer/EventInfo"));
    });
}

/// <summary>Steers the real car with the arrow keys: along the cheapest way to the goal, or into the map's rails.</summary>
internal static class Autopilot
{
    public static void CrashUntilDead(Driver game, double seconds = 60)
    {
        var car = DrivingGameManager.car!;
        var (key, lives) = (Key.Left, car.life.Value);
        game.stage.input.PressKey(key);
        for (var frame = 0; frame < seconds / Driver.FrameSeconds && !car.isDead; frame++)
        {
            // Turn back after each bump, or when pinned against a rail.
            var pinned = car.rigidbody2D.velocity.Length() < 0.2f && (car.rigidbody2D.position.X < 1 || car.rigidbody2D.position.X > 8);
            if (car.life.Value < lives || (pinned && frame % 60 == 59))
            {
                lives = car.life.Value;
                game.stage.input.ReleaseKey(key);
                key = key == Key.Left ? Key.Right : Key.Left;
                game.stage.input.PressKey(key);
            }

            game.Frames();
        }

        game.stage.input.ReleaseKey(key);
        game.Frames();
    }

    public static void DriveToGoal(Driver game, double seconds = 120)
    {
        var goal = DrivingGameManager.instance!.mapRoot.GetInChildren<EndPoint>()!;
        var goalAt = goal.node.localPosition + goal.node.parent!.localPosition;
        var points = Route(goalAt, 1.2f);
        var car = DrivingGameManager.car!;
        var steering = new CarSteering(game);
        var frames = (int)(seconds / Driver.FrameSeconds);
        for (var frame = 0; frame < frames && DrivingGameManager.isDriving; frame++)
        {
            // A box's rewards hold the car until they are taken; the goal holds it for good.
            if (!car.isMoveable)
            {
                if (UIManager.IsPanelShow<RewardPanel>() && game.CanTap("确认")) game.Tap("确认");
                else game.Frames();
                continue;
            }

            steering.Step(car.rigidbody2D.position, points, IsDangerous);
        }

        steering.Release();
    }

    /// <summary>Drives along the cheapest way to a point of the map and lets go of the keys in time to roll to a stop on it.</summary>
    public static void DriveTo(Driver game, Vector2 target, double seconds = 30)
    {
        var car = DrivingGameManager.car!;
        var steering = new CarSteering(game);
        for (var attempt = 0; attempt < 8 && Vector2.Distance(car.rigidbody2D.position, target) > 0.4f; attempt++)
        {
            var points = Route(target, 0.8f);
            points.Add(target);
            for (var frame = 0; frame < seconds / Driver.FrameSeconds; frame++)
            {
                // The crawler rolls on for about 0.4 s of its speed once the keys are let go.
                var left = Vector2.Distance(car.rigidbody2D.position, target);
                if (left < 0.4f * car.rigidbody2D.velocity.Length() + 0.15f) break;

                // Parking in a hazard is the point; on the way there the car waits for gaps.
                steering.Step(car.rigidbody2D.position, points, left > 1 ? IsDangerous : null);
            }

            steering.Release();
            game.Wait(1.2);
        }

        Assert.True(Vector2.Distance(car.rigidbody2D.position, target) < 0.6f, $"The car stopped at {car.rigidbody2D.position}, short of {target}, lives {car.life.Value}, dead {car.isDead}, moveable {car.isMoveable}.");
    }

    /// <summary>The centres of the windows on the cheapest way from the car to one within reach of the point, over every block of the map.</summary>
    public static List<Vector2> Route(Vector2 target, float reach)
    {
        var manager = DrivingGameManager.instance!;
        var blocks = manager.mapRoot.children.Where(block => block.Find(MapBuilder.GroundName) != null)
            .Select(block => (block.localPosition, tiles: block.Find(MapBuilder.GroundName)!.Require<TileMap>())).ToList();
        var height = blocks.Max(block => (int)block.localPosition.Y + block.tiles.size.y);
        char At(int x, int y)
        {
            foreach (var (origin, tiles) in blocks)
            {
                var local = y - (int)origin.Y;
                if (local >= 0 && local < tiles.size.y) return x < 0 || x >= tiles.size.x ? Tiles.Rock : tiles.GetTile(x, local);
            }

            return Tiles.Rock;
        }

        var start = DrivingGameManager.car!.rigidbody2D.position;
        var around = Enumerable.Range(-2, 4).SelectMany(dx => Enumerable.Range(-2, 4).Select(dy => ((int)start.X + dx, (int)start.Y + dy)));
        var path = MapRoutes.FindPath(At, 9, height, around, (x, y) => Vector2.Distance(new Vector2(x + 1, y + 1), target) < reach)
            ?? throw new InvalidOperationException($"No way to {target}.");
        return [.. path.Select(cell => new Vector2(cell.x + 1, cell.y + 1))];
    }

    /// <summary>Whether a beam burns or is about to, a shot flies or a patrol passes near the point: a careful driver waits there.</summary>
    public static bool IsDangerous(Vector2 point)
    {
        var map = DrivingGameManager.instance!.mapRoot;
        foreach (var laser in map.GetAllInChildren<LaserRobot>())
        {
            if (!laser.isFiring && laser.secondsToLaunch > 0.6) continue;

            var from = laser.node.parent!.localPosition + laser.node.localPosition;
            var to = from + RobotBase.Facing(laser.direction) * (laser.laserLength + 0.4f);
            if (Rect.FromCorners(Vector2.Min(from, to) - new Vector2(0.9f), Vector2.Max(from, to) + new Vector2(0.9f)).Contains(point)) return true;
        }

        if (map.GetAllInChildren<Bullet>().Any(bullet => bullet.isFlying && Vector2.Distance(bullet.position, point) < 1.6f)) return true;

        return map.GetAllInChildren<PatrolRobot>().Any(patrol =>
            Vector2.Distance(patrol.node.parent!.localPosition + patrol.node.localPosition + patrol.figurePosition, point) < 1.6f);
    }
}
