namespace Frostline.Server;

public sealed partial class StormBoss
{
    /// <summary>Each rival fights three times a game day, at its own minutes past these hours.</summary>
    private static readonly int[] s_StrikeHours = [3, 10, 17];

    private const int STRIKE_SPREAD_MINUTES = 300;
    private const int LOWEST_STRIKE_PERCENT = 80;
    private const int STRIKE_PERCENT_SPREAD = 41;

    private IReadOnlyList<StormRival> Rivals() => m_Call.settings.stormRivals ? s_Rivals.Roster(m_Call) : [];

    private readonly record struct Strike(DateTimeOffset time, Proto.UserInfo source, ulong damage);

    /// <summary>The rivals' fights after one moment and up to another, in order; the same moments give the same fights.</summary>
    private IEnumerable<Strike> RivalStrikes(DateTimeOffset after, DateTimeOffset until)
    {
        if (until <= after) return [];

        var roster = Rivals();
        var strikes = new List<Strike>();
        for (var day = ResetRules.GetDay(after); day <= ResetRules.GetDay(until); day = day.AddDays(1))
        {
            foreach (var rival in roster)
            {
                for (var round = 0; round < s_StrikeHours.Length; round++)
                {
                    var minutes = s_StrikeHours[round] * 60 + (int)(Hash(rival.uid, 0, 0) % STRIKE_SPREAD_MINUTES);
                    var time = DayStart(day).AddMinutes(minutes);
                    if (time <= after || time > until) continue;

                    var percent = LOWEST_STRIKE_PERCENT + Hash(rival.uid, day.DayNumber, round) % STRIKE_PERCENT_SPREAD;
                    var source = new Proto.UserInfo { uid = rival.uid, username = rival.name, avatar = rival.avatar };
                    strikes.Add(new Strike(time, source, rival.strikeDamage * percent / 100));
                }
            }
        }

        return strikes.OrderBy(strike => strike.time).ThenBy(strike => strike.source.uid, StringComparer.Ordinal);
    }

    private static DateTimeOffset DayStart(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero) - ResetRules.CLOCK_OFFSET + ResetRules.DAILY_RESET_TIME;

    /// <summary>A hash that stays the same from one start to the next, unlike the runtime's string hash.</summary>
    private static ulong Hash(string text, int day, int round)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in $"{text}/{day}/{round}")
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }

        return hash;
    }
}
