/*
 * Decides from a player's unlocks which battle speeds may be used, refusing any number outside 1
 * to 3.
 */
namespace Frostline.Shared;

/// <summary>Which battle speeds a player may choose.</summary>
public static class BattleSpeedRules
{
    public const int MIN_SPEED = 1;
    public const int MAX_SPEED = 3;

    /// <summary>
    /// Logistics coordination opens triple speed even while its unlock is locked; double speed has
    /// no such alternative.
    /// </summary>
    public static bool CanUseTripleSpeed(GameData player) =>
        !UnlockRules.IsLocked(player, UnlockType.TripleSpeed) || LogisticsRules.HasLogisticsCoordination(player);

    public static bool IsAllowed(GameData player, int speed) => speed switch
    {
        MIN_SPEED => true,
        2 => !UnlockRules.IsLocked(player, UnlockType.DoubleSpeed),
        MAX_SPEED => CanUseTripleSpeed(player),
        _ => false,
    };
}
