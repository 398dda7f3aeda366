namespace Frostline.Server;

/// <summary>The "Server:SignInLimit" section: how many wrong passwords may be tried, and how long a guesser then waits.</summary>
public sealed class SignInLimitSettings
{
    /// <summary>Wrong passwords for one name, or from one address, with less than <see cref="window"/> between them.</summary>
    public int attempts { get; set; } = 5;

    /// <summary>A name or address that has tried nothing for this long, nor waits, starts afresh.</summary>
    public TimeSpan window { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>The wait after the last allowed wrong password; it doubles with each wrong one after.</summary>
    public TimeSpan firstWait { get; set; } = TimeSpan.FromMinutes(1);

    public TimeSpan maxWait { get; set; } = TimeSpan.FromHours(1);
}
