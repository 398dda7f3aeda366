namespace Frostline.Server;

/// <summary>
/// The stored state of the storm: the boss and the running period's damage. Every storm call reads it, so the last
/// period's leaderboard, with a hundred teams, is kept apart (<see cref="StormPreviousBoard"/>).
/// </summary>
public sealed class StormState
{
    public bool isStarted;
    public DateTimeOffset settledAt;
    public DateOnly periodStart;
    public DateOnly bornDay;
    public ulong currentHp;
    public int deadCount;
    public DateTimeOffset reviveTime;
    public List<Proto.STSDamageInfo> damageInfos = [];

    /// <summary>Damage in the running period by uid, rivals included.</summary>
    public Dictionary<string, ulong> board = [];


    public bool isDead(DateTimeOffset time) => currentHp == 0 && time < reviveTime;
}

/// <summary>The leaderboard of the period before, as it stood at its close.</summary>
public sealed class StormPreviousBoard
{
    public List<STSPlayerData> entries = [];
}
