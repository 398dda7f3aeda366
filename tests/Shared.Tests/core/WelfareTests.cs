namespace Frostline.Shared.Tests;

public sealed class WelfareTests
{
    [Theory]
    [InlineData(3, 20, DailyWelfareType.SnowFoxBadge)]
    [InlineData(3, 21, DailyWelfareType.CharacterIntel)]
    [InlineData(3, 22, DailyWelfareType.EquipmentMaterial)]
    [InlineData(4, 39, DailyWelfareType.SnowFoxBadge)]
    [InlineData(0, 21.5, DailyWelfareType.Gold)]
    public void TheReelStopsOnTheCellOfItsWholePositionAroundFiveCells(int start, double turn, DailyWelfareType stop) =>
        Assert.Equal(stop, WelfareRules.ReelStop(start + turn));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    [InlineData(13, 6)]
    [InlineData(14, 0)]
    public void TheContinuousCalendarBeginsAgainEverySevenClaims(int index, int row)
    {
        var player = new GameData();
        player.flags.welfare7DaysIndex = index;
        var rows = WelfareRules.SignRows(WelfareSignType.ContinuousSignIn);
        Assert.Same(rows[row], WelfareRules.NextSignRow(player, WelfareSignType.ContinuousSignIn));
    }
}
