namespace Frostline.Server;

/// <summary>
/// How many new accounts callers from one address may make in an hour. Each holds a whole record, and a stand-in's proof or
/// a simulated text message costs nothing, so without it one caller could fill the disk. Kept in memory only, as the
/// sign-in limits are.
/// </summary>
internal sealed class SignUpLimits(TimeProvider clock, int perHour)
{
    private static readonly TimeSpan s_Window = TimeSpan.FromHours(1);

    private readonly Dictionary<string, (int count, DateTimeOffset start)> m_Made = [];
    private DateTimeOffset m_LastSweep;

    /// <summary>Counts a new account from that address, or answers false once the address has made its hour's worth.</summary>
    public bool TryTake(string remote)
    {
        var now = clock.GetUtcNow();
        if (now - m_LastSweep >= s_Window)
        {
            m_LastSweep = now;
            foreach (var (address, earlier) in m_Made)
            {
                if (now - earlier.start >= s_Window) m_Made.Remove(address);
            }
        }

        var (count, start) = m_Made.TryGetValue(remote, out var made) && now - made.start < s_Window ? made : (0, now);
        if (count >= perHour) return false;

        m_Made[remote] = (count + 1, start);
        return true;
    }
}
