namespace Frostline.Shared;

/// <summary>The price of one career-addition level.</summary>
[Configuable]
public sealed class CareerAdditionLevelUpConfig
{
    public int level;
    public int manualCost;
    public int proofCost;
}
