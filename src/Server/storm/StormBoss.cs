namespace Frostline.Server;

/// <summary>
/// The boss that the whole server fights. Nothing runs between calls: each call first works out, from the clock, what the
/// rivals did, when the boss came back and which periods ended since the last one, so a server that was off for a week
/// answers as if it had run all along.
/// </summary>
public sealed partial class StormBoss
{
    public const int LEADERBOARD_SIZE = 100;
    public const int DAMAGE_INFOS_KEPT = 20;

    /// <summary>A server that was off longer than this picks up two weeks before now; older fights would change nothing seen.</summary>
    private static readonly TimeSpan s_LongestCatchUp = TimeSpan.FromDays(14);

    /// <summary>The countdown shows whole seconds, so a client that asks at its zero may be up to a second early.</summary>
    private static readonly TimeSpan s_ReviveTolerance = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan s_ReviveDelay = TimeSpan.FromMinutes(StormRules.REVIVE_MINUTES);

    private readonly Call m_Call;
    private readonly StormState m_State;

    private StormBoss(Call call)
    {
        m_Call = call;
        m_State = call.WorldState<StormState>();
    }

    private static readonly IStormRivals s_Rivals = new RosterStormRivals();

    public StormState state => m_State;

    /// <summary>The boss as it stands now, with everything since the last call worked out.</summary>
    public static StormBoss At(Call call)
    {
        var boss = new StormBoss(call);
        boss.Settle(call.now);
        return boss;
    }

    public bool isDead => m_State.isDead(m_Call.now);

    public STSBossInfo info => new()
    {
        maxHp = StormRules.BOSS_MAX_HP,
        currentHp = m_State.currentHp,
        aliveDays = Math.Max(m_Call.today.DayNumber - m_State.bornDay.DayNumber, 0),
        deadCount = m_State.deadCount,
        damageInfos = [.. m_State.damageInfos],
        reviveTime = m_State.reviveTime,
    };

    /// <summary>A player's hit. Answers the message that tells everyone, with the revive time if the hit was the last.</summary>
    public Proto.STSDamageInfo Hit(Proto.UserInfo source, ulong damage) => Hit(source, damage, m_Call.now);

    /// <summary>1 for the most damage, 0 for none.</summary>
    public int RankingOf(string uid)
    {
        var damage = m_State.board.GetValueOrDefault(uid);
        if (damage == 0) return 0;

        return 1 + m_State.board.Count(entry => IsAhead(entry, uid, damage));
    }

    private static bool IsAhead(KeyValuePair<string, ulong> entry, string uid, ulong damage) =>
        entry.Value > damage || entry.Value == damage && string.CompareOrdinal(entry.Key, uid) < 0;

    private Proto.STSDamageInfo Hit(Proto.UserInfo source, ulong damage, DateTimeOffset time)
    {
        var message = new Proto.STSDamageInfo { source = source, damage = damage };
        m_State.board[source.uid] = m_State.board.GetValueOrDefault(source.uid) + damage;
        if (m_State.currentHp > 0)
        {
            m_State.currentHp -= Math.Min(damage, m_State.currentHp);
            if (m_State.currentHp == 0)
            {
                m_State.deadCount++;
                m_State.reviveTime = time + s_ReviveDelay;
                message.reviveTimestamp = m_State.reviveTime.ToUnixTimeMilliseconds();
            }
        }

        m_State.damageInfos.Add(message);
        if (m_State.damageInfos.Count > DAMAGE_INFOS_KEPT) m_State.damageInfos.RemoveAt(0);
        return message;
    }

    private void Settle(DateTimeOffset now)
    {
        // A new server starts its first period as if it had run since that period began, so that the rivals are there.
        if (!m_State.isStarted)
        {
            m_State.isStarted = true;
            var start = StormRules.GetPeriodStart(ResetRules.GetDay(now));
            BeginPeriod(start);
            m_State.settledAt = DayStart(start);
        }

        var from = m_State.settledAt > now - s_LongestCatchUp ? m_State.settledAt : now - s_LongestCatchUp;
        foreach (var strike in RivalStrikes(from, now))
        {
            Advance(strike.time);
            if (!m_State.isDead(strike.time)) Hit(strike.source, strike.damage, strike.time);
        }

        Advance(now);
        if (now > m_State.settledAt) m_State.settledAt = now;
    }

    private void Advance(DateTimeOffset time)
    {
        var periodStart = StormRules.GetPeriodStart(ResetRules.GetDay(time));
        while (m_State.periodStart < periodStart)
        {
            ClosePeriod();
            BeginPeriod(m_State.periodStart.AddDays(StormRules.PERIOD_DAYS));
        }

        if (m_State.currentHp == 0 && time >= m_State.reviveTime - s_ReviveTolerance)
        {
            m_State.currentHp = StormRules.BOSS_MAX_HP;
            m_State.bornDay = ResetRules.GetDay(m_State.reviveTime);
            m_State.reviveTime = default;
        }
    }

    private void BeginPeriod(DateOnly start)
    {
        m_State.periodStart = start;
        m_State.bornDay = start;
        m_State.currentHp = StormRules.BOSS_MAX_HP;
        m_State.deadCount = 0;
        m_State.reviveTime = default;
        m_State.damageInfos.Clear();
        m_State.board.Clear();
    }
}
