/*
 * Checks how a piece of equipment turns exp, rank, rarity and entries into its level, attributes,
 * score and price, and how pieces are sorted, created and named. The SampleTables constructor
 * installs the sample rows before a test body runs, so the expected figures are worked out from
 * those rows and shift when a row changes.
 */
namespace Frostline.Shared.Tests;

public sealed class EquipmentTests : SampleTables
{
    /// <summary>
    /// Exp is spent level by level: rank 1 costs 40, then 60, so 100 reaches level 2. Rank 0 counts
    /// as rank 1 and rank 11 as rank 10, and the last row caps the level at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(39, 1, 0)]
    [InlineData(40, 1, 1)]
    [InlineData(199, 2, 1)]
    [InlineData(200, 2, 2)]
    [InlineData(100, 0, 2)]
    [InlineData(999, 11, 1)]
    [InlineData(int.MaxValue, 1, 3)]
    public void ExperienceGivesTheLevel(int exp, int rank, int level)
    {
        Assert.Equal(level, ConfigLoader.GetEquipmentLevelByExp(exp, rank));
        Assert.InRange(ConfigLoader.GetEquipmentLevelTotalExpNeeded(level, rank), 0, exp);
    }

    [Fact]
    public void StatsGrowByLevelRarityAndResearchAndEntriesRaiseTheScore()
    {
        var sword = Equipment(SWORD, rarity: 2, exp: 100);
        sword.diamondRank = 2;
        // Against the tops of their range2 these values are 8 of 8 and 12.5 of 50, in line with 40
        // % and 10 %. 1361.25 x 1.5 then loses its fraction and gives 2041.
        sword.entryDict = new() { [EntryType.PhysicalDamage] = 8, [EntryType.Hp] = 12.5f };
        player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.GearAdvance] = 1;

        // 1000 x 1.21 x 1.5 x 1.5, half of which is the score; the entries add 40 % and 10 %.
        Assert.Equal(2722ul, sword.GetAttribute(player.bonuses).physicalDamage);
        Assert.Equal(2041, sword.CalculateEquipmentCE(player.bonuses));
        Assert.Equal(("+2", 30), (sword.GetLevelString(), sword.maxLevel));
    }

    /// <summary>
    /// Rarity 3 has no growth row, so the score stays at half of 1000 while the price still goes 7,
    /// 14, 28.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 7, 500)]
    [InlineData(3, 28, 500)]
    public void PricesDoubleWithEachStarAndMissingRowsDoNoHarm(int rarity, int price, int score)
    {
        var sword = Equipment(SWORD, rarity);
        Assert.Equal((price, score), ((int)sword.GetGoldPrice(), (int)sword.CalculateEquipmentCE(default)));
    }

    [Fact]
    public void BetterPiecesSortFirst()
    {
        var diamond = Equipment(SWORD);
        diamond.diamondRank = 1;
        ItemDataBase[] order =
            [Equipment(SWORD, 2), diamond, Equipment(SWORD, exp: 41), Equipment(SWORD, exp: 40), Equipment(SWORD)];
        // Order is a stable sort, so a tie would keep the reversed input and fail.
        Assert.Equal(order, Enumerable.Reverse(order).Order(), ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void NewPiecesRollTheirOwnEntriesAndLeaveTheRowAlone()
    {
        var pieces = ItemFactory.Create(SWORD, 20, rarity: 2, new Random(1)).Cast<EquipmentDataBase>().ToList();

        Assert.Equal(20, pieces.DistinctBy(piece => piece.uuid).Count());
        Assert.All(pieces, piece => Assert.Equal((1, 2), (piece.count, piece.entryDict.Count)));
        // A piece may have rolled two other entries; the default of 10 lets it pass.
        Assert.All(pieces, piece => Assert.InRange(piece.entryDict.GetValueOrDefault(EntryType.Hp, 10), 10, 50));
        Assert.Empty(ConfigLoader.weaponConfigs[0].entryDict);
    }

    [Theory]
    [InlineData(METAL, 3, 1)]
    [InlineData(401002, 1, 6)]
    public void AMaterialDropsFromTheLevelAfterItsUnlock(int id, int chapter, int level) =>
        Assert.Equal((chapter, level), ConfigLoader.GetMaterialConfig(id)!.GetFirstDropLevel());

    [Fact]
    public void EntriesAreNamedAsTheInfoPanelShowsThem() =>
        Assert.Equal(["物理输出", "能量输出", "物理防御", "能量防御", "物理输出加成", "能量输出加成", "物理伤害减免", "能量伤害减免", "生命值",
            "速度", "暴击率", "闪避率", "伤害反弹", "每回合生命恢复", "暴击伤害", "命中率"], Enum.GetValues<EntryType>().Select(entry => entry.keyText));
}
