using System.Globalization;

namespace Frostline.Game;

/// <summary>
/// The robots' letters and their written settings. A laser "L" or missile "M" robot takes dir (Left, Right, Up, Down),
/// delay and interval in seconds, a laser also length and duration, a launcher speed and distance; a patrol robot "P" takes
/// path, the cells it goes through from its own ("x,y;x,y"), loop=yes for a closed path, and speed. A box "B" may take
/// level=High for its high look.
/// </summary>
public static class RobotTiles
{
    public static readonly IReadOnlyDictionary<char, IReadOnlyDictionary<string, Func<string, bool>>> keys =
        new Dictionary<char, IReadOnlyDictionary<string, Func<string, bool>>>
        {
            [Tiles.LaserRobot] = new Dictionary<string, Func<string, bool>>
            {
                ["dir"] = IsDirection,
                ["length"] = IsNumber,
                ["delay"] = IsNumber,
                ["duration"] = IsNumber,
                ["interval"] = IsNumber,
            },
            [Tiles.MissileRobot] = new Dictionary<string, Func<string, bool>>
            {
                ["dir"] = IsDirection,
                ["delay"] = IsNumber,
                ["interval"] = IsNumber,
                ["speed"] = IsNumber,
                ["distance"] = IsNumber,
            },
            [Tiles.PatrolRobot] = new Dictionary<string, Func<string, bool>>
            {
                ["path"] = text => new PieceSettings(new Dictionary<string, string> { ["path"] = text }).Cells("path") is { Count: > 0 },
                ["loop"] = text => text is "yes" or "no",
                ["speed"] = IsNumber,
            },
            [Tiles.Box] = new Dictionary<string, Func<string, bool>> { ["level"] = text => text is "Low" or "High" },
        };

    /// <summary>The robot of a letter at a cell's centre, or none for any other letter. It wakes set up, as it joins the map.</summary>
    public static RobotBase? Place(Node root, char tile, (int x, int y) cell, PieceSettings settings)
    {
        var robot = Make(tile, new Vector2(cell.x + 0.5f, cell.y + 0.5f), cell, settings);
        robot?.node.SetParent(root);
        return robot;
    }

    private static RobotBase? Make(char tile, Vector2 at, (int x, int y) cell, PieceSettings settings)
    {
        switch (tile)
        {
            case Tiles.LaserRobot:
                var laser = Piece<LaserRobot>(at);
                laser.direction = settings.Word("dir", ComponentBase.Direction.Left);
                laser.laserLength = settings.Number("length", laser.laserLength);
                laser.launchDelay = settings.Number("delay", laser.launchDelay);
                laser.laserDuration = settings.Number("duration", laser.laserDuration);
                laser.launchInterval = settings.Number("interval", laser.launchInterval);
                return laser;
            case Tiles.MissileRobot:
                var missile = Piece<MissileRobot>(at);
                missile.direction = settings.Word("dir", ComponentBase.Direction.Left);
                missile.launchDelay = settings.Number("delay", missile.launchDelay);
                missile.launchInterval = settings.Number("interval", missile.launchInterval);
                missile.bulletSpeed = settings.Number("speed", missile.bulletSpeed);
                missile.bulletFlyDistance = settings.Number("distance", missile.bulletFlyDistance);
                return missile;
            case Tiles.PatrolRobot:
                var patrol = Piece<PatrolRobot>(at);
                patrol.moveSpeed = settings.Number("speed", patrol.moveSpeed);
                var path = new Node("Path", patrol.node).Add<PatrolPath>();
                path.SetPoints(PathOf(cell, settings), settings.Flag("loop"));
                return patrol;
            default:
                return null;
        }
    }

    /// <summary>The patrol's cells in its own units, starting at its own cell.</summary>
    public static List<Vector2> PathOf((int x, int y) cell, PieceSettings settings)
    {
        var cells = settings.Cells("path") ?? [];
        if (cells.Count == 0 || cells[0] != cell) cells.Insert(0, cell);
        return [.. cells.Select(point => new Vector2(point.x - cell.x, point.y - cell.y))];
    }

    private static T Piece<T>(Vector2 at) where T : RobotBase, new()
    {
        var node = new Node(typeof(T).Name) { localPosition = at };
        return node.Add(new T());
    }

    private static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number > 0;

    private static bool IsDirection(string text) => Enum.TryParse<ComponentBase.Direction>(text, ignoreCase: false, out _) && !int.TryParse(text, out _);
}
