namespace Frostline.Server;

/// <summary>
/// What a player's device hears of the storm after a challenge: whoever brings the boss down is told when it is back.
/// A player without a registered device hears nothing, and the storm plays on as before.
/// </summary>
public static class StormNotice
{
    public const string REVIVE_KIND = "stormRevive";

    private const string Title = "时空风暴";
    private const string ReviveContent = "AI母体已经复活，快带领小队再次挑战吧！";

    public static void AfterChallenge(Account account, Proto.STSDamageInfo hit)
    {
        var regId = account.State<PushTarget>().regId;
        var outbox = PushOutbox.Of(account.call);
        if (hit.reviveTimestamp <= 0 || !outbox.Knows(regId)) return;

        var due = DateTimeOffset.FromUnixTimeMilliseconds(hit.reviveTimestamp);
        outbox.Schedule(regId!, new PushNotice(Title, ReviveContent), due, REVIVE_KIND);
    }
}
