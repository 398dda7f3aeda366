namespace Frostline.Shared;

/// <summary>How a challenge moves a player's arena points.</summary>
public static partial class ArenaRules
{
    /// <summary>The most that one challenge can move.</summary>
    public const int POINT_STAKE = 32;

    /// <summary>A difference of this many points makes the stronger side ten times as likely to win.</summary>
    private const double POINT_SCALE = 400;

    /// <summary>
    /// Beating a stronger opponent gains more than beating a weaker one, and losing to a weaker one costs more; every
    /// result moves at least one point, and points never fall below zero.
    /// </summary>
    public static int GetPointChange(int point, int opponentPoint, bool isWin)
    {
        var expected = 1 / (1 + Math.Pow(10, (opponentPoint - point) / POINT_SCALE));
        var change = (int)Math.Round(POINT_STAKE * (isWin ? 1 - expected : expected), MidpointRounding.AwayFromZero);
        change = Math.Max(change, 1);
        return isWin ? change : -Math.Min(change, point);
    }
}
