namespace Frostline.Shared;

/// <summary>The levels of the vehicle's systems.</summary>
public sealed class GarageData
{
    public Dictionary<SystemUpgradePart, int> systemUpgradeDict = [];
}
