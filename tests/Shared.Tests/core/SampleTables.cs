/*
 * Provides a small, fixed set of configuration rows together with a player and helpers that build
 * heroes and equipment from those rows. The constructor points ConfigLoader at the rows, and since
 * xUnit creates a new instance for each test case, every case starts with a fresh table set and a
 * fresh player. Derived tests then call the rule classes, which look up their rows through
 * ConfigLoader. Expected numbers in those tests are computed from the rows here, so the two must
 * be changed together.
 */
using System.Text;

namespace Frostline.Shared.Tests;

/// <summary>The base of tests that run on a handful of round-numbered rows instead of the game's tables.</summary>
public abstract class SampleTables
{
    /// <summary>
    /// Each id below must match a row in s_Tables, because the helpers do not check for a missing
    /// one.
    /// </summary>
    protected const int SWORD = 100001;
    protected const int RIFLE = 100002;
    protected const int COAT = 200001;
    protected const int METAL = 401001;
    /// <summary>
    /// The recruit's career takes weapons of type 0, which fits the sword but not the rifle; the
    /// tests on better equipment depend on that.
    /// </summary>
    protected const int RECRUIT = 1;
    protected const int LEGEND = 2;

    /// <summary>
    /// Rows are looked up by the name of their config type, and nameof keeps a key in step when a
    /// type is renamed. The loose JSON, with bare names and single quotes, is accepted by
    /// Newtonsoft.Json. Gaps are part of the data: equipment growth has no row for rarity 0 or 3,
    /// and only one feature has an unlock row, so that tests can check the fallbacks. One service
    /// lists the same privilege type twice for a similar reason. Generated tables spell out a
    /// formula: commander level 3 needs 20 exp and rewards a count of 3.
    /// </summary>
    private static readonly Dictionary<string, string> s_Tables = new()
    {
        [nameof(WeaponData)] = """
            [{id: 100001, name: '剑', rarity: 1, rank: 1, weaponType: 0, buyPriceGold: '7', buyPriceBadge: 3, spritePath: 'Sword',
              effects: {hit: 'Slash'}, baseAttribute: {physicalDamage: 1000}},
             {id: 100002, name: '枪', rarity: 1, rank: 1, weaponType: 2, baseAttribute: {physicalDamage: 5000}}]
            """,
        [nameof(ArmorData)] = "[{id: 200001, name: '衣', rarity: 1, rank: 1, armorType: 0, baseAttribute: {hp: 100}}]",
        [nameof(OrnamentData)] = "[{id: 300001, name: '章', rarity: 1, rank: 1, ornamentType: 0}, {id: 0}]",
        [nameof(MaterialData)] = """
            [{id: 401001, name: '铁', rarity: 2, materialType: 3, buyPriceGold: 7},
             {id: 401002, name: '布', rarity: 1, materialType: 5},
             {id: 408001, name: '碎片', materialType: 8}, {id: 408002, name: '结晶', materialType: 8}]
            """,
        [nameof(PropData)] = "[{id: 505001, name: '情报', rarity: 3, propType: 2, useParams: [8]}]",
        [nameof(EquipmentLevelUpConfig)] = """
            [{level: 0, expNeeded: [40, 80, 1, 1, 1, 1, 1, 1, 1, 400]},
             {level: 1, expNeeded: [60, 120, 1, 1, 1, 1, 1, 1, 1, 600]},
             {level: 2, expNeeded: [90, 180, 1, 1, 1, 1, 1, 1, 1, 900]},
             {level: 3, expNeeded: [1, 1, 1, 1, 1, 1, 1, 1, 1, 1]}]
            """,
        [nameof(EquipmentRarityConfig)] = "[{rarity: 1, growth: 1, maxLevel: 10}, {rarity: 2, growth: 1.5, maxLevel: 20}]",
        [nameof(EquipmentEntrySpawnConfig)] = "[{rarity: 1, level: 1, count: 0}, {rarity: 2, level: 2, count: 2}]",
        [nameof(EquipmentEntryConfig)] = "[{type: 0, range2: [4, 8]}, {type: 8, range2: [10, 50]}, {type: 10, range2: [1, 2]}]",
        [nameof(ManufactureLevelConfig)] = """
            [{level: 1, unlockChapter: 0, unlockLevel: 5, materialWeights: [0, 0]},
             {level: 2, unlockChapter: 2, unlockLevel: 20, materialWeights: [0, 0, 5]}]
            """,
        [nameof(CareerConfig)] = """
            [{career: 101, baseCareer: 101, primaryWeaponFilter: 0, helmetFilter: 3, baseAttribute:
               {hp: 600, physicalDamage: 100, energyDamage: 40, physicalDef: 30, energyDef: 20, speed: 95}},
             {career: 102, baseCareer: 101, preCareer: 101, damageType: 2, baseAttribute:
               {hp: 600, physicalDamage: 110, energyDamage: 110, speed: 30}}]
            """,
        [nameof(CharacterConfig)] = """
            [{id: 1, name: '新兵', rarity: 3, career: 101, personality: 0},
             {id: 2, name: '传奇', rarity: 4, career: 102, propId: 505001}]
            """,
        [nameof(PersonalityConfig)] = "[{personality: 0, additionType: 0, additionValue: 25}]",
        [nameof(LevelUpConsumeConfig)] = """
            [{gold: 10, expBook: 5, attrGrowth: 1}, {gold: 20, expBook: 7, attrGrowth: 1.5},
             {gold: 40, expBook: 9, attrGrowth: 3}]
            """,
        [nameof(RarityGrowth)] = "[{rarity: 4, growth: 2}, {rarity: 5, growth: 2}]",
        [nameof(CombatLabLevelUpConfig)] = "[{hp: 100}, {hp: 200}, {hp: 400}]",
        [nameof(CareerAdditionLevelUpConfig)] = "[{}, {}, {}, {}, {}]",
        [nameof(SpaceTimeIncreaseConfig)] = """
            [{nameType: 0, upgradeIncrementGains: [1, 2, 22], typeCostIncrease: 3}, {nameType: 6, upgradeIncrementGains: [50]},
             {nameType: 11, upgradeIncrementGains: [1, 1], typeCostIncrease: 1}]
            """,
        [nameof(SpaceTimeIncreaseCostConfig)] = "[{level: 1, rankCost: [1, 20, 300]}, {level: 10, rankCost: [10, 200, 3000]}]",
        [nameof(LogisticsServiceConfig)] = """
            [{type: 0, privileges: [{type: 0, value: 10}, {type: 0, value: 99}, {type: 2, value: 4}]}, {type: 1},
             {type: 2, durationDays: -1, privileges: [{type: 0, value: 5}]}]
            """,
        [nameof(MainMissionConfig)] = "[{type: 2, missionParams: [9]}, {type: 1, missionParams: [2, 6]}]",
        [nameof(DailyMissionConfig)] = "[{type: 8, missionParams: [3]}, {type: 8, missionParams: [5]}]",
        [nameof(WeeklyMissionConfig)] = "[{type: 0, missionParams: [1]}, {type: 8, missionParams: [20]}]",
        [nameof(CommanderConfig)] = $"[{string.Join(',', Enumerable.Range(1, 10).Select(level =>
            $"{{level: {level}, exp: {10 * (level - 1)}, rewards: [{{rewardType: 1, count: {level}}}]}}"))}]",
        [nameof(UnlockConfig)] = "[{unlockType: 3, chapter: 3, level: 5}]",
        [nameof(ColdAreaConfig)] =
            "[{index: 1, wave: 1}, {wave: 2, level: 7}, {index: 2, wave: 1}, {wave: 2}, {wave: 3, level: 9}]",
        [nameof(MonsterSpawnConfig)] = $"[{string.Join(',', Enumerable.Range(1, 2200).Select(floor => $"{{level: {floor}}}"))}]",
    };

    /// <summary>
    /// The tables are replaced in the constructor, before a derived test touches ConfigLoader. A
    /// table that is not listed yields null instead of an exception, so a rule that needs another
    /// table must get its rows in s_Tables first.
    /// </summary>
    protected SampleTables() => ConfigLoader.tables =
        new TableSet(name => s_Tables.TryGetValue(name, out var json) ? Encoding.UTF8.GetBytes(json) : null);

    /// <summary>
    /// A new record starts with 2000 gold and room for 60 members, and the tests count from there.
    /// </summary>
    protected GameData player { get; } = new();

    /// <summary>
    /// The rarity passed in replaces the one in the character's row, so a hero has one star unless
    /// a test asks for more. Two heroes of the same id share a uuid; a test that tells them apart
    /// must set its own.
    /// </summary>
    protected static CharacterData Hero(int id, int level = 1, int rarity = 1) =>
        new(CharacterFactory.FindCharacterConfig(id)!) { uuid = $"hero{id}", level = level, rarity = rarity };

    protected static EquipmentDataBase Equipment(int id, int rarity = 1, int exp = 0)
    {
        // The piece is a clone, so exp, rarity or entries set by a test do not reach the loaded
        // row that later lookups return. Level is not set here, as it follows from exp and rank.
        var equipment = (EquipmentDataBase)ConfigLoader.FindItemConfig(id)!.Clone();
        (equipment.rarity, equipment.exp) = (rarity, exp);
        return equipment;
    }
}
