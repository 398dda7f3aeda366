namespace Frostline.Game;

/// <summary>The colour of a toast.</summary>
public enum HintLevel
{
    Info,
    Warning,
    Error,
}
