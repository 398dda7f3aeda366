/*
 * Checks how total experience turns into commander levels, level rewards and the progress bar, up
 * to the top level where nothing more is gained.
 */
namespace Frostline.Shared.Tests;

/// <summary>On sample levels 1 to 10, where level n takes 10 × (n - 1) more: totals 0, 10, 30, 60, 100, 150, 210, 280, 360, 450.</summary>
public sealed class CommanderTests : SampleTables
{
    /// <summary>
    /// From level 5, 359 falls one short of the 360 for level 9, so it stops at 8 and pays 6, 7 and
    /// 8. Any excess ends at level 10.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1, new int[0])]
    [InlineData(1, 10, 2, new[] { 2 })]
    [InlineData(5, 149, 5, new int[0])]
    [InlineData(5, 150, 6, new[] { 6 })]
    [InlineData(5, 359, 8, new[] { 6, 7, 8 })]
    [InlineData(9, 100_000, 10, new[] { 10 })]
    public void ALevelUpGoesAsFarAsTheTotalReachesAndPaysEachLevelOnce(int level, int exp, int reached, int[] paid)
    {
        (player.commanderLevel, player.commanderExp) = (level, exp);
        var rewards = CommanderRules.LevelUp(player);
        Assert.Equal(reached, player.commanderLevel);
        Assert.Equal(paid, rewards.Select(reward => reward.count));
        // A second call with the same experience must pay nothing.
        Assert.Empty(CommanderRules.LevelUp(player));
    }

    [Fact]
    public void TheBarShowsTheExperienceInsideTheLevel()
    {
        Assert.Equal((0, 0, 10, 40), (CommanderRules.GetLevelExp(1), CommanderRules.GetTotalExp(1), CommanderRules.GetLevelExp(2),
            CommanderRules.GetLevelExp(5)));
        // Level 5 starts at 100, so 125 leaves 25; 90 lies below it and gives 0, not -10.
        Assert.Equal((100, 25, 0), (CommanderRules.GetTotalExp(5), CommanderRules.GetRemainExp(125, 5),
            CommanderRules.GetRemainExp(90, 5)));
        Assert.Equal(450, CommanderRules.GetTotalExp(CommanderRules.MaxLevel));
    }

    /// <summary>
    /// Uses the largest int, so the cap must hold whatever the experience.
    /// </summary>
    [Fact]
    public void TheTopLevelNeverRises()
    {
        (player.commanderLevel, player.commanderExp) = (CommanderRules.MaxLevel, int.MaxValue);
        Assert.False(CommanderRules.CanLevelUp(player.commanderLevel, player.commanderExp));
        Assert.Empty(CommanderRules.LevelUp(player));
        Assert.Equal(CommanderRules.MaxLevel, player.commanderLevel);
    }
}
