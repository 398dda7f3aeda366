namespace Frostline.Server;

public sealed partial class StormBoss
{
    private const string RankingMailTitle = "时空风暴排名奖励";
    private const string RankingMailContent = "上期时空风暴中，您以{0}点伤害位列第{1}名，获得额外{2}%奖励。";

    public List<STSPlayerData> Leaderboard(bool isPrevious) => isPrevious ? m_State.previousLeaderboard : RankBoard();

    private List<STSPlayerData> RankBoard() =>
    [
        .. m_State.board
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key, StringComparer.Ordinal)
            .Take(LEADERBOARD_SIZE)
            .Select((entry, index) => Entry(entry.Key, entry.Value, index + 1))
            .OfType<STSPlayerData>(),
    ];

    /// <summary>
    /// Name and face as they are now; level and team as the player's last hit left them, or, for rivals and hits kept before
    /// there were entries, from the stored record.
    /// </summary>
    private STSPlayerData? Entry(string uid, ulong damage, int ranking)
    {
        if (m_Call.FindAccount(uid) is not { } account) return null;

        var fought = m_Call.documents.Find<StormEntry>(uid) ?? StormEntry.Of(account.player);
        return new STSPlayerData
        {
            uid = uid,
            name = account.user.username,
            avatar = account.user.avatar,
            level = fought.level,
            ranking = ranking,
            damage = damage,
            team = fought.team,
        };
    }

    /// <summary>Ranks the period that ends, mails each real player on it, and keeps the board for the leaderboard's other tab.</summary>
    private void ClosePeriod()
    {
        var ranked = RankBoard();
        m_State.previousLeaderboard = ranked;
        var rivalUids = Rivals().Select(rival => rival.uid).ToHashSet();
        foreach (var (uid, damage) in m_State.board)
        {
            // Rivals may be stored as players are, but nobody reads their mail.
            if (damage == 0 || rivalUids.Contains(uid) || m_Call.FindAccount(uid) is not { } account) continue;

            var ranking = RankingOf(uid);
            var content = string.Format(RankingMailContent, damage.ToUnitString(), ranking, StormRules.GetExtraRewardPercent(ranking));
            account.SendMail(RankingMailTitle, content, StormRules.GetPeriodRewards(ranking));
        }
    }
}
