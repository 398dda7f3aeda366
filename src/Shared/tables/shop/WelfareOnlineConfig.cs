namespace Frostline.Shared;

/// <summary>A reward for minutes spent online in a day.</summary>
[Configuable]
public sealed class WelfareOnlineConfig
{
    public int minutes;
    public WelfareOnlineRewardType rewardType;
    public int count;
    public string iconPath = "";
}
