namespace Frostline.Server;

/// <summary>The time portal: a travel is worked out from the stored record alone, so nothing the client sends can bend it.</summary>
public sealed class PortalCommands : Commands
{
    public Reply Travel(TravelRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.TimePortal)) return Refuse("功能未解锁");
        if (player.unpurifiedSpaceTimeCrystal < 1) return Refuse("没有未净化的时空结晶");

        // Answered, since the record may have moved on since the client looked (a battle's gold, say): both must apply this.
        var outcome = TimePortalRules.Foresee(player);
        TimePortalRules.Travel(player, outcome);
        return Ok(outcome);
    }
}
