/*
 * Describes one subscription by its term, rewards, privileges and price.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A subscription with its price and privileges.</summary>
[Configuable]
public sealed class LogisticsServiceConfig
{
    public LogisticsServiceType type;
    public string description = "";
    public int durationDays;
    public List<Reward> rewards = [];
    public List<Privilege> privileges = [];
    public float price;
    public int rebate;
    public string purchaseId = "";

    /// <summary>
    /// Worked out from durationDays at each read and kept out of the JSON, so the two cannot
    /// disagree.
    /// </summary>
    [JsonIgnore] public bool isPermanent => durationDays == LogisticsRules.PERMANENT;
}
