namespace Frostline.Game.Tests;

/// <summary>How strong the campaign's monsters are, from the spawn row in the authored chapters and by formula beyond.</summary>
public sealed class MonsterStrengthTests
{
    private static readonly MonsterSpawnConfig s_Row = new() { level = 1, rarity = 6, attrRate = 1.25f };

    [Theory]
    [InlineData(11, 2195, 224, 6, 1.25f)]
    [InlineData(12, 2201, 226, 7, 3.5f)]
    [InlineData(25, 4800, 356, 8, 10f)]
    [InlineData(51, 9000, 500, 10, 23f)]
    [InlineData(52, 7699, 500, 10, 23.5f)]
    [InlineData(314, 60000, 500, 10, 154.5f)]
    [InlineData(315, 60000, 500, 10, 155f)]
    [InlineData(900, 60000, 500, 10, 155f)]
    public void BeyondTheAuthoredChaptersLevelRarityAndRateFollowTheChapterAndFloor(
        int chapter, int floor, int level, int rarity, float rate) =>
        Assert.Equal(new MonsterStrength(level, rarity, rate), MonsterStrength.InCampaign(s_Row, chapter, floor));
}
