/*
 * Checks how a TableSet turns raw asset bytes into rows, and what ConfigLoader and MonsterFactory
 * compute from loaded tables. The loading tests put bytes into m_Assets, call Open and read
 * through the resulting set, while failures collect in m_Log. The remaining tests call static
 * lookups and compare their results with fixed values. xUnit builds a new instance for each test
 * case, so the assets and the log start empty.
 */
using System.Text;

namespace Frostline.Shared.Tests;

public sealed class TableTests : SampleTables
{
    /// <summary>
    /// Takes 39 bytes in UTF-8, more than the 16 an XXTEA key holds, so the test also covers a key
    /// that does not fit.
    /// </summary>
    private const string KEY = "一把比十六个字节更长的钥匙";

    private static readonly byte[] s_Tips = Encoding.UTF8.GetBytes("""[{"tip": "注意保暖"}]""");

    private readonly Dictionary<string, byte[]> m_Assets = [];
    private readonly List<string> m_Log = [];

    [Fact]
    public void AnEncryptedTableLoadsWithItsKey()
    {
        m_Assets["key"] = Encoding.UTF8.GetBytes(KEY);
        m_Assets[nameof(TipConfig)] = Xxtea.Encrypt(s_Tips, KEY);
        Assert.Equal("注意保暖", Assert.Single(Open().Rows<TipConfig>()).tip);
    }

    /// <summary>
    /// Four ways to fail: plain text although a key is set, JSON cut off in the middle, two root
    /// values in a row, and no text at all.
    /// </summary>
    [Theory]
    [InlineData(KEY, """[{"tip": "明文"}]""")]
    [InlineData("", """[{"tip": "截断""")]
    [InlineData("", "[] []")]
    [InlineData("", "")]
    public void ABrokenTableIsLoggedAndNamed(string key, string text)
    {
        m_Assets["key"] = Encoding.UTF8.GetBytes(key);
        m_Assets[nameof(TipConfig)] = Encoding.UTF8.GetBytes(text);

        Assert.Contains("Configs/TipConfig", Assert.Throws<InvalidDataException>(Open().Rows<TipConfig>).Message);
        // One failed load writes exactly three entries: the first names the table and the third
        // carries the JSON error. The exception itself names the asset path.
        Assert.Equal((3, "配置表[TipConfig]加载失败"), (m_Log.Count, m_Log[0]));
        Assert.StartsWith("Json：", m_Log[2]);
    }

    [Fact]
    public void AMissingTableIsTriedAgainAndThenKept()
    {
        // The same set is used throughout. A missing asset gives null from Load and an exception
        // from Rows, logs nothing and is not remembered, so adding the bytes later makes the next
        // read succeed. Assert.Same then shows that loaded rows are kept rather than parsed again.
        var tables = Open();
        Assert.Null(tables.Load<TipConfig>(nameof(TipConfig)));
        Assert.Throws<InvalidDataException>(tables.Rows<TipConfig>);
        Assert.Empty(m_Log);

        m_Assets[nameof(TipConfig)] = s_Tips;
        Assert.Same(tables.Rows<TipConfig>(), tables.Rows<TipConfig>());
    }

    [Fact]
    public void ARowWithoutNameOrIdIsHarmless()
    {
        Assert.Null(ConfigLoader.FindItemConfig(0));
        Assert.IsType<OrnamentData>(ConfigLoader.FindItemConfig(300001));
    }

    /// <summary>
    /// Floors past 2200 step back by 2000 until they fall in 201 to 2200: 2201 becomes 201, 4200
    /// becomes 2200 and 4201 becomes 201. Floor 0 is treated as floor 1.
    /// </summary>
    [Fact]
    public void EndlessFloorsRepeatAllButTheFirstChapter() => Assert.Equal(
        [1, 1, 2200, 201, 2200, 201],
        new[] { 0, 1, 2200, 2201, 4200, 4201 }.Select(floor => MonsterFactory.FindMonsterSpawnConfig(floor).level));

    [Fact]
    public void AnAreasWavesAreItsConsecutiveRows()
    {
        // Areas and waves both count from 1, so (1, 2) and (2, 3) are the last waves of the two
        // areas.
        Assert.Equal([2, 3], Enumerable.Range(1, ConfigLoader.GetColdAreaCount()).Select(ConfigLoader.GetColdAreaWaveCount));
        Assert.Equal((7, 9), (ConfigLoader.GetColdAreaConfig(1, 2).level, ConfigLoader.GetColdAreaConfig(2, 3).level));
    }

    [Theory]
    [InlineData(EdgeZoneType.ColdArea, 1, "1000 800 5 10 505001:5")]
    [InlineData(EdgeZoneType.ColdArea, 10, "2420 1936 10 15 505002:10")]
    [InlineData(EdgeZoneType.ColdArea, 20, "4319 3455 15 21 505002:10")]
    [InlineData(EdgeZoneType.ColdArea, 200, "189000 151200 80 214 505002:25")]
    [InlineData(EdgeZoneType.CombatTraining, 1, "409003:100 409007:5 505001:5")]
    [InlineData(EdgeZoneType.StrategyTraining, 25, "409003:300 409009:15 505002:10")]
    public void EdgeZoneRewardsFollowTheirFormula(EdgeZoneType zone, int area, string expected)
    {
        // A reward with item id 0 is printed as its bare count, which makes order and amounts
        // comparable as one string.
        var amounts = ConfigLoader.CalculateEdgeZoneRewards(zone, area)
            .Select(reward => reward.itemId == 0 ? $"{reward.count}" : $"{reward.itemId}:{reward.count}");
        Assert.Equal(expected, string.Join(' ', amounts));
    }

    /// <summary>
    /// Twenty differently seeded generators must agree, so the result cannot hang on a lucky draw.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void ARarityWithoutWeightIsNeverDrawnUnlessNoneHasAny(int manufactureLevel, int rarity) => Assert.All(
        Enumerable.Range(0, 20),
        seed => Assert.Equal(rarity, ConfigLoader.GetRandomManufactureMaterial(manufactureLevel, new Random(seed))));

    /// <summary>
    /// The lookup runs when a table is requested and returns null for an absent name, so assets
    /// added after this call are still found.
    /// </summary>
    private TableSet Open() => new(name => m_Assets.GetValueOrDefault(name)) { logError = m_Log.Add };
}
