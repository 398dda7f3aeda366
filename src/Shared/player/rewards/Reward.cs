using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>An amount of a currency or an item that a table, a mail or a mission pays.</summary>
public sealed class Reward : IDescriptor
{
    public RewardType rewardType;
    public int itemId;
    public int rarity;
    public int count;

    [JsonIgnore]
    public string iconPath => itemId == 0 ? $"Icon_{rewardType.keyText}" : ConfigLoader.FindItemConfig(itemId)?.iconPath ?? "";

    public static Reward Of(RewardType type, int count) => new() { rewardType = type, count = count };

    public static Reward OfItem(int itemId, int count, int rarity = 0) =>
        new() { rewardType = RewardType.Item, itemId = itemId, count = count, rarity = rarity };

    /// <summary>Pays a currency. An item is not paid here: only the server makes items.</summary>
    public void ApplyTo(GameData player)
    {
        switch (rewardType)
        {
            case RewardType.Gold:
                player.AddGold(count);
                break;
            case RewardType.SnowFoxBadge:
                player.AddBadges(count);
                break;
            case RewardType.TrainingBook:
                player.expBook += count;
                break;
            case RewardType.UnpurifiedSpaceTimeCrystal:
                player.unpurifiedSpaceTimeCrystal += count;
                break;
            case RewardType.CommanderExp:
                player.commanderExp += count;
                break;
            case RewardType.LogisticsExp:
                player.logisticsExp += count;
                break;
            case RewardType.ArenaExp:
                player.arenaExp += count;
                break;
        }
    }
}
