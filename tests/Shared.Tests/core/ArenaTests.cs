/*
 * Pins down the arena's rules: points won and lost, the two-week seasons and the ranking bands.
 * The season tests also go through ResetRules, since the start of a day is what resets the points.
 */
namespace Frostline.Shared.Tests;

public sealed class ArenaTests
{
    /// <summary>
    /// The values fit an Elo formula with a factor of 32: equal points move 16, and 1000 against
    /// 1200 expects 0.24, so a win gives 24 and a loss takes 8. A result that would round to
    /// nothing still moves 1, except a loss at zero points.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 16)]
    [InlineData(1000, 1000, false, -16)]
    [InlineData(600, 2000, true, 32)]
    [InlineData(600, 2000, false, -1)]
    [InlineData(2000, 600, true, 1)]
    [InlineData(1000, 1200, true, 24)]
    [InlineData(1000, 1200, false, -8)]
    [InlineData(5, 1000, false, -1)]
    [InlineData(0, 1000, false, 0)]
    public void PointsMoveByTheOddsOfTheResultAndNeverBelowZero(int point, int opponent, bool isWin, int change) =>
        Assert.Equal(change, ArenaRules.GetPointChange(point, opponent, isWin));

    /// <summary>
    /// Days before the first Monday count as season 0, and the start of season 0 resets nothing.
    /// </summary>
    [Theory]
    [InlineData("2024-12-30", 0, true, false)]
    [InlineData("2025-01-12", 0, false, false)]
    [InlineData("2025-01-13", 1, true, true)]
    [InlineData("2025-01-27", 2, true, true)]
    [InlineData("2024-06-01", 0, false, false)]
    public void SeasonsRunTwoWeeksFromTheFirstMonday(string day, int season, bool isFirstDay, bool resetsPoints)
    {
        var date = DateOnly.Parse(day);
        Assert.Equal(season, ArenaRules.GetSeason(date));
        Assert.Equal(isFirstDay, ArenaRules.GetSeasonFirstDay(season) == date);
        Assert.Equal(resetsPoints, ArenaRules.IsSeasonStart(date));

        var player = new GameData { jointTrainingData = { point = 1234 } };
        ResetRules.BeginDay(player, date, ResetRules.DEFAULT_DEVICE_OFFSET);
        Assert.Equal(resetsPoints ? JointTrainingData.INITIAL_POINT : 1234, player.jointTrainingData.point);
    }

    [Fact]
    public void ASeasonBeginsAndEndsAtTheDailyReset()
    {
        var (start, end) = ArenaRules.GetSeasonDuration(1);
        Assert.Equal(DateTimeOffset.Parse("2025-01-13T08:00:00+08:00"), start);
        // Equality of DateTimeOffset compares instants only, so the offset needs its own check.
        // The end is exclusive: it already belongs to the next season's first day.
        Assert.Equal(TimeSpan.FromHours(8), end.Offset);
        Assert.Equal((DateOnly.Parse("2025-01-13"), DateOnly.Parse("2025-01-27")), (ResetRules.GetDay(start), ResetRules.GetDay(end)));
        Assert.Equal(DateOnly.Parse("2025-01-26"), ResetRules.GetDay(end.AddSeconds(-1)));
    }

    /// <summary>
    /// Both ends belong to the band. Ranking 0 lies below the open band's start.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 1, false)]
    [InlineData(2, 10, 2, true)]
    [InlineData(2, 10, 10, true)]
    [InlineData(2, 10, 11, false)]
    [InlineData(11, RankingRange.OPEN, 11, true)]
    [InlineData(11, RankingRange.OPEN, 5000, true)]
    [InlineData(11, RankingRange.OPEN, 0, false)]
    public void ABandHoldsItsEndsAndAnOpenOneEverythingAbove(int x, int y, int ranking, bool contains) =>
        Assert.Equal(contains, new RankingRange { x = x, y = y }.Contains(ranking));
}
