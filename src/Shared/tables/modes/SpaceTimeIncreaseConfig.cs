using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A research item of the space-time institute.</summary>
[Configuable]
public sealed class SpaceTimeIncreaseConfig
{
    public SpaceTimeIncreaseNameType nameType;
    public SpaceTimeIncreaseType type;
    public int unlockLevel;
    public int maxUpgradeLevel;

    /// <summary>The gain per level, one entry per rank of ten levels.</summary>
    public int[] upgradeIncrementGains = [];

    public int typeCostIncrease;

    [JsonIgnore] public string iconPath => $"Icon_Research_{nameType.keyText}";
}
