namespace Frostline.Server;

/// <summary>The space-time storm: three challenges of the shared boss a day, the daily box and the rankings.</summary>
public sealed class StormCommands : Commands
{
    private const string NoChallengesLeft = "挑战次数不足";

    public Reply FetchBossInfo(STSFetchBossInfoRequest request) => Ok(StormBoss.At(call).info);

    /// <summary>A period that ends as this day begins has been ranked; a player who was on its board gets its mail.</summary>
    public override void OnNewDay(DateOnly day)
    {
        if (StormRules.GetPeriodStart(day) != day) return;

        StormBoss.At(call).MailPeriodResult(account, day.AddDays(-StormRules.PERIOD_DAYS));
    }

    public Reply StartChallenge(STSStartChallengeRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.SpaceTimeStorm)) return Refuse("功能未解锁");
        if (player.STSData.challengeCount >= StormRules.MAX_CHALLENGES) return Refuse(NoChallengesLeft);
        if (StormBoss.At(call).isDead) return Refuse("AI母体已阵亡，请稍后再挑战");

        account.State<StormChallenge>().isRunning = true;
        return Ok(player.STSData);
    }

    /// <summary>
    /// The battle is fought on the client; its damage is taken as sent, up to what the boss can lose at all. It must follow
    /// a start, which is where a dead boss is turned away; the boss may fall while the battle runs, and the hit still counts.
    /// </summary>
    public Reply FinishChallenge(STSFinishChallengeRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.SpaceTimeStorm)) return Refuse("功能未解锁");
        if (player.STSData.challengeCount >= StormRules.MAX_CHALLENGES) return Refuse(NoChallengesLeft);
        if (request.damage > StormRules.BOSS_MAX_HP) return Refuse(BadArgument);

        var challenge = account.State<StormChallenge>();
        if (!challenge.isRunning) return Refuse("没有进行中的挑战");

        challenge.isRunning = false;
        var hit = StormBoss.At(call).Hit(account.userInfo, request.damage);
        StormEntry.Keep(account);
        StormRules.FinishChallenge(player, request.damage);
        foreach (var reward in StormRules.GetChallengeRewards(request.damage)) reward.ApplyTo(player);
        call.Broadcast(hit);
        StormNotice.AfterChallenge(account, hit);
        return Ok(player.STSData);
    }

    public Reply FetchRanking(STSFetchRankingRequest request) => Ok(StormBoss.At(call).RankingOf(account.uid));

    public Reply ReceiveDailyReward(STSReceiveDailyRewardRequest request)
    {
        if (player.STSData.challengeCount < StormRules.MAX_CHALLENGES) return Refuse("挑战次数未达标");
        if (player.STSData.dailyRewardReceived) return Refuse("今日宝箱已开启");

        player.STSData.dailyRewardReceived = true;
        account.Grant([.. StormRules.dailyRewards]);
        return Ok(StormRules.dailyRewards);
    }

    public Reply FetchLeaderboard(STSFetchLeaderboardRequest request) => Ok(StormBoss.At(call).Leaderboard(request.isPrevious));

    /// <summary>The challenge between "startChallenge" and "finishChallenge".</summary>
    private sealed class StormChallenge
    {
        public bool isRunning;
    }
}
