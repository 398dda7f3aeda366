namespace Frostline.Server;

/// <summary>Every short-lived proof that the server has handed out. A refused call does not give a used one back.</summary>
internal sealed class Credentials(TimeProvider clock, ServerSettings settings)
{
    /// <summary>To the uid that may sign in.</summary>
    public readonly ShortLived<string> tickets = new(clock, TimeSpan.FromMinutes(5));

    /// <summary>
    /// To the fingerprint of the session's refresh token. A game holds one for its calls and one for its realtime line; a
    /// session that refreshes a thousand times an hour gets the same few back, not a thousand to keep for that hour.
    /// </summary>
    public readonly ShortLived<string> accessTokens = new(clock, TimeSpan.FromHours(1), maxPerValue: 4);

    public readonly ShortLived<OutsideAccount> proofs = new(clock, TimeSpan.FromMinutes(5));

    public readonly Captchas captchas = new(clock);

    public readonly SignInLimits signInLimits = new(clock, settings.signInLimit);

    public readonly SignUpLimits signUpLimits = new(clock, settings.newAccountsPerHour);

    /// <summary>An account with one of the outside services.</summary>
    public sealed record OutsideAccount(LoginProvider provider, string id);
}
