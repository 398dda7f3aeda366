using System.Security.Cryptography;

namespace Frostline.Server;

/// <summary>The codes sent to phones: short-lived, good once, and void after a few wrong guesses.</summary>
internal sealed class Captchas(TimeProvider clock)
{
    private const int Digits = 6;
    private const int MaxTries = 5;

    private static readonly TimeSpan s_Lifetime = TimeSpan.FromMinutes(5);

    // A little under the client's countdown, so that an honest player never meets it.
    private static readonly TimeSpan s_ResendDelay = TimeSpan.FromSeconds(25);

    private readonly Dictionary<string, Captcha> m_ByMobile = [];
    private DateTimeOffset m_LastSweep;

    public bool TrySend(string mobile)
    {
        var now = clock.GetUtcNow();

        // Anyone may ask for codes to any number, so the old ones are swept now and then rather than on every request.
        if (now - m_LastSweep >= s_ResendDelay)
        {
            m_LastSweep = now;
            foreach (var (number, captcha) in m_ByMobile)
            {
                if (now - captcha.sent >= s_Lifetime) m_ByMobile.Remove(number);
            }
        }

        if (m_ByMobile.TryGetValue(mobile, out var last) && now - last.sent < s_ResendDelay) return false;

        m_ByMobile[mobile] = new Captcha(RandomNumberGenerator.GetString("0123456789", Digits), now);
        return true;
    }

    public string? Find(string mobile) =>
        m_ByMobile.TryGetValue(mobile, out var captcha) && captcha.tries < MaxTries
        && clock.GetUtcNow() - captcha.sent < s_Lifetime
            ? captcha.code
            : null;

    public bool TryRedeem(string mobile, string guess)
    {
        if (Find(mobile) is not { } code) return false;
        if (code == guess) return m_ByMobile.Remove(mobile);

        m_ByMobile[mobile] = m_ByMobile[mobile] with { tries = m_ByMobile[mobile].tries + 1 };
        return false;
    }

    private sealed record Captcha(string code, DateTimeOffset sent, int tries = 0);
}
