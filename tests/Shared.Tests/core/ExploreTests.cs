/*
 * Checks that a day's first explore is free and that the price climbs to 200 and then stays there.
 */
namespace Frostline.Shared.Tests;

public sealed class ExploreTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(3, 100)]
    [InlineData(5, 150)]
    [InlineData(6, 200)]
    [InlineData(11, 200)]
    public void TheFirstExploreOfADayIsFreeAndTheLastPriceHolds(int done, int cost) =>
        Assert.Equal(cost, ExploreRules.GetCost(done, ExploreRules.EXPLORE_COSTS));
}
