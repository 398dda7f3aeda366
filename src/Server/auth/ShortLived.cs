namespace Frostline.Server;

/// <summary>Secret tokens that stand for a value for a while. They live in memory only, so a restart ends them all.</summary>
internal sealed class ShortLived<T>(TimeProvider clock, TimeSpan lifetime) where T : class
{
    private readonly Dictionary<string, T> m_Values = [];
    private readonly Queue<(string token, DateTimeOffset expires)> m_Expiries = new();

    public string Issue(T value)
    {
        DropExpired();
        var token = Secrets.New();
        m_Values[token] = value;
        m_Expiries.Enqueue((token, clock.GetUtcNow() + lifetime));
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
        return token != null && m_Values.Remove(token, out var value) ? value : null;
    }

    private void DropExpired()
    {
        var now = clock.GetUtcNow();
        while (m_Expiries.TryPeek(out var oldest) && oldest.expires <= now) m_Values.Remove(m_Expiries.Dequeue().token);
    }
}
