namespace Frostline.Server;

/// <summary>One player's or rival's place on the board.</summary>
public sealed class ArenaEntry
{
    public ArenaPlayerData snapshot = new();

    /// <summary>The last season in which the player fought a challenge.</summary>
    public int season = ArenaBoard.NEW;
}
