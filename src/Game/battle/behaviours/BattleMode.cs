namespace Frostline.Game;

/// <summary>What earns a unit its skill: full anger, or the special bullet of its magazine.</summary>
public enum BattleMode
{
    Anger,
    Reload,
}
