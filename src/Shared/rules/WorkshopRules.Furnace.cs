namespace Frostline.Shared;

/// <summary>The furnace: a piece gains a diamond rank by melting pieces of its row's rarities and of its diamond rank.</summary>
public static partial class WorkshopRules
{
    public const int MIN_CAN_FURNACE_EQUIPMENT_RARITY = 5;
    public const int MAX_EQUIPMENT_RANK = 10;

    public static bool IsFurnaceCandidate(EquipmentDataBase piece) =>
        piece.rarity >= MIN_CAN_FURNACE_EQUIPMENT_RARITY && piece.rank <= MAX_EQUIPMENT_RANK
        && piece.diamondRank < GameDefine.MAX_DIAMOND_RANK;

    public static WorkshopFurnaceConfig? GetFurnaceConfig(int rarity) =>
        ConfigLoader.Rows<WorkshopFurnaceConfig>().FirstOrDefault(row => row.rarity == rarity);

    /// <summary>
    /// The pieces that would fill the target's slots, each slot taking the first fitting piece not yet taken, in list
    /// order; null when some slot stays empty or the target has no row.
    /// </summary>
    public static List<EquipmentDataBase>? FindFurnaceMaterials(EquipmentDataBase target, IEnumerable<EquipmentDataBase> pieces)
    {
        if (GetFurnaceConfig(target.rarity) is not { } row) return null;

        var pool = pieces.ToList();
        var chosen = new List<EquipmentDataBase>();
        foreach (var rarity in row.materialRaritys)
        {
            var fit = pool.FirstOrDefault(piece => !ReferenceEquals(piece, target) && !chosen.Contains(piece)
                && piece.rarity == rarity && piece.diamondRank == target.diamondRank);
            if (fit == null) return null;

            chosen.Add(fit);
        }

        return chosen;
    }

    /// <summary>Why these materials cannot raise the target, or null when they can.</summary>
    public static string? CheckFurnace(EquipmentDataBase target, IReadOnlyList<EquipmentDataBase> materials)
    {
        if (!IsFurnaceCandidate(target) || GetFurnaceConfig(target.rarity) is not { } row) return "该装备无法炼化";
        if (materials.Distinct().Count() != materials.Count || materials.Contains(target)) return "材料重复";
        if (materials.Any(piece => piece.diamondRank != target.diamondRank)) return "材料钻级不符";

        var needed = row.materialRaritys.Order();
        return needed.SequenceEqual(materials.Select(piece => piece.rarity).Order()) ? null : "材料星级不符";
    }

    /// <summary>Each material's worth split by itself into shards and crystals, then summed.</summary>
    public static (int shards, int crystals) FurnaceYield(IEnumerable<EquipmentDataBase> materials)
    {
        var (shards, crystals) = (0, 0);
        foreach (var piece in materials)
        {
            var split = ConfigLoader.GetDebrisCrystalCountByExp(piece.expValue);
            (shards, crystals) = (shards + split.shards, crystals + split.crystals);
        }

        return (shards, crystals);
    }
}
