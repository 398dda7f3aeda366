namespace Frostline.Shared;

/// <summary>The contents of one hire treasure box.</summary>
[Configuable]
public sealed class HireTreasureConfig
{
    public List<Reward> rewards = [];
}
