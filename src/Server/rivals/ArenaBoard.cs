namespace Frostline.Server;

/// <summary>
/// The season that the arena's points belong to, stored once for the whole server. The entries and the final places of
/// past seasons are rows of their own (<see cref="ArenaStandings"/>): a call reads only those it needs.
/// </summary>
public sealed class ArenaBoard
{
    public const int NEW = -1;

    public int season = NEW;
}
