namespace Frostline.Game;

/// <summary>Something to do every day at a time of the game's clock.</summary>
public sealed record TimeAction(TimeSpan time, Action? action);
