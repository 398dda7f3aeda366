namespace Frostline.Server;

public sealed partial class ArenaCommands
{
    private const string SeasonMailTitle = "联合训练赛季奖励";
    private const string SeasonMailContent =
        "指挥官，联合训练赛季已经结束。你在本赛季的最终排名为第{0}名，奖励已随信送达。\n新赛季开始，全体积分已重置为{1}，期待你再创佳绩！";

    /// <summary>The season that ends as this day begins is settled for everyone; a player who fought in it gets its mail.</summary>
    public override void OnNewDay(DateOnly day)
    {
        if (!ArenaRules.IsSeasonStart(day)) return;

        ArenaStandings.Open(call);
        if (ArenaStandings.FinalRanking(call, ArenaRules.GetSeason(day) - 1, account.uid) is not { } ranking) return;

        account.SendMail(new MailData
        {
            title = SeasonMailTitle,
            content = SeasonMailContent,
            contentParams = [$"{ranking}", $"{JointTrainingData.INITIAL_POINT}"],
            rewards = [.. ArenaRules.GetRewardsByRanking(ranking)],
        });
    }
}
