namespace Frostline.Server;

/// <summary>The "Server" section of the deployment settings.</summary>
public sealed class ServerSettings
{
    public enum Identity
    {
        Adult,
        Guest,
        Minor,
    }

    /// <summary>Off for maintenance: the login screen then refuses to start the game.</summary>
    public bool isRunning { get; set; } = true;

    public bool enableRedeem { get; set; } = true;

    public bool enableWechatLogin { get; set; }

    public string minClientVersion { get; set; } = "1.0.0";

    /// <summary>Whether computer-run rivals fight the storm boss, so that one player alone finds it worn down.</summary>
    public bool stormRivals { get; set; } = true;

    public NewAccountSettings newAccount { get; set; } = new();

    public SignInLimitSettings signInLimit { get; set; } = new();

    /// <summary>New accounts that callers from one address may make in an hour; past it, signing up there waits.</summary>
    public int newAccountsPerHour { get; set; } = 5000;

    /// <summary>Devices that the simulated push service keeps; past it, the one heard from least recently makes room.</summary>
    public int maxPushDevices { get; set; } = 50_000;

    /// <summary>
    /// Realtime lines open at once, for all players together. Each holds a socket, so they must leave room below the
    /// process's limit of open files for the calls: past it, a new line is turned away and chat waits, but play goes on.
    /// </summary>
    public int maxRealtimeLines { get; set; } = 10_000;

    /// <summary>
    /// Connections open at once for calls, realtime lines aside. Each holds a file too: a client that opened connections
    /// until none were left would bring the whole process down. Past it a new connection is closed at once. Together with
    /// the realtime lines it must stay below the process's limit of open files, with room for the database and the runtime.
    /// </summary>
    public int maxConnections { get; set; } = 8_000;

    /// <summary>The code that the client also knows, and marks as used in the player's record.</summary>
    public string localRedeemCode { get; set; } = RedeemRules.DEFAULT_LOCAL_CODE;

    public int localRedeemBadges { get; set; } = 200;

    /// <summary>The codes handed out to players; each works once for each player.</summary>
    public List<RedeemCode> redeemCodes { get; set; } =
    [
        new() { code = "BASECAMP2026", badges = 300 },
        new() { code = "AURORANIGHT", badges = 100 },
        new() { code = "FOXPASSBACK", type = RedeemRules.PASS_CHECK },
    ];

    /// <summary>A code, what it grants and what kind it is ("pass_check" also hands out the snow-fox pass).</summary>
    public sealed class RedeemCode
    {
        public string code { get; set; } = "";

        public int badges { get; set; }

        public string type { get; set; } = "";
    }

    /// <summary>How an account starts out.</summary>
    public sealed class NewAccountSettings
    {
        public Identity identity { get; set; }

        public bool skipGuide { get; set; }

        public bool admin { get; set; }
    }
}
