namespace Frostline.Shared;

/// <summary>One stage of an achievement.</summary>
[Configuable]
public sealed class AchievementConfig
{
    public StatType statType;
    public int statValue;
    public List<Reward> rewards = [];
}
