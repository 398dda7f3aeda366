/*
 * Checks the welfare rules for the prize reel, the sign-in calendar, level rebates and online
 * rewards. Each test sets progress or claim marks on a fresh GameData and asks WelfareRules what
 * follows. The rebate test is a sequence: every step relies on the claim or purchase made before
 * it.
 */
namespace Frostline.Shared.Tests;

public sealed class WelfareTests
{
    /// <summary>
    /// The sum of start and turn is cut to a whole number and taken modulo 5: 3 + 20 = 23 stops on
    /// cell 3, 4 + 39 = 43 also on 3, and 21.5 on cell 1.
    /// </summary>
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

    [Fact]
    public void ALevelRebateIsTakenFreeThenWithThePass()
    {
        var player = new GameData();
        // Progress is first set one level short of this row, so the next assertions see the state
        // just before the threshold.
        var row = WelfareRules.levelRows[0];
        (player.topChapter, player.topLevel) = (row.chapter, row.level - 1);
        Assert.Equal(LevelRebateState.Unclaimable, WelfareRules.LevelState(player, 0));
        Assert.False(WelfareRules.HasLevelRebate(player));

        player.topLevel = row.level;
        Assert.Equal(LevelRebateState.Claimable, WelfareRules.LevelState(player, 0));
        Assert.Equal(row.normalCount, WelfareRules.TakeLevelRebate(player, 0));
        Assert.Equal(LevelRebateState.ContinueClaim, WelfareRules.LevelState(player, 0));
        // The free half is gone and the pass is not owned, so nothing is reported as claimable
        // although the state is ContinueClaim. A second take yields 0 instead of paying again.
        Assert.False(WelfareRules.HasLevelRebate(player));
        Assert.Equal(0, WelfareRules.TakeLevelRebate(player, 0));

        // Buying the pass reopens the same row for its second half; only after that is taken does
        // it count as Claimed.
        player.flags.snowFoxPassBought = true;
        Assert.True(WelfareRules.HasLevelRebate(player));
        Assert.Equal(row.passCount, WelfareRules.TakeLevelRebate(player, 0));
        Assert.Equal(LevelRebateState.Claimed, WelfareRules.LevelState(player, 0));
        Assert.False(WelfareRules.HasLevelRebate(player));
    }

    [Theory]
    [InlineData(899, false)]
    [InlineData(900, true)]
    public void AnOnlineRewardWaitsForItsMinutes(int seconds, bool canTake)
    {
        var player = new GameData();
        // Found by its minutes, so the test does not depend on the row's position. 15 minutes are
        // 900 seconds, and that exact second already qualifies.
        var index = WelfareRules.onlineRows.ToList().FindIndex(row => row.minutes == 15);
        Assert.Equal(canTake, WelfareRules.CanTakeOnline(player, index, seconds));
        // Claims are recorded by row index; once recorded, the reward is refused however long the
        // player has been online.
        player.flags.onlineRewardReceived.Add(index);
        Assert.False(WelfareRules.CanTakeOnline(player, index, seconds));
    }
}
