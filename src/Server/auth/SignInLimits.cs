namespace Frostline.Server;

/// <summary>
/// How many wrong passwords may be tried for one name and from one address. A try is charged before its password is
/// checked, so that a crowd of guesses at once gets no further than one at a time. Past the limit a sign-in is refused
/// unchecked for a wait that doubles with each wrong password after it; a right password after the wait still signs in.
/// Kept in memory only: guesses are about minutes, and a restart cannot be asked for from outside.
/// </summary>
internal sealed class SignInLimits(TimeProvider clock, SignInLimitSettings settings)
{
    private readonly Dictionary<string, Strikes> m_Strikes = [];
    private DateTimeOffset m_LastSweep;

    /// <summary>The keys that one sign-in is limited by: each name that it tries, and where it comes from.</summary>
    public static List<string> Keys(string? mobile, string? username, string remote) =>
    [
        .. mobile is { Length: > 0 } ? ["mobile " + mobile] : Array.Empty<string>(),
        .. username is { Length: > 0 } ? ["name " + username] : Array.Empty<string>(),
        "from " + remote,
    ];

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
            m_Strikes[key] = new Strikes((isFresh ? strikes!.count : 0) + 1, now);
        }

        return null;
    }

    /// <summary>A right password: the names start afresh, and the address gets its try back.</summary>
    public void Forgive(IReadOnlyList<string> keys)
    {
        foreach (var key in keys.SkipLast(1)) m_Strikes.Remove(key);
        if (m_Strikes.TryGetValue(keys[^1], out var address)) m_Strikes[keys[^1]] = address with { count = address.count - 1 };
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

    /// <summary>Tries charged so far, and when the last was.</summary>
    private sealed record Strikes(int count, DateTimeOffset last)
    {
        public DateTimeOffset until(SignInLimitSettings settings) => count < settings.attempts
            ? last
            : last + TimeSpan.FromTicks(Math.Min(
                settings.maxWait.Ticks, settings.firstWait.Ticks * (1L << Math.Min(count - settings.attempts, 30))));
    }
}
