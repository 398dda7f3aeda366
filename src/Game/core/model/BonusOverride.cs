namespace Frostline.Game;

/// <summary>Puts an arena snapshot's bonuses in force in place of the player's. One scope, not a stack.</summary>
public static class BonusOverride
{
    private static ArenaPlayerData? s_Snapshot;

    extension(PlayerBonuses)
    {
        /// <summary>The bonuses that heroes and equipment are shown and fight with right now.</summary>
        public static PlayerBonuses current => s_Snapshot?.GetBonuses(ownBonuses) ?? ownBonuses;
    }

    extension(ArenaPlayerData snapshot)
    {
        /// <summary>The team's strength under its own bonuses; an override in force stays so.</summary>
        public BigInteger CalculateCE() => snapshot.CalculateCE(ownBonuses);
    }

    private static PlayerBonuses ownBonuses => GameData.isLoaded ? GameData.current.bonuses : default;

    public static void Begin(ArenaPlayerData snapshot) => s_Snapshot = snapshot;

    public static void End() => s_Snapshot = null;
}
