namespace Frostline.Game;

/// <summary>The letters of a map file.</summary>
public static class Tiles
{
    public const char Ground = '.';
    public const char Ice = '~';
    public const char Snow = '*';
    public const char Rock = 'R';
    public const char Tree = 'T';
    public const char Start = 'S';
    public const char Goal = 'E';
    public const char Box = 'B';
    public const char Crystal = 'c';
    public const char SmallHeart = 'h';
    public const char BigHeart = 'H';
    public const char LaserRobot = 'L';
    public const char MissileRobot = 'M';
    public const char PatrolRobot = 'P';

    public static bool IsSolid(char tile) => tile is Rock or Tree;

    public static bool IsRobot(char tile) => tile is LaserRobot or MissileRobot or PatrolRobot;

    /// <summary>What a car's way must keep clear of: solids, and robots, which cost a life when touched.</summary>
    public static bool IsObstacle(char tile) => IsSolid(tile) || IsRobot(tile);

    public static bool IsIce(char tile) => tile == Ice;

    public static bool IsSnow(char tile) => tile == Snow;
}
