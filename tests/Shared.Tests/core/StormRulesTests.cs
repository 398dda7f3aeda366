/*
 * Pins the numbers StormRules must produce and the way ResetRules clears a player's storm data.
 * The first three tests are tables of input and expected result for independent calculations. The
 * last carries a single player through two BeginDay calls in date order, so what its final
 * assertion sees depends on the state left by the call before.
 */
namespace Frostline.Shared.Tests;

public sealed class StormRulesTests
{
    /// <summary>
    /// A tenth is cut down, not rounded: 9 gives 0 and 12,345 gives 1234. For 167,772,170 the
    /// quotient 16,777,217 lies halfway between two single-precision values and lands on the even
    /// one, 16,777,216.
    /// </summary>
    [Theory]
    [InlineData(0UL, 0)]
    [InlineData(9UL, 0)]
    [InlineData(12_345UL, 1234)]
    [InlineData(167_772_170UL, 16_777_216)]
    [InlineData(167_772_190UL, 16_777_220)] // Above 2^24 the quotient keeps 24 significant bits: 16,777,219 becomes ...220.
    [InlineData(21_474_836_470UL, int.MaxValue)] // 2^31 - 1 rounds up to 2^31 in single precision, which would wrap.
    [InlineData(ulong.MaxValue, int.MaxValue)]
    public void ChallengeGoldIsATenthOfTheDamageInSinglePrecisionHeldInside32Bits(ulong damage, int gold) =>
        Assert.Equal(gold, StormRules.GetGoldReward(damage));

    /// <summary>
    /// The rows sit on both sides of the band edges 10/11, 50/51 and 500/501. Ranking 0 earns the
    /// 70 of the 11 to 50 band, not the 80 of the first places.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(1, 80)]
    [InlineData(10, 80)]
    [InlineData(11, 70)]
    [InlineData(50, 70)]
    [InlineData(51, 60)]
    [InlineData(150, 50)]
    [InlineData(200, 40)]
    [InlineData(500, 30)]
    [InlineData(501, 10)]
    public void EachRankingEarnsItsExtraPercent(int ranking, int percent) =>
        Assert.Equal(percent, StormRules.GetExtraRewardPercent(ranking));

    /// <summary>
    /// Two deaths give 20 up to day 2. On day 3 the value drops to 10, then climbs by 10 a day.
    /// Without deaths it stays 0, even on day 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 20)]
    [InlineData(2, 2, 20)]
    [InlineData(2, 3, 10)]
    [InlineData(2, 4, 20)]
    [InlineData(2, 5, 30)]
    [InlineData(0, 3, 0)]
    [InlineData(0, 0, 0)]
    public void TheBossGrowsWithItsDeathsAndFromItsThirdDayWithItsAge(int deadCount, int aliveDays, int percent)
    {
        Assert.Equal(percent, StormRules.GetBossAttributeAddition(new STSBossInfo { deadCount = deadCount, aliveDays = aliveDays }));
        Assert.Equal(0, StormRules.GetBossAttributeAddition(null));
    }

    [Fact]
    public void APeriodBeginsOnMondayAndRanksFromNothing()
    {
        var player = new GameData { STSData = { damage = 500, challengeCount = 3, dailyRewardReceived = true } };
        var wednesday = new DateOnly(2025, 1, 15);
        Assert.Equal(new DateOnly(2025, 1, 13), StormRules.GetPeriodStart(wednesday));
        Assert.Equal(new DateOnly(2025, 1, 20), StormRules.GetPeriodStart(new DateOnly(2025, 1, 20)));

        // Thursday the 16th still belongs to the period begun on Monday the 13th, so the daily
        // fields are cleared while the 500 damage survives. Monday the 20th opens a new period and
        // clears that too.
        ResetRules.BeginDay(player, wednesday.AddDays(1), ResetRules.DEFAULT_DEVICE_OFFSET);
        Assert.Equal((500UL, 0, false), (player.STSData.damage, player.STSData.challengeCount, player.STSData.dailyRewardReceived));
        ResetRules.BeginDay(player, new DateOnly(2025, 1, 20), ResetRules.DEFAULT_DEVICE_OFFSET);
        Assert.Equal(0UL, player.STSData.damage);
    }
}
