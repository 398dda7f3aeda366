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

    public NewAccountSettings newAccount { get; set; } = new();

    /// <summary>How an account starts out.</summary>
    public sealed class NewAccountSettings
    {
        public Identity identity { get; set; }

        public bool skipGuide { get; set; }

        public bool admin { get; set; }
    }
}
