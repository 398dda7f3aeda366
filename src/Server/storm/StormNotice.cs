namespace Frostline.Server;

/// <summary>
/// The notice that a player's device is sent after each storm challenge. A push service hooks in here; without one the
/// notice goes nowhere and the storm plays on as before.
/// </summary>
public static class StormNotice
{
    private const string Title = "时空风暴";

    public static event Action<Account, string, string>? OnNotice;

    public static void AfterChallenge(Account account, Proto.STSDamageInfo hit)
    {
        var body = hit.reviveTimestamp > 0
            ? $"您给予了AI母体最后一击，它将在{StormRules.REVIVE_MINUTES}分钟后复活。"
            : $"您对AI母体造成了{hit.damage.ToUnitString()}点伤害。";
        OnNotice?.Invoke(account, Title, body);
    }
}
