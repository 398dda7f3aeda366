/*
 * Checks how attributes grow, how bonuses stack on a hero and how strength is computed from the
 * result, using the small sample tables of the base class. Many expected values depend on where a
 * fraction is cut off, so reordering or merging steps in the rules shows up here as a difference
 * of a few points.
 */
namespace Frostline.Shared.Tests;

public sealed class AttributeTests : SampleTables
{
    [Fact]
    public void CombatEffectivenessWeighsEveryRate()
    {
        // Speed and penetration are set high on purpose: neither appears in the sum below, so
        // counting them would break it.
        var block = new UnitAttribute
        {
            hp = 605,
            damageReflection = 50,
            hpRecover = 100,
            physicalDamage = 200,
            physicalDamageAddition = 50,
            energyDamage = 101,
            cri = 25,
            criDamage = 150,
            hit = 50,
            physicalDef = 40,
            physicalDamageReduce = 25,
            energyDef = 20,
            energyDamageReduce = 50,
            dodge = 50,
            speed = 999,
            physicalPenetration = 99,
        };

        // Hit points 1.5 x 100 x 2 = 300; damage (300 + 101) x 1.5 x 1.25 / 2 = 375.9; defence (50 + 30) x 1.5 = 120.
        Assert.Equal(795, block.CalculateCE());
        // Mixed damage costs 157 points, about 42 % of the damage part of 375.
        Assert.Equal(795 - 157, block.CalculateMixedCE());
        Assert.Equal(0, block.Reset().Append(null).CalculateCE());
    }

    /// <summary>
    /// 1.5 is cut to 1. 16,777,217 has no exact float and becomes 16,777,216, and 30 x 0.01f lies
    /// just under 0.3, so 1000 gives 299.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 1)]
    [InlineData(16_777_216, 1, 16_777_216)]
    [InlineData(16_777_217, 1, 16_777_216)]
    [InlineData(1000, 30 * 0.01f, 299)]
    public void GrowthTruncatesInSinglePrecision(ulong hp, float rate, ulong expected) =>
        Assert.Equal(expected, new UnitAttribute { hp = hp }.Growth(rate).hp);

    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(2, 4, 8)]
    [InlineData(99, 4, 18)]
    public void LevelAndRarityTruncateSeparatelyAndClampToTheTable(int level, int rarity, ulong expected)
    {
        // The 77 must vanish: the result overwrites the target block instead of adding to it.
        var block = new UnitAttribute { hp = 77 };
        UnitAttribute.CalculateAttributeGrowth(new UnitAttribute { hp = 3 }, level, rarity, block);
        Assert.Equal(expected, block.hp);
    }

    [Theory]
    [InlineData(4, 3884)] // 1800, lab 2100, research 2352, coat 2502, its entry 3753, career 3771, garage 3884.
    [InlineData(5, 4797)] // The personality joins after the lab: 2625, 2940, 3090, 4635, 4658, 4797.
    public void AHerosBonusesApplyInOrder(int rarity, ulong expectedHp)
    {
        player.combatLabLevel = 2;
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 11;
        player.careerAdditionDict[Career.Assault] = 50;
        player.garageData.systemUpgradeDict[SystemUpgradePart.Body] = 20;
        var hero = Hero(RECRUIT, level: 2, rarity);
        // The slot and the variable hold the same object, so the entry set next reaches the hero.
        // Each step truncates: 2502 x 1.5 is 3753, x 1.005 gives 3771 and x 1.03 gives 3884. A
        // coat added before research would be multiplied by it too.
        var coat = hero.equipments[(int)EquipmentPosition.Armor] = Equipment(COAT, rarity: 2);
        coat.entryDict[EntryType.Hp] = 50;

        var block = hero.GetAttribute(player.bonuses);

        Assert.Equal((expectedHp, 300ul, 0.5f), (block.hp, block.physicalDamage, block.energyDamageReduce));
    }

    /// <summary>
    /// The products are 417.89 and 306.68, both cut to whole numbers.
    /// </summary>
    [Theory]
    [InlineData(RECRUIT, 417)] // (100 + 70 + 50) x 131 % for speed x 145 % for the row's three stars.
    [InlineData(LEGEND, 306)] // Mixed damage: (100 + 110 - 46) x 110 % x 170 % for a rare four-star.
    public void AHerosStrengthCountsSpeedAndTheRowsRarity(int id, int expected) =>
        Assert.Equal(expected, Hero(id).CalculateCE(default));

    [Fact]
    public void TheStrongerHeroSortsFirstThenTheRarer()
    {
        // A negative result puts the left hero first. Here the level outweighs two stars; on the
        // next line the levels are equal and the rarer hero wins.
        Assert.True(Hero(RECRUIT, level: 2).CompareTo(Hero(RECRUIT, rarity: 3), default) < 0);
        Assert.True(Hero(RECRUIT, rarity: 2).CompareTo(Hero(RECRUIT, rarity: 3), default) > 0);
    }

    /// <summary>
    /// The cap rises by 20 a step, from 40 at 1 to 200 at 9, then by 40 for each of 10 and 11.
    /// </summary>
    [Fact]
    public void TheLastPromotionRaisesTheLevelCapTwice() =>
        Assert.Equal([40, 120, 200, 240, 280], new[] { 1, 5, 9, 10, 11 }.Select(CharacterData.GetTopLevel));

    [Fact]
    public void PersonalitiesAddPointsToRatesAndPercentToSpeed()
    {
        var block = new UnitAttribute { cri = 10, speed = 95 };
        new PersonalityConfig { additionType = PersonalityAdditionType.Critical, additionValue = 5 }.ApplyTo(block);
        new PersonalityConfig { additionType = PersonalityAdditionType.Speed, additionValue = 10 }.ApplyTo(block);
        // 10 + 5 is 15 points, while 95 x 1.1 is 104.5, cut to 104.
        Assert.Equal((15f, 104), (block.cri, block.speed));
    }

    [Fact]
    public void ADefaultWeaponHasALookButNoStats()
    {
        var hero = Hero(RECRUIT);
        var weapon = hero.GetPrimaryWeapon()!;
        Assert.Equal(("Sword", 0ul), (weapon.spritePath, weapon.baseAttribute.physicalDamage));
        Assert.Equal(1000ul, Equipment(SWORD).baseAttribute.physicalDamage);
        Assert.Null(hero.GetSecondaryWeapon());
        Assert.Equal([Career.AssaultVanguard], hero.careerConfig.nextCareers);
    }

    [Fact]
    public void ASnapshotFightsWithItsOwnBonusesAndAHundredthOfItsResearch()
    {
        player.combatLabLevel = 3;
        player.garageData.systemUpgradeDict[SystemUpgradePart.Body] = 100;
        var snapshot = new ArenaPlayerData { spaceTimeIncreaseLevelDict = [] };
        snapshot.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 30;

        // Research of 250 % counts as 2 %, a half going to the even number; without a garage of its own it has the player's.
        Assert.Equal(703ul, Hero(RECRUIT).GetAttribute(snapshot.GetBonuses(player.bonuses)).hp);
        // An empty garage counts as the snapshot's own and adds nothing: 600 x 1.02 is 612. With
        // the player's garage, x 1.15 made that 703.8, cut to 703.
        snapshot.systemUpgradeDict = [];
        Assert.Equal(612ul, Hero(RECRUIT).GetAttribute(snapshot.GetBonuses(player.bonuses)).hp);
    }

    /// <summary>
    /// Both rows fit 1 / (a + b): a half gives 50 points of dodge, and a quarter lifts speed from
    /// 90 to 112.5, cut to 112.
    /// </summary>
    [Theory]
    [InlineData(AttributeType.DodgeRate, 1, 50, 90)]
    [InlineData(AttributeType.Speed, 3, 0, 112)]
    public void AMonstersSpecialRuleFollowsItsCurve(AttributeType type, float a, float dodge, int speed)
    {
        var block = new UnitAttribute { speed = 90 };
        new MonsterSpecialConfig { type = type, a = a, b = 1 }.ApplySpeicalValue(block, 1);
        Assert.Equal((dodge, speed), (block.dodge, block.speed));
    }
}
