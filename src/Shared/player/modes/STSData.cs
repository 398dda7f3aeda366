namespace Frostline.Shared;

/// <summary>A player's part in the space-time storm.</summary>
public sealed class STSData
{
    public ulong damage;
    public int challengeCount;
    public bool dailyRewardReceived;
}
