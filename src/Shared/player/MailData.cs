using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A mail in the player's mail box.</summary>
public sealed class MailData
{
    public string uuid = "";
    public string title = "";
    public string content = "";
    public List<string>? contentParams;
    public DateTimeOffset time;
    public DateTimeOffset expire;
    public Status status;
    public List<Reward> rewards = [];

    public enum Status
    {
        Unview = 0,
        Viewed = 1,
        Received = 2,
    }

    public string GetContent()
    {
        if (contentParams == null) return content;

        try
        {
            return string.Format(content, [.. contentParams]);
        }
        catch (FormatException)
        {
            return content;
        }
    }

    public bool CheckRewards() => rewards.Count > 0 && status != Status.Received;

    /// <summary>Whether the mail still wants the player's attention: unread, or holding rewards.</summary>
    public bool CheckOperable() => status == Status.Unview || CheckRewards();

    /// <summary>Read, and holding nothing more.</summary>
    public bool CheckDeletable() => status != Status.Unview && !CheckRewards();

    /// <summary>A mail of the year 9999 never expires.</summary>
    [JsonIgnore]
    public bool expires => expire.Year < DateTimeOffset.MaxValue.Year;
}
