/*
 * Checks two pieces of prop arithmetic: the total a stack of bags yields, and how many times an
 * owned stack can be used.
 */
namespace Frostline.Shared.Tests;

public sealed class PropTests
{
    /// <summary>
    /// 1000 x 3,000,000 already exceeds an int, so the factors must be widened before they are
    /// multiplied.
    /// </summary>
    [Theory]
    [InlineData(1, 36_000, 36_000L)]
    [InlineData(1_000, 3_000_000, 3_000_000_000L)]
    [InlineData(70_000, 36_000, 2_520_000_000L)]
    [InlineData(int.MaxValue, int.MaxValue, 4_611_686_014_132_420_609L)]
    [InlineData(5, 0, 0L)]
    public void BagsMultiplyInSixtyFourBits(int count, int perUse, long amount) =>
        Assert.Equal(amount, PropRules.BagAmount(count, perUse));

    /// <summary>
    /// Division rounds down: 125 intel gives 2 uses and 59 none, while other props are used singly.
    /// </summary>
    [Theory]
    [InlineData(PropType.NormalCharacterIntel, 59, 0)]
    [InlineData(PropType.NormalCharacterIntel, 125, 2)]
    [InlineData(PropType.RareCharacterIntel, 120, 2)]
    [InlineData(PropType.GoldBag, 1, 1)]
    [InlineData(PropType.MaterialBox, 0, 0)]
    public void IntelligenceIsUsedInBatchesOfSixty(PropType type, int owned, int uses) =>
        Assert.Equal(uses, PropRules.MaxUses(type, owned));
}
