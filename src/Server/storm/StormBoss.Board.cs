namespace Frostline.Server;

public sealed partial class StormBoss
{
    private const string RankingMailTitle = "时空风暴排名奖励";
    private const string RankingMailContent = "上期时空风暴中，您以{0}点伤害位列第{1}名，获得额外{2}%奖励。";

    /// <summary>How many periods' places wait for players who are away.</summary>
    private const int PERIODS_KEPT = 26;

    public List<STSPlayerData> Leaderboard(bool isPrevious) =>
        isPrevious ? m_Call.WorldState<StormPreviousBoard>().entries : RankBoard();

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

    /// <summary>
    /// Ranks the period that ends, keeps the place of each real player on it and the board for the leaderboard's other tab.
    /// Each player collects the mail of that place on turning the day (<see cref="MailPeriodResult"/>): a close that mailed
    /// everyone at once would open every record in one call.
    /// </summary>
    private void ClosePeriod()
    {
        m_Call.WorldState<StormPreviousBoard>().entries = RankBoard();
        var rivalUids = Rivals().Select(rival => rival.uid).ToHashSet();
        var period = m_State.periodStart.DayNumber;
        var ranked = m_State.board.OrderByDescending(entry => entry.Value).ThenBy(entry => entry.Key, StringComparer.Ordinal);
        foreach (var ((uid, damage), index) in ranked.Select((entry, index) => (entry, index)))
        {
            // Rivals may be stored as players are, but nobody reads their mail.
            if (damage == 0 || rivalUids.Contains(uid)) continue;

            m_Call.db.Execute("INSERT OR REPLACE INTO storm_results VALUES ($1, $2, $3, $4)", period, uid, (long)damage, index + 1);
        }

        m_Call.db.Execute("DELETE FROM storm_results WHERE period < $1", period - PERIODS_KEPT * StormRules.PERIOD_DAYS);
    }

    /// <summary>The ranking mail of the period that began on <paramref name="periodStart"/>, if the player was on its board.</summary>
    public void MailPeriodResult(Account account, DateOnly periodStart)
    {
        var result = m_Call.db.Rows(
            "SELECT damage, ranking FROM storm_results WHERE period = $1 AND uid = $2",
            row => ((ulong)row.GetInt64(0), row.GetInt32(1)), periodStart.DayNumber, account.uid);
        if (result is not [var (damage, ranking)]) return;

        var content = string.Format(RankingMailContent, damage.ToUnitString(), ranking, StormRules.GetExtraRewardPercent(ranking));
        account.SendMail(RankingMailTitle, content, StormRules.GetPeriodRewards(ranking));
    }
}
