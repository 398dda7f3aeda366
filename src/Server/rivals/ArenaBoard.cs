namespace Frostline.Server;

/// <summary>The arena standings, stored once for the whole server.</summary>
public sealed class ArenaBoard
{
    public const int NEW = -1;

    /// <summary>The season that the points belong to.</summary>
    public int season = NEW;

    public Dictionary<string, ArenaEntry> entries = [];

    /// <summary>By season, the final places of the players who fought in it.</summary>
    public Dictionary<int, Dictionary<string, int>> results = [];
}
