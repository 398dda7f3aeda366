namespace Frostline.Shared;

/// <summary>A reward for a total of yuan recharged.</summary>
[Configuable]
public sealed class RechargeRebateConfig
{
    public int level;
    public int totalRecharge;
    public List<Reward> rewards = [];
}
