namespace Frostline.Game;

/// <summary>What the client shows of a leaderboard place.</summary>
public static class STSPlayerDataExtensions
{
    extension(STSPlayerData entry)
    {
        public string GetRankingString() => SpaceTimeStormPanel.GetRankingString(entry.ranking);

        /// <summary>Worked with the player's own bonus levels: the entry carries none of its own.</summary>
        public BigInteger CalculateCE() =>
            entry.team.OfType<CharacterData>().Aggregate(BigInteger.Zero, (sum, hero) => sum + hero.CalculateCE());
    }
}
