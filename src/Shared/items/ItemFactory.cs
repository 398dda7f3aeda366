namespace Frostline.Shared;

/// <summary>Makes owned items from their rows. Equipment is made by the server alone, which rolls its entries.</summary>
public static class ItemFactory
{
    /// <summary>One stack, or <paramref name="count"/> pieces of equipment. A rarity of 0 is the row's.</summary>
    public static List<ItemDataBase> Create(int itemId, int count, int rarity, Random random)
    {
        var row = ConfigLoader.FindItemConfig(itemId) ?? throw new ArgumentException($"No item {itemId}.", nameof(itemId));
        if (count < 1) return [];

        return row is EquipmentDataBase equipment
            ? [.. Enumerable.Range(0, count).Select(_ => CreateEquipment(equipment, rarity, random))]
            : [row.Clone(count)];
    }

    /// <summary>The items that the item rewards of a list stand for.</summary>
    public static List<ItemDataBase> Create(IEnumerable<Reward> rewards, Random random) =>
    [
        .. rewards.Where(reward => reward.rewardType == RewardType.Item)
            .SelectMany(reward => Create(reward.itemId, reward.count, reward.rarity, random)),
    ];

    public static EquipmentDataBase CreateEquipment(EquipmentDataBase row, int rarity, Random random)
    {
        var equipment = (EquipmentDataBase)row.Clone(1);
        equipment.uuid = random.NextUuid();
        equipment.rarity = rarity > 0 ? rarity : Math.Max(row.rarity, 1);
        RollEntries(equipment, random);
        return equipment;
    }

    /// <summary>Rolls entries of new kinds until the piece has as many as its rarity carries.</summary>
    public static void RollEntries(EquipmentDataBase equipment, Random random)
    {
        if (ConfigLoader.GetEquipmentEntrySpawnConfig(equipment.rarity) is not { } spawn) return;

        var unused = ConfigLoader.equipmentEntryConfigs.Where(entry => !equipment.entryDict.ContainsKey(entry.type)).ToList();
        foreach (var entry in random.RandomElements(unused, spawn.count - equipment.entryDict.Count))
        {
            var range = entry.GetRange(spawn.level);
            equipment.entryDict[entry.type] = MathF.Round(random.NextFloat(range[0], range[1]), 1);
        }
    }
}
