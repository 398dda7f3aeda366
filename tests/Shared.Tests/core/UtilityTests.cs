/*
 * Covers small helpers: number formatting, random draws, word masking and enum texts. Each test
 * calls its helper directly and shares no state with the others; the random draws use a fixed
 * seed, so a failure repeats.
 */
namespace Frostline.Shared.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Digits are cut, not rounded, and the unit changes once five digits would remain: 1,234,567
    /// is 1234K, but 12,345,678 is 12M. Below 100,000 no unit appears. After Y come the two-letter
    /// units.
    /// </summary>
    [Theory]
    [InlineData("99999", "99999")]
    [InlineData("100000", "100K")]
    [InlineData("1234567", "1234K")]
    [InlineData("12345678", "12M")]
    [InlineData("-123456", "-123K")]
    [InlineData("1234000000000000000000000000", "1234Y")]
    [InlineData("12340000000000000000000000000", "12AA")]
    public void LargeNumbersGetAUnit(string number, string shown) => Assert.Equal(shown, BigInteger.Parse(number).ToUnitString());

    [Fact]
    public void TwoLetterUnitsCarryAtZ() =>
        Assert.Equal(["AA", "AZ", "BA", "BZ"], new[] { 1, 26, 27, 52 }.Select(BigIntegerExtensions.GetCustomUnitString));

    [Fact]
    public void DrawsWithoutReplacementAreDistinctAndReachEveryNumber()
    {
        var random = new Random(1);
        // The upper bound is exclusive. Fifty draws of four from 5 to 9 must each be free of
        // repeats, and together put every number in first place at least once.
        var draws = Enumerable.Range(0, 50).Select(_ => random.RandomNumbers(5, 10, 4)).ToList();

        Assert.All(draws, draw => Assert.Equal(4, draw.Distinct().Count()));
        Assert.Equal([5, 6, 7, 8, 9], draws.Select(draw => draw[0]).Distinct().Order());
        // Asking for five out of three numbers returns just the three, in ascending order.
        Assert.Equal([5, 6, 7], random.RandomNumbers(5, 8, 5));
        Assert.Empty(random.RandomElements<string>([], 3));
        Assert.Null(random.RandomElement<string>([]));
    }

    [Theory]
    [InlineData("abc", "xxABCxx", "xx***xx")]
    [InlineData("ABC", "a b*c Ab", "***** Ab")]
    [InlineData("ab|abc", "abc", "**c")]
    [InlineData("x|xy", "xxyx", "****")]
    [InlineData("坏话|", "坏Ⅳ话 OK 坏人", "*** OK 坏人")]
    [InlineData("abcdefghijklm", "-abcdefghijklm-abcdefghijkl", "-*************-abcdefghijkl")]
    [InlineData("a\uFFFF", "\uFFFFa\uFFFF", "\uFFFF**")]
    [InlineData("", "abc", "abc")]
    public void BannedWordsAreMasked(string words, string text, string masked)
    {
        var filter = new WordFilter();
        filter.Add(words.Split('|'));
        Assert.Equal(masked, filter.Filter(text));
    }

    private enum Mood : sbyte
    {
        [KeyText("低落")] Low = -1,
        Calm = 0,
        [KeyText("高涨")] High = 1,
    }

    /// <summary>
    /// ulong.MaxValue does not fit in a long and shares its 64 bits with -1, so this checks lookup
    /// at the far end of an unsigned type.
    /// </summary>
    private enum Reach : ulong
    {
        Near = 1,
        [KeyText("极远")] Far = ulong.MaxValue,
    }

    [Fact]
    public void KeyTextsAreReadByValueWithTheNameAsFallback()
    {
        // A negative value, a member without a text, and a value that names no member, in narrow and wide enumerations.
        Assert.Equal(["低落", "Calm", "高涨", "5"], new[] { Mood.Low, Mood.Calm, Mood.High, (Mood)5 }.Select(mood => mood.keyText));
        Assert.Equal(["Near", "极远", "2"], new[] { Reach.Near, Reach.Far, (Reach)2 }.Select(reach => reach.keyText));
    }
}
