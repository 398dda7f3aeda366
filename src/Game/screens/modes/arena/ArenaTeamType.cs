namespace Frostline.Game;

/// <summary>Whose squad the squad panel shows, and so what it offers.</summary>
public enum ArenaTeamType
{
    Self = 0,
    Opponent = 1,
    Leaderboard = 2,
}
