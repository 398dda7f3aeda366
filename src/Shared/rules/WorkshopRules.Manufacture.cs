namespace Frostline.Shared;

/// <summary>What a recipe costs and what it makes; the server rolls, the client pays the same costs after a success.</summary>
public static partial class WorkshopRules
{
    public const int MANUFACTURE_TEN_TIMES = 10;

    /// <summary>What the workshop's two buttons make at once; nothing else is ever asked for.</summary>
    public static bool IsManufactureCount(int count) => count is 1 or MANUFACTURE_TEN_TIMES;

    /// <summary>Whether the warehouse holds the materials of <paramref name="count"/> pieces.</summary>
    public static bool CanManufacture(WorkshopManufactureConfig recipe, int count, Func<int, int> owned) =>
        count >= 1 && recipe.materials.Select((id, i) => owned(id) >= (long)recipe.materialsCount[i] * count).All(enough => enough);

    /// <summary>Each material id with what <paramref name="count"/> pieces take of it.</summary>
    public static IEnumerable<(int id, int count)> ManufactureCost(WorkshopManufactureConfig recipe, int count) =>
        recipe.materials.Select((id, i) => (id, recipe.materialsCount[i] * count));

    /// <summary>The equipment rows that a recipe picks its sub-type from: its item type at its rank.</summary>
    public static List<EquipmentDataBase> ManufactureRows(WorkshopManufactureConfig recipe) =>
        [.. ConfigLoader.equipmentConfigs.Where(row => row.type == ToItemType(recipe.type) && row.rank == recipe.rank)];

    public static List<EquipmentDataBase> RollManufacture(WorkshopManufactureConfig recipe, int count, Random random)
    {
        var rows = ManufactureRows(recipe);
        return [.. Enumerable.Range(0, count)
            .Select(_ => ItemFactory.CreateEquipment(random.RandomElement(rows)!, recipe.GetRandomEquipmentRarity(random), random))];
    }

    /// <summary>With the switch on a 1-star piece is melted at once, each piece split into shards and crystals by itself.</summary>
    public static bool IsAutoDecomposed(EquipmentDataBase piece, bool autoDecompose) => autoDecompose && piece.rarity == 1;

    public static (int shards, int crystals) AutoDecomposeYield(IEnumerable<EquipmentDataBase> pieces, bool autoDecompose) =>
        MeltYield(pieces.Where(piece => IsAutoDecomposed(piece, autoDecompose)));

    /// <summary>New pieces melted, each split into shards and crystals by the base experience of its rank.</summary>
    public static (int shards, int crystals) MeltYield(IEnumerable<EquipmentDataBase> pieces)
    {
        var (shards, crystals) = (0, 0);
        foreach (var piece in pieces)
        {
            var split = ConfigLoader.GetDebrisCrystalCountByExp(ConfigLoader.GetEquipmentBaseExpByRank(piece.rank));
            (shards, crystals) = (shards + split.shards, crystals + split.crystals);
        }

        return (shards, crystals);
    }

    /// <summary>The red dot's question: a type of which ten can be made at this level, if any.</summary>
    public static WorkshopItemType? FirstTypeMakeableTenTimes(int manufactureLevel, Func<int, int> owned) =>
        Enum.GetValues<WorkshopItemType>()
            .Where(type => ConfigLoader.GetWorkshopManufactureConfig(manufactureLevel, type) is { } recipe
                && CanManufacture(recipe, MANUFACTURE_TEN_TIMES, owned))
            .Select(type => (WorkshopItemType?)type).FirstOrDefault();

    public static ItemType ToItemType(WorkshopItemType type) => (ItemType)((int)type + 1);
}
