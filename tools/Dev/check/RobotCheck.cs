namespace Frostline.Dev;

/// <summary>
/// The robots of a map: settings that read, on a robot's cell, and timing that lets a car through. Where a robot's fire
/// or path crosses the road, it must leave the road clear, twice over, for as long as the car takes to cross it at the
/// top speed of the ground beneath: so a driver who waits for the gap gets through.
/// </summary>
internal static class RobotCheck
{
    /// <summary>How many times over a gap must hold the car's crossing.</summary>
    private const float Margin = 2;

    /// <summary>The fewest seconds a laser's beam is off between two shots.</summary>
    private const float MinLaserInterval = 0.5f;

    private static readonly Vector2 s_Car = new(0.7f, 1.0f);

    public static void Run(Place at, MapBlock block)
    {
        foreach (var fault in block.faults) at.Require(false, $"has a settings line it cannot read, {fault}");
        foreach (var ((x, y), settings) in block.settings)
        {
            var tile = block.At(x, y);
            if (!RobotTiles.keys.TryGetValue(tile, out var keys))
            {
                at.Require(false, $"has settings for ({x}, {y}), where no robot or box stands");
                continue;
            }

            foreach (var key in settings.Unreadable(keys)) at.Require(false, $"gives the robot at ({x}, {y}) a \"{key}\" it cannot use");
        }

        foreach (var tile in RobotTiles.keys.Keys.Where(Tiles.IsRobot))
        {
            foreach (var cell in block.Find(tile)) CheckRobot(at, block, tile, cell, block.SettingsAt(cell.x, cell.y));
        }
    }

    private static void CheckRobot(Place at, MapBlock block, char tile, (int x, int y) cell, PieceSettings settings)
    {
        var where = $"the robot at {cell}";
        if (tile != Tiles.PatrolRobot) at.Require(settings.values.ContainsKey("dir"), $"does not say where {where} faces");
        var root = new Node("Check");
        var robot = RobotTiles.Place(root, tile, cell, settings);
        switch (robot)
        {
            case LaserRobot laser:
                at.Require(laser.launchInterval >= MinLaserInterval, $"lets {where} fire again after {laser.launchInterval} s, under {MinLaserInterval} s");
                var beam = Line(cell, laser.direction, laser.laserLength);
                at.Require(beam.All(point => Inside(block, point)), $"lets the beam of {where} reach past the map's edge");
                var crossing = CrossSeconds(block, beam, s_Car.Y + laser.laserWidth * laser.laserColliderWidthModifier);
                at.Require(laser.launchInterval >= Margin * crossing,
                    $"keeps the beam of {where} off {laser.launchInterval} s, too short to cross it in {crossing:0.##} s twice over");
                break;
            case MissileRobot missile:
                var flight = Line(cell, missile.direction, missile.bulletFlyDistance);
                var across = CrossSeconds(block, flight, s_Car.Y + Bullet.SIZE);
                var gap = missile.bulletSpeed * missile.launchInterval;
                var needed = s_Car.X + Bullet.SIZE + missile.bulletSpeed * across;
                at.Require(gap >= Margin * needed, $"spaces the shots of {where} {gap:0.##} apart, too close for a car that needs {needed:0.##}");
                break;
            case PatrolRobot patrol:
                var path = RobotTiles.PathOf(cell, settings).Select(point => point + new Vector2(cell.x + 0.5f, cell.y + 0.5f)).ToList();
                at.Require(path.Count >= 2, $"gives {where} no path");
                at.Require(path.All(point => Inside(block, point) && !Tiles.IsSolid(block.At((int)point.X, (int)point.Y))),
                    $"lays the path of {where} over a rock or past the map's edge");
                if (path.Count < 2) break;

                var length = new SplinePath(path, settings.Flag("loop") && path.Count > 2).length;
                var clear = (length - RobotBase.BODY_SIZE) / patrol.moveSpeed;
                var pass = CrossSeconds(block, path, s_Car.Y + RobotBase.BODY_SIZE);
                at.Require(clear >= Margin * pass, $"leaves the path of {where} clear {clear:0.##} s at a time, too short to cross it in {pass:0.##} s twice over");
                break;
        }

        root.Destroy();
    }

    /// <summary>Points every half tile from a robot's cell along its facing.</summary>
    private static List<Vector2> Line((int x, int y) cell, ComponentBase.Direction direction, float length)
    {
        var (from, facing) = (new Vector2(cell.x + 0.5f, cell.y + 0.5f), RobotBase.Facing(direction));
        return [.. Enumerable.Range(1, (int)(length * 2)).Select(step => from + facing * (0.4f + step * 0.5f - 0.5f))];
    }

    private static bool Inside(MapBlock block, Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= block.width && point.Y <= block.height;

    /// <summary>Seconds to drive a distance at the top speed of the slowest ground under the points.</summary>
    private static float CrossSeconds(MapBlock block, IEnumerable<Vector2> points, float distance)
    {
        var drag = points.Where(point => Inside(block, point)).Select(point => block.At((int)point.X, (int)point.Y))
            .Select(tile => Tiles.IsSnow(tile) ? Car.SNOW_DRAG : Car.GROUND_DRAG).DefaultIfEmpty(Car.GROUND_DRAG).Max();
        var topSpeed = Car.BASE_MOVE_SPEED / (Car.MASS * drag);
        return distance / topSpeed;
    }
}
