namespace Frostline.Shared;

public static partial class CombatLabRules
{
    /// <summary>Heroes of a lower base rarity feed nothing to the lab; above it, each rarity step reached gives one unit.</summary>
    public const int MIN_FEEDING_RARITY = 3;

    public static bool IsMaxLevel(int level) => level >= combatLabLevelUpConfigs.Count;

    /// <summary>The price of the next level, or null at the top.</summary>
    public static int? NextCost(int level) => IsMaxLevel(level) ? null : combatLabLevelUpConfigs[Math.Max(level, 0)].cost;

    /// <summary>Hero id → combat data still to take, from the hero record and the marks of what was taken.</summary>
    public static Dictionary<int, int> Receivable(FlagCollection flags)
    {
        var receivable = new Dictionary<int, int>();
        foreach (var (id, record) in flags.memberRecordDict)
        {
            if (CharacterFactory.FindCharacterConfig(id) is not { rarity: > MIN_FEEDING_RARITY }) continue;

            var taken = flags.combatDataReceivedDict.TryGetValue(id, out var received) ? received : MIN_FEEDING_RARITY;
            if (record - taken >= 1) receivable[id] = record - taken;
        }

        return receivable;
    }

    /// <summary>Marks the record as taken, so that the same steps are never paid twice.</summary>
    public static void MarkReceived(FlagCollection flags, IEnumerable<int> ids)
    {
        foreach (var id in ids) flags.combatDataReceivedDict[id] = flags.memberRecordDict[id];
    }

    /// <summary>Pays the next level and takes it; false at the top or without the combat data.</summary>
    public static bool TryLevelUp(GameData player)
    {
        if (NextCost(player.combatLabLevel) is not { } cost) return false;
        if (player.GetItemCount(MaterialData.COMBAT_DATA_ID) < cost) return false;

        if (cost > 0) player.RemoveItem(MaterialData.COMBAT_DATA_ID, cost);

        player.combatLabLevel++;
        return true;
    }
}
