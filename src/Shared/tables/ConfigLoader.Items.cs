/*
 * Looks up items, materials, equipment growth and workshop recipes, and draws random equipment
 * from them. Lookups either scan a table or use a dictionary that the current table set builds
 * once. Levels and experience convert both ways through the cost column that RankIndex picks, and
 * the experience of a piece can then be split into crystals and shards.
 */
namespace Frostline.Shared;

public static partial class ConfigLoader
{
    /// <summary>
    /// Null for an unknown id, and for 0, which itemConfigDict leaves out.
    /// </summary>
    public static ItemDataBase? FindItemConfig(int id) => itemConfigDict.GetValueOrDefault(id);

    public static MaterialData? GetMaterialConfig(int id) => materialConfigs.FirstOrDefault(row => row.id == id);

    public static List<MaterialData> GetMaterialConfigs(MaterialType materialType) =>
        [.. materialConfigs.Where(row => row.materialType == materialType)];

    public static List<MaterialData> GetEquipmentMaterialConfigs() => [.. materialConfigs.Where(row => row.isEquipmentMaterial)];

    public static List<MaterialData> GetTransferCertificateConfigs() =>
        materialConfigs.Where(row => row.id is >= MaterialData.CERTIFICATE_BATTLE_ID and <= MaterialData.CERTIFICATE_STRATEGY_ID)
            .ToList();

    /// <summary>
    /// If a level is repeated, its first row counts; a level without a row gives null.
    /// </summary>
    public static EquipmentLevelUpConfig? GetEquipmentLevelUpConfig(int level) =>
        tables.Derive(static () => equipmentLevelUpConfigs.IndexByFirst(row => row.level)).GetValueOrDefault(level);

    /// <summary>
    /// A rarity without a row gets neutral growth and the initial level cap instead of null, so
    /// callers need no check.
    /// </summary>
    public static EquipmentRarityConfig GetEquipmentRarityConfig(int rarity) =>
        tables.Derive(static () => equipmentRarityConfigs.IndexByFirst(row => row.rarity)).GetValueOrDefault(rarity)
        ?? new EquipmentRarityConfig { growth = 1, maxLevel = GameDefine.EQUIPMENT_INIT_MAX_LEVEL };

    /// <summary>
    /// Adds the costs of levels 0 to level - 1: level 3 sums the rows of levels 0, 1 and 2, and
    /// level 0 needs nothing. A gap in the table throws, since skipping it would give too low a
    /// total.
    /// </summary>
    public static int GetEquipmentLevelTotalExpNeeded(int level, int rank)
    {
        var total = 0;
        for (var passed = 0; passed < level; passed++)
        {
            var row = GetEquipmentLevelUpConfig(passed) ?? throw new InvalidDataException($"No equipment level {passed}.");
            total += row.expNeeded[RankIndex(rank)];
        }

        return total;
    }

    /// <summary>
    /// Walks the rows in table order, so they must ascend by level without gaps. With costs 10 and
    /// 20 at levels 0 and 1, 9 gives level 0, 10 and 29 give level 1, and 30 gives level 2.
    /// </summary>
    public static int GetEquipmentLevelByExp(int exp, int rank)
    {
        var rows = equipmentLevelUpConfigs;
        long needed = 0;
        for (var index = 0; index < rows.Count; index++)
        {
            // Here needed is the total that reaches this row's level, before the row's own cost is
            // added; anything short of it belongs to the level below.
            if (exp <= needed) return exp == needed ? rows[index].level : rows[index].level - 1;

            needed += rows[index].expNeeded[RankIndex(rank)];
        }

        // Experience beyond the last row's total stays at the last level.
        return rows[^1].level;
    }

    /// <summary>The experience that a piece of this rank is worth by itself.</summary>
    public static int GetEquipmentBaseExpByRank(int rank) => GetEquipmentLevelTotalExpNeeded(1, rank);

    /// <summary>
    /// Takes as many crystals as fit, then shards from the rest; what is less than a shard is
    /// dropped. Splitting pieces one by one can therefore yield less than splitting their sum.
    /// </summary>
    public static (int shards, int crystals) GetDebrisCrystalCountByExp(long exp)
    {
        var (crystals, rest) = Math.DivRem(exp, GameDefine.EQUIPMENT_CRYSTAL_TO_EXP);
        return ((int)rest / GameDefine.EQUIPMENT_DEBRIS_TO_EXP, (int)crystals);
    }

    public static EquipmentEntryConfig? GetEquipmentEntryConfig(EntryType type) =>
        tables.Derive(static () => equipmentEntryConfigs.IndexByFirst(row => row.type)).GetValueOrDefault(type);

    public static EquipmentEntrySpawnConfig? GetEquipmentEntrySpawnConfig(int rarity) =>
        tables.Derive(static () => equipmentEntrySpawnConfigs.IndexByFirst(row => row.rarity)).GetValueOrDefault(rarity);

    public static WorkshopManufactureConfig? GetWorkshopManufactureConfig(int manufactureLevel, WorkshopItemType itemType) =>
        workshopManufactureConfig.FirstOrDefault(row => row.level == manufactureLevel && row.type == itemType);

    public static ManufactureLevelConfig? GetManufactureLevelConfig(int level) =>
        manufactureLevelConfigs.FirstOrDefault(row => row.level == level);

    /// <summary>Draws the rarity of a dropped material.</summary>
    public static int GetRandomManufactureMaterial(int manufactureLevel, Random random) =>
        GetManufactureLevelConfig(manufactureLevel)?.GetRandomMaterialRarity(random)
        ?? throw new InvalidDataException($"No manufacture level {manufactureLevel}.");

    /// <summary>
    /// Draws the kind, then the sub-type, then the rarity. Changing that order changes what a
    /// seeded Random produces.
    /// </summary>
    public static (int id, int rarity) GetRandomManufactureEquipmentInfo(int manufactureLevel, Random random)
    {
        var kind = random.RandomEnum<WorkshopItemType>();
        var recipe = GetWorkshopManufactureConfig(manufactureLevel, kind)
            ?? throw new InvalidDataException($"No {kind} recipe at manufacture level {manufactureLevel}.");
        return (GetRandomEquipmentConfig(kind, recipe.rank, random).id, recipe.GetRandomEquipmentRarity(random));
    }

    /// <summary>Draws a weapon, armor or ornament of a rank, every type of it being equally likely.</summary>
    public static EquipmentDataBase GetRandomEquipmentConfig(WorkshopItemType kind, int rank, Random random)
    {
        return kind switch
        {
            WorkshopItemType.Weapon => Find(weaponConfigs, (int)random.RandomEnum<WeaponType>()),
            WorkshopItemType.Armor => Find(armorConfigs, (int)random.RandomEnum<ArmorType>()),
            _ => Find(ornamentConfigs, (int)random.RandomEnum<OrnamentType>()),
        };

        // Throws when the drawn sub-type has no row at this rank, so the tables need one for each
        // member of the sub-type enums.
        EquipmentDataBase Find(IEnumerable<EquipmentDataBase> rows, int subtype) =>
            rows.First(row => row.subtype == subtype && row.rank == rank);
    }

    /// <summary>
    /// Turns a rank, counted from 1, into an array index. Ranks outside the range use the nearest
    /// column: 0 reads the same one as 1.
    /// </summary>
    private static int RankIndex(int rank) => Math.Clamp(rank, 1, GameDefine.MAX_EQUIPMENT_RANK) - 1;
}
