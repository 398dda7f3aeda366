namespace Frostline.Server;

/// <summary>Fast explore. The server counts and charges; the rewards are rolled on the client and claimed as any others.</summary>
public sealed class ExploreCommands : Commands
{
    public Reply FastExplore(FastExploreRequest request)
    {
        if (flags.fastExploreTimes >= ExploreRules.GetAvailableTimes(player)) return Refuse("今日探索次数已用完");
        if (!player.TrySpendBadges(ExploreRules.GetCost(player))) return Refuse("雪狐徽章不足");

        flags.fastExploreTimes++;
        return Ok("");
    }
}
