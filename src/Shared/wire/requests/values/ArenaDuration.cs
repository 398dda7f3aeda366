namespace Frostline.Shared;

/// <summary>A season of an arena type, on the game's clock.</summary>
public sealed record ArenaDuration(DateTimeOffset startTime, DateTimeOffset endTime);
