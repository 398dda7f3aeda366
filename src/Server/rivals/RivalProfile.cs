namespace Frostline.Server;

/// <summary>One of the server's own commanders. Strength runs from 1, the weakest, to the roster's size.</summary>
public sealed record RivalProfile(string uid, string name, string avatar, int strength)
{
    /// <summary>Where this rival stands between the weakest (0) and the strongest (1).</summary>
    public float share => Rivals.roster.Count < 2 ? 0 : (strength - 1) / (float)(Rivals.roster.Count - 1);

    /// <summary>The arena points that the rival starts each season with and drifts around.</summary>
    public int homePoint => RivalRecords.HomePoint(this);

    /// <summary>The same numbers for every build of the roster, whatever the server's own random source did before.</summary>
    internal Random NewRandom(int salt = 0) => new(unchecked(Rivals.Seed + strength * 7919 + salt * 104729));
}
