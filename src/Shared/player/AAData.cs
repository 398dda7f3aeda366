namespace Frostline.Shared;

/// <summary>A user's real-name certification and minor-protection counters.</summary>
public sealed class AAData
{
    public DateTimeOffset updateTime;
    public string idCard = "";
    public string realName = "";

    /// <summary>The certification token, empty until certified.</summary>
    public string pi = "";

    /// <summary>When a guest's trial period began, in Unix seconds.</summary>
    public long unidTs;

    public int unidTryedTime;
    public int childPlayedTime;
    public uint childMonthCharge;
}
