/*
 * Computes the level tables from closed formulas, one row per level, with a method for each table.
 * The methods are independent of one another, except that HeroLevel takes its attribute growth
 * from AttributeGrowth. Much of the arithmetic is on integers, so the order of multiplication and
 * division affects the results.
 */
namespace Frostline.Dev;

/// <summary>The level curves of heroes, equipment, the commander and the combat lab.</summary>
internal sealed class GrowthTables : IContentGenerator
{
    private const int TopHeroLevel = 240;
    private const int TopMonsterLevel = 500;
    private const int TopEquipmentLevel = 45;
    private const int TopCommanderLevel = 100;
    private const int TopLabLevel = 60;
    private const int TopCareerAdditionLevel = 200;

    /// <summary>Battles drop about this many training books for each gold coin, so both run out together.</summary>
    private const double BooksPerGold = 1.35;

    public IEnumerable<GeneratedFile> Generate() =>
    [
        GeneratedFile.Table("LevelUpConsumeConfig", Enumerable.Range(1, TopMonsterLevel).Select(HeroLevel)),
        GeneratedFile.Table(
            "EquipmentLevelUpConfig", Enumerable.Range(0, TopEquipmentLevel + 1).Select(EquipmentLevel), keepZeros: true),
        GeneratedFile.Table("CommanderConfig", Enumerable.Range(1, TopCommanderLevel).Select(CommanderLevel)),
        GeneratedFile.Table("CombatLabLevelUpConfig", Enumerable.Range(1, TopLabLevel).Select(LabLevel)),
        GeneratedFile.Table(
            "CareerAdditionLevelUpConfig", Enumerable.Range(1, TopCareerAdditionLevel).Select(CareerAdditionLevel)),
    ];

    private static object HeroLevel(int level)
    {
        // Level 1 costs 27 gold and 36 books, as 36.45 is cut down.
        var gold = level * level + 6 * level + 20;
        return new { level, gold, expBook = (int)(gold * BooksPerGold), attrGrowth = Math.Round(AttributeGrowth(level), 3) };
    }

    /// <summary>Compounds as far as heroes can follow; the monster levels beyond that grow in a straight line.</summary>
    private static double AttributeGrowth(int level) =>
        level <= TopHeroLevel
            ? (1 + 0.06 * (level - 1)) * Math.Pow(1.012, level - 1)
            : AttributeGrowth(TopHeroLevel) * (1 + (level - TopHeroLevel) / 150.0);

    private static object EquipmentLevel(int level) => new
    {
        level,
        expNeeded = GearRank.all.Select(rank => (int)Math.Round(4 * rank.number * Math.Pow(1.22, level)) * 10),
    };

    private static object CommanderLevel(int level)
    {
        var steps = level - 1;
        // The last term multiplies before it divides, so level 3, with two steps, needs 10 + 16 +
        // 2 = 28. The 0 of level 1 is left out of the table.
        return new { level, exp = steps == 0 ? 0 : 10 + 8 * steps + 3 * steps * steps / 5, rewards = CommanderRewards(level) };
    }

    private static IEnumerable<object> CommanderRewards(int level)
    {
        if (level == 1) yield break;

        // The division drops the last digit, so the badges rise by 10 every ten levels: level 37
        // gives 50.
        yield return new { rewardType = RewardType.SnowFoxBadge, count = 20 + level / 10 * 10 };
        // The item follows the level's last digit. Level 37 gives one detector, while level 38
        // gives 38 modification parts.
        var (itemId, count) = (level % 10) switch
        {
            0 => (MaterialData.INTELLIGENCE_BADGE_ID, 2),
            5 => (MaterialData.HIRE_TICKET_ID, 3),
            3 or 8 => (MaterialData.MODIFICATION_PART, level),
            7 => (MaterialData.DETECTOR_ID, 1),
            _ => (MaterialData.EQUIPMENT_DEBRIS_ID, 4 + level),
        };
        yield return new { rewardType = RewardType.Item, itemId, count };
    }

    private static object LabLevel(int level)
    {
        // The quarter of the square is cut to a whole number: level 1 has attack 10, defence 4 and
        // hp 100, and level 60 has attack 1028 and defence 411.
        var attack = 8 + 2 * level + level * level / 4;
        var defence = attack * 2 / 5;
        return new
        {
            level,
            cost = 1 + level / 20,
            hp = attack * 10,
            physicalDamage = attack,
            energyDamage = attack,
            physicalDef = defence,
            energyDef = defence,
        };
    }

    private static object CareerAdditionLevel(int level) =>
        new { level, manualCost = 15 + 5 * level, proofCost = 1 + level / 10 };
}
