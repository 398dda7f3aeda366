/*
 * Gives tests of special events the steps they share: waiting for the drive, steering to a piece
 * of the map, fighting an encounter and quitting. DriveTo plans over the map's tiles and then
 * steers the real car frame by frame, so physics and triggers act as they do for a player. Fight
 * expects the encounter's team panel to be open already, as it is after driving into a battle
 * point. The steps end by letting the game rest, so that the next one starts from a settled
 * screen.
 */
namespace Frostline.Game.Tests;

/// <summary>Steers the real car over a special event's map to one of its pieces, and plays its encounters out.</summary>
internal static class EventPilot
{
    public static void UntilDriving(Driver game)
    {
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");
        game.Rest();
    }

    public static void Quit(Driver game)
    {
        game.Tap("Quit");
        game.Tap("Confirm");
        game.Until(() => !DrivingGameManager.isDriving, 10, "the way home");
        game.Rest();
    }

    /// <summary>Around the other pieces, then into the target, until <paramref name="arrived"/>; story points are read on the way.</summary>
    public static void DriveTo(Driver game, ComponentBase target, Func<bool> arrived, double seconds = 90)
    {
        var map = DrivingGameManager.instance!.mapRoot.children[0];
        var tiles = map.Find(MapBuilder.GroundName)!.Require<TileMap>();
        var cell = ((int)target.node.localPosition.X, (int)target.node.localPosition.Y);
        // The planner's view of the map: beyond the edge is rock, and so are boxes and the other
        // event pieces, which keeps the route from setting one off. The target's own cell keeps
        // its real tile.
        char At(int x, int y)
        {
            if (x < 0 || y < 0 || x >= tiles.size.x || y >= tiles.size.y) return Tiles.Rock;
            var tile = tiles.GetTile(x, y);
            return (x, y) != cell && (EventTiles.IsKnown(tile) || tile == Tiles.Box) ? Tiles.Rock : tile;
        }

        // The car takes up a window of 2 by 2 tiles, named by its lower left corner. A battle
        // point cannot be entered, so its goals are windows touching it: for cell (5, 8), window
        // (4, 6) covers columns 4 to 5 and rows 6 to 7, just below. Other targets are reached by a
        // window that covers their cell.
        var solid = target is BattlePoint;
        var goals = solid
            ? new HashSet<(int, int)> { (cell.Item1 - 1, cell.Item2 - 2), (cell.Item1, cell.Item2 - 2), (cell.Item1 - 1, cell.Item2 + 1), (cell.Item1, cell.Item2 + 1),
                (cell.Item1 - 2, cell.Item2 - 1), (cell.Item1 + 1, cell.Item2 - 1) }
            : [(cell.Item1 - 1, cell.Item2 - 1), (cell.Item1, cell.Item2 - 1), (cell.Item1 - 1, cell.Item2), (cell.Item1, cell.Item2)];
        var car = DrivingGameManager.car!;
        var from = car.rigidbody2D.position;
        // The car rarely stands exactly on the grid, so windows from two tiles before to one after
        // its cell are offered as starts: at (10.3, 4.8) that is x 8 to 11 and y 2 to 5.
        var around = Enumerable.Range(-2, 4).SelectMany(dx => Enumerable.Range(-2, 4).Select(dy => ((int)from.X + dx, (int)from.Y + dy)));
        var path = MapRoutes.FindPath(At, tiles.size.x, tiles.size.y, around, (x, y) => goals.Contains((x, y)))
            ?? throw new InvalidOperationException($"No way to {target.node.name}.");
        // Adding 1 to the corner gives the centre of a 2 by 2 window, which is where the car's
        // position has to be.
        var points = path.Select(window => new Vector2(window.x + 1, window.y + 1)).ToList();
        // The last leg aims at the target itself; the route to a battle point ends beside it, and
        // only pushing on makes the car bump into it.
        points.Add(target.node.localPosition);

        var steering = new CarSteering(game);
        var frames = (int)(seconds / Driver.FrameSeconds);
        // The arrival is tested before anything else in a round, so a dialogue or panel the caller
        // waits for is not tapped away below.
        for (var frame = 0; frame < frames && !arrived(); frame++)
        {
            if (!car.isMoveable)
            {
                // An encounter bumped into again on the way out is left for later.
                var hud = UIManager.FindPanel<DrivingGamePanel>();
                if (hud?.FindSubPanel<DialogueView>() is { isShow: true }) game.Tap("DialogueView");
                else if (hud?.FindSubPanel<SpecialEventBattleTeamPanel>() is { isShow: true } && game.CanTap("SpecialEventBattleTeamPanel/Close")) game.Tap("SpecialEventBattleTeamPanel/Close");
                else game.Frames();
                continue;
            }

            steering.Step(car.rigidbody2D.position, points);
        }

        steering.Release();
        Assert.True(arrived(), $"The car did not reach {target.node.name}: at {car.rigidbody2D.position}, moveable {car.isMoveable}, dead {car.isDead}, path {string.Join(" ", points)}.");
        game.Rest();
    }

    /// <summary>Fights the encounter shown with its squad, filling it first when it is empty, and goes back to the map.</summary>
    public static void Fight(Driver game, bool won)
    {
        // A fight needs at least one member in the squad; one that is already filled is left as it
        // stands.
        if (DataBridge.GetBattleTeamMemberCount(BattleFieldType.SnowFoxOperation) < 1)
        {
            game.Tap("AutoConfig");
            game.Rest();
        }

        game.Tap("SpecialEventBattleTeamPanel/Fight");
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.SnowFoxOperation) is { } battle
            && (battle.battleUI.winPanel.isShow || battle.battleUI.losePanel.isShow), 900, "the end of the fight");
        game.Rest();
        var ui = BattleExecuter.FindBattleExecuter(BattleFieldType.SnowFoxOperation)!.battleUI;
        Assert.Equal(won, ui.winPanel.isShow);
        if (won)
        {
            // The way back is the win's only action, and is dressed as the main one.
            Assert.Equal("Button_Primary", game.Find("WinPanel/Back").Find("Face")?.Get<Image>()?.sprite?.name);
            game.Tap("WinPanel/Back");
        }
        else
        {
            // A lost fight may offer either button, so the test takes Back when it can be tapped
            // and Quit otherwise.
            game.Until(() => game.CanTap("LosePanel/Back") || game.CanTap("LosePanel/Quit"), 10, "the way out of the lost fight");
            game.Tap(game.CanTap("LosePanel/Back") ? "LosePanel/Back" : "LosePanel/Quit");
        }

        // Either the battle or only its interface may be switched off on the way back, and both
        // count as having left.
        game.Until(() => !BattleExecuter.FindBattleExecuter(BattleFieldType.SnowFoxOperation)!.node.activeInHierarchy || !ui.node.activeInHierarchy, 20, "the map again");
        game.Rest();
    }
}
