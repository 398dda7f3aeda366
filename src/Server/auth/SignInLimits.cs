namespace Frostline.Server;

/// <summary>
/// How many wrong passwords may be tried for one account and from one address. A try is charged before its password is
/// checked, so that a crowd of guesses at once gets no further than one at a time. Past the limit a sign-in is refused
/// unchecked for a wait that doubles with each wrong password after it; a right password after the wait still signs in.
/// Kept in memory only: guesses are about minutes, and a restart cannot be asked for from outside.
/// </summary>
internal sealed class SignInLimits(TimeProvider clock, SignInLimitSettings settings)
{
    private readonly Dictionary<string, Strikes> m_Strikes = [];
    private DateTimeOffset m_LastSweep;

    /// <summary>The keys that one sign-in is limited by: each account that it may be for, and where it comes from.</summary>
    public static List<string> Keys(IEnumerable<string> uids, string remote) =>
        [.. uids.Select(AccountKey), "from " + remote];

    public static string AccountKey(string uid) => "account " + uid;

    /// <summary>Charges a try to every key, or answers how long the longest wait still lasts and charges nothing.</summary>
    public TimeSpan? TryCharge(IReadOnlyList<string> keys)
    {
        var now = clock.GetUtcNow();
        Sweep(now);
        var wait = keys.Max(key => m_Strikes.TryGetValue(key, out var strikes) ? strikes.until(settings) - now : TimeSpan.Zero);
        if (wait > TimeSpan.Zero) return wait;

        foreach (var key in keys)
        {
            var isFresh = m_Strikes.TryGetValue(key, out var strikes) && now < strikes.until(settings) + settings.window;
            m_Strikes[key] = isFresh ? new Strikes(strikes!.count + 1, now, strikes.last) : new Strikes(1, now, now);
        }

        return null;
    }

    /// <summary>The right password for one account: it starts afresh, and the other keys given get their try back.</summary>
    public void Forgive(IReadOnlyList<string> keys, string uid)
    {
        foreach (var key in keys)
        {
            if (key == AccountKey(uid)) m_Strikes.Remove(key);
            else if (m_Strikes.TryGetValue(key, out var strikes)) m_Strikes[key] = new Strikes(strikes.count - 1, strikes.before, strikes.before);
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        if (now - m_LastSweep < settings.window) return;

        m_LastSweep = now;
        foreach (var (key, strikes) in m_Strikes)
        {
            if (now >= strikes.until(settings) + settings.window) m_Strikes.Remove(key);
        }
    }

    /// <summary>Tries charged so far, when the last was, and when the one before it was.</summary>
    private sealed record Strikes(int count, DateTimeOffset last, DateTimeOffset before)
    {
        public DateTimeOffset until(SignInLimitSettings settings) => count < settings.attempts
            ? last
            : last + TimeSpan.FromTicks(Math.Min(
                settings.maxWait.Ticks, settings.firstWait.Ticks * (1L << Math.Min(count - settings.attempts, 30))));
    }
}
