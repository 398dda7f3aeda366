/*
 * Checks the item tables and what refers to them: equipment growth, workshop recipes, the furnace
 * and trades. CheckRows applies the shared rules to one item type at a time, and the later methods
 * add what is special to each area. Many rules run over the scale from 1 to 10 in s_OneToTen, and
 * AtEveryRank crosses it with an enum to list the combinations a table must cover. Weight lists
 * count from 0 while rarities count from 1, so an index is raised by one before it is compared.
 */
using System.Reflection;

namespace Frostline.Dev;

/// <summary>Items, equipment growth and the workshop's recipes.</summary>
internal sealed class ItemCheck : IContentCheck
{
    private const int IdsPerType = 100000;
    private const int ShardExp = 40;
    /// <summary>
    /// Levels that the level-up table must hold beyond the highest maxLevel: a highest maxLevel of
    /// 100 would call for rows from 0 to 125.
    /// </summary>
    private const int DiamondLevels = 25;

    private static readonly int[] s_OneToTen = [.. Enumerable.Range(1, 10)];

    public void Run(CheckReport report)
    {
        CheckRows<WeaponData>(report);
        CheckRows<ArmorData>(report);
        CheckRows<OrnamentData>(report);
        CheckRows<MaterialData>(report);
        CheckRows<PropData>(report);
        CheckEquipment(report);
        CheckMaterialsAndProps(report);
        CheckGrowth(report);
        CheckWorkshop(report);
        CheckTrade(report);
        report.At("texts").Term("X阶", 1);
        report.At("texts").Term("材料掉落对应关卡数", 2);
    }

    private static void CheckRows<T>(CheckReport report) where T : ItemDataBase
    {
        // Uniqueness is tested within one table; the id range tested below keeps the ids of
        // different types apart.
        report.Unique((T row) => row.id);
        report.Unique((T row) => row.name);
        foreach (var (item, at) in report.Rows<T>())
        {
            // Integer division drops the last five digits, so an item with id 300012 must have the
            // type whose value is 3.
            at.Require(item.id / IdsPerType == (int)item.type);
            at.Require(item.rarity is >= 1 and <= 10);
            at.Sprite($"Icon_{item.name}");
            at.Term($"{item.name}描述");
            if (item is EquipmentDataBase piece) at.Require(piece.baseAttribute.CalculateCE() > 0);
        }
    }

    private static void CheckEquipment(CheckReport report)
    {
        report.Covers((WeaponData row) => (row.weaponType, row.rank), AtEveryRank<WeaponType>());
        report.Covers((ArmorData row) => (row.armorType, row.rank), AtEveryRank<ArmorType>());
        report.Covers((OrnamentData row) => (row.ornamentType, row.rank), AtEveryRank<OrnamentType>());
        foreach (var (weapon, at) in report.Rows<WeaponData>())
        {
            // Of the effects only hit is mandatory; the loop below tests the others when they are
            // filled in.
            at.Require(weapon is { spritePath.Length: > 0, bonePoint.Length: > 0, effects.hit.Length: > 0 });
            // May be null, which the line above has then reported; the null-conditional reads
            // below keep the loop going for the remaining weapons.
            var effects = weapon.effects;
            foreach (var effect in new[] { effects?.use, effects?.bullet, effects?.hit, effects?.criHit })
            {
                if (!string.IsNullOrEmpty(effect)) at.Asset<Template>(effect);
            }
        }
    }

    private static void CheckMaterialsAndProps(CheckReport report)
    {
        RequireNamedItems<MaterialData>(report);
        RequireNamedItems<PropData>(report);

        foreach (var kind in Enum.GetValues<PropType>().Except(ConfigLoader.propConfigs.Select(prop => prop.propType)))
        {
            report.Table<PropData>().Fail($"has no {kind}");
        }

        foreach (var (prop, at) in report.Rows<PropData>())
        {
            // The first parameter must be positive; a missing or empty list fails, and further
            // entries are not looked at.
            if (prop.propType is PropType.GoldBag or PropType.ExpBookBag) at.Require(prop.useParams is [> 0, ..]);
            if (prop.propType == PropType.RareCharacterIntel)
            {
                // Both a prop that no hero names and one that two heroes share fail.
                at.Require(CharacterFactory.characterConfigs.Count(hero => hero.propId == prop.id) == 1, "needs one owner");
            }
        }
    }

    /// <summary>Every item id that the code names has a row.</summary>
    private static void RequireNamedItems<T>(CheckReport report)
    {
        // Constants count as static fields, so ids declared with const are found here; properties
        // are not.
        foreach (var constant in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only integers above 100000 are taken for item ids, so smaller constants of the class
            // are passed over.
            if (constant.GetValue(null) is int id and > IdsPerType) report.Table<T>().Item(id);
        }
    }

    private static void CheckGrowth(CheckReport report)
    {
        report.Covers((EquipmentRarityConfig row) => row.rarity, s_OneToTen);
        report.Covers((EquipmentEntrySpawnConfig row) => row.rarity, s_OneToTen);
        report.Covers((EquipmentEntryConfig row) => row.type, Enum.GetValues<EntryType>());
        var topLevel = ConfigLoader.equipmentRarityConfigs.Max(row => row.maxLevel) + DiamondLevels;
        report.Counts((EquipmentLevelUpConfig row) => row.level, 0, topLevel);
        foreach (var (row, at) in report.Rows<EquipmentLevelUpConfig>())
        {
            // The count comes first because Min throws on an empty sequence.
            at.Require(row.expNeeded.Count() == s_OneToTen.Length && row.expNeeded.Min() >= ShardExp);
        }

        foreach (var (row, at) in report.Rows<EquipmentEntrySpawnConfig>()) at.Require(row.level is >= 1 and <= 3);
        foreach (var (row, at) in report.Rows<EquipmentEntryConfig>())
        {
            var ranges = new[] { row.range1, row.range2, row.range3 };
            // Exactly two numbers, the second positive and not below the first: [0, 5] passes, [5,
            // 3] and [0, 0] fail.
            at.Require(ranges.All(range => range is [var low, > 0 and var high] && low <= high), "a range is not [low, high]");
        }
    }

    private static void CheckWorkshop(CheckReport report)
    {
        report.Counts((ManufactureLevelConfig row) => row.level, 1, 1);
        // Tuples compare by chapter first and by level only within the same chapter, so (1, 5)
        // comes before (2, 1).
        report.Rises((ManufactureLevelConfig row) => (row.unlockChapter, row.unlockLevel));
        foreach (var (row, at) in report.Rows<ManufactureLevelConfig>())
        {
            at.Require(s_OneToTen.Contains(row.level));
            at.Stage(row.unlockChapter, row.unlockLevel);
            var rarities = ConfigLoader.GetEquipmentMaterialConfigs().Select(material => material.rarity);
            // Index 0 stands for rarity 1. Weights of 70, 30 and 0 need materials of rarities 1
            // and 2, while the zero asks nothing of rarity 3.
            at.Require(row.materialWeights.Index().All(odds => odds.Item == 0 || rarities.Contains(odds.Index + 1)));
        }

        // The rank of each pair is used as a manufacture level here, and levels without a config
        // row need no recipe.
        report.Covers(
            (WorkshopManufactureConfig row) => (row.type, row.level),
            AtEveryRank<WorkshopItemType>().Where(recipe => ConfigLoader.GetManufactureLevelConfig(recipe.rank) != null));
        // The first recipe sets the number of materials that the others must match, so the table
        // must not be empty at this point.
        var cells = ConfigLoader.workshopManufactureConfig[0].materials.Count();
        foreach (var (recipe, at) in report.Rows<WorkshopManufactureConfig>())
        {
            at.Require(recipe.rarityWeights.Sum() == 100);
            at.Require(s_OneToTen.Contains(recipe.rank));
            at.Require(recipe.materials.Count() == cells && recipe.materialsCount.Count() == cells);
            foreach (var id in recipe.materials) at.Item(id);
        }

        // Every rarity that the furnace takes has a row, and melts only pieces that manufacture can make.
        var made = ConfigLoader.workshopManufactureConfig
            .SelectMany(recipe => recipe.rarityWeights.Index().Where(odds => odds.Item > 0).Select(odds => odds.Index + 1)).ToHashSet();
        // The second argument is a count, so the range ends at 10: a minimum of 3 would give 8
        // values, 3 to 10.
        report.Covers((WorkshopFurnaceConfig row) => row.rarity,
            Enumerable.Range(WorkshopRules.MIN_CAN_FURNACE_EQUIPMENT_RARITY, 11 - WorkshopRules.MIN_CAN_FURNACE_EQUIPMENT_RARITY));
        foreach (var (row, at) in report.Rows<WorkshopFurnaceConfig>())
        {
            // Tested on its own because All is true for an empty list.
            at.Require(row.materialRaritys.Length > 0, "no material slot");
            at.Require(row.materialRaritys.All(rarity => rarity >= WorkshopRules.MIN_CAN_FURNACE_EQUIPMENT_RARITY && made.Contains(rarity)),
                "a material rarity below the furnace's or never made");
        }
    }

    private static void CheckTrade(CheckReport report)
    {
        foreach (var (row, at) in report.Rows<EquipmentTradeConfig>())
        {
            at.Require(row.weight > 0 && row.finishMinutes is >= 1 and <= 60, "weight or finishMinutes out of range");
            at.Require(row.demand.count is >= 1 and <= 5 && s_OneToTen.Contains(row.demand.rarity), "a demand out of range");
            at.Require(row.demand.rank == -1 || s_OneToTen.Contains(row.demand.rank), "a demand rank neither -1 nor 1 to 10");
            // A positive itemId makes the reward an item; otherwise it must be equipment with a
            // rarity from 1 to 10.
            if (row.reward.itemId > 0) at.Item(row.reward.itemId);
            else at.Require(s_OneToTen.Contains(row.reward.equipmentRarity), "a reward of neither an item nor equipment");
        }
    }

    /// <summary>
    /// Pairs each enum value with each rank from 1 to 10, so an enum of three values gives 30
    /// pairs.
    /// </summary>
    private static IEnumerable<(T kind, int rank)> AtEveryRank<T>() where T : struct, Enum =>
        Enum.GetValues<T>().SelectMany(kind => s_OneToTen.Select(rank => (kind, rank)));
}
