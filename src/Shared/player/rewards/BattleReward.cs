/*
 * Keeps a running count for one kind of drop, which BattleRewardCollection finds again by type and
 * item id, except for equipment.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>One entry of what battles have dropped.</summary>
public sealed class BattleReward : IDescriptor
{
    public BattleRewardType rewardType;
    public int count;
    public int itemId;
    public int rarity;

    [JsonIgnore]
    public string iconPath => itemId == 0 ? $"Icon_{rewardType.keyText}" : ConfigLoader.FindItemConfig(itemId)?.iconPath ?? "";

    public BattleReward Add(int amount)
    {
        // Zero and negative amounts leave the count as it was.
        if (amount > 0) count += amount;
        return this;
    }
}
