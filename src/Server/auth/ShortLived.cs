namespace Frostline.Server;

/// <summary>
/// Secret tokens that stand for a value for a while. They live in memory only, so a restart ends them all. A value may
/// hold a limited number at once: past it, asking again answers the value's newest token, so that a client asking as fast
/// as it can makes nothing that the server must keep.
/// </summary>
internal sealed class ShortLived<T>(TimeProvider clock, TimeSpan lifetime, int maxPerValue = int.MaxValue) where T : class
{
    private readonly Dictionary<string, T> m_Values = [];
    private readonly Queue<(string token, DateTimeOffset expires)> m_Expiries = new();
    private readonly Dictionary<T, (int count, string newest)> m_Held = [];

    public string Issue(T value)
    {
        DropExpired();
        var held = m_Held.GetValueOrDefault(value);
        if (held.count >= maxPerValue) return held.newest;

        var token = Secrets.New();
        m_Values[token] = value;
        m_Expiries.Enqueue((token, clock.GetUtcNow() + lifetime));
        m_Held[value] = (held.count + 1, token);
        return token;
    }

    public T? Find(string? token)
    {
        DropExpired();
        return token == null ? null : m_Values.GetValueOrDefault(token);
    }

    /// <summary>Finds the value and uses the token up.</summary>
    public T? Redeem(string? token)
    {
        DropExpired();
        return token != null && Remove(token) is { } value ? value : null;
    }

    private void DropExpired()
    {
        var now = clock.GetUtcNow();
        while (m_Expiries.TryPeek(out var oldest) && oldest.expires <= now) Remove(m_Expiries.Dequeue().token);
    }

    private T? Remove(string token)
    {
        if (!m_Values.Remove(token, out var value)) return null;

        var held = m_Held[value];
        if (held.count > 1) m_Held[value] = (held.count - 1, held.newest);
        else m_Held.Remove(value);
        return value;
    }
}
