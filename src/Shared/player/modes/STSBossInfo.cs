namespace Frostline.Shared;

/// <summary>The state of the storm boss, which all players of a server share.</summary>
public sealed class STSBossInfo
{
    public ulong maxHp;
    public ulong currentHp;

    /// <summary>Game days since the boss last came alive.</summary>
    public int aliveDays;

    /// <summary>Deaths in the running period; each makes the boss stronger.</summary>
    public int deadCount;

    public List<Proto.STSDamageInfo> damageInfos = [];
    public DateTimeOffset reviveTime;
}
