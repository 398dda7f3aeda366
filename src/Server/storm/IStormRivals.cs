namespace Frostline.Server;

/// <summary>A computer-run player who fights the storm boss three times a day and stands on its leaderboard.</summary>
public sealed record StormRival(string uid, string name, string avatar, ulong strikeDamage);

/// <summary>Where the storm finds its computer-run rivals. Each has a stored record, which the leaderboard shows.</summary>
public interface IStormRivals
{
    IReadOnlyList<StormRival> Roster(Call call);
}
