namespace Frostline.Shared;

/// <summary>Where a finished challenge has left the player.</summary>
public sealed record FinishBattleResult(int ranking, int point);
