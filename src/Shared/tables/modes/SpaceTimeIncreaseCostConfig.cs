namespace Frostline.Shared;

/// <summary>The base price of a research level within each rank.</summary>
[Configuable]
public sealed class SpaceTimeIncreaseCostConfig
{
    public int level;
    public int[] rankCost = [];
}
