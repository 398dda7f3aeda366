namespace Frostline.Server;

/// <summary>The server's own commanders, who fight in the arena, fight the storm boss too: the stronger, the harder.</summary>
public sealed class RosterStormRivals : IStormRivals
{
    private const ulong WEAKEST_STRIKE = 3_000;
    private const ulong STRIKE_STEP = 2_000;

    private static readonly IReadOnlyList<StormRival> s_Rivals =
    [
        .. Rivals.roster.Select(profile => new StormRival(
            profile.uid, profile.name, profile.avatar, WEAKEST_STRIKE + (ulong)(profile.strength - 1) * STRIKE_STEP)),
    ];

    /// <summary>Their records are kept as players' are, so the leaderboard reads their levels and teams from there.</summary>
    public IReadOnlyList<StormRival> Roster(Call call)
    {
        Rivals.CatchUp(call);
        return s_Rivals;
    }
}
