namespace Frostline.Server;

/// <summary>The stored state of the storm: the boss, the running period's damage and the last period's leaderboard.</summary>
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

    public List<STSPlayerData> previousLeaderboard = [];

    public bool isDead(DateTimeOffset time) => currentHp == 0 && time < reviveTime;
}
