/*
 * Checks the time travel rules directly on GameData objects, with no server or clock. Foresee
 * works out what a journey would give from the player's crystals, progress and research, while
 * LevelUp turns stored experience into levels on the object itself. Expected values use the same
 * buff lookup as the game, so they follow the configured bonuses.
 */
using static Frostline.Shared.SpaceTimeIncreaseNameType;

namespace Frostline.Server.Tests;

public sealed class TimePortalRulesTests
{
    /// <summary>
    /// The crystals and research vary by test; gold, books and chapter 3, level 7 stay fixed,
    /// because the expected sums rely on them.
    /// </summary>
    private static GameData Player(int unpurified, params (SpaceTimeIncreaseNameType item, int level)[] research)
    {
        var player = new GameData { unpurifiedSpaceTimeCrystal = unpurified, gold = 10_000, expBook = 5_000 };
        (player.currentChapter, player.currentLevel) = (3, 7);
        foreach (var (item, level) in research) player.spaceTimeIncreaseLevelDict[item] = level;
        return player;
    }

    private static int Bonus(GameData player, SpaceTimeIncreaseNameType item) =>
        SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(item, player.bonuses);

    [Fact]
    public void WithoutResearchATravelKeepsNothingAndRestartsAtTheFirstLevel()
    {
        var outcome = TimePortalRules.Foresee(Player(100));
        // With no research the 100 crystals come through one for one, the speed engine runs its
        // basic 120 seconds, and the start is chapter 1, level 1.
        Assert.Equal(new TravelOutcome(100, 120, 1, 1, 0, 0, 0, 0), outcome);
    }

    [Fact]
    public void ResearchPurifiesMoreKeepsAShareAndRecordsExtraBattles()
    {
        var player = Player(100, (DeepPurification, 1), (MagicPocket, 1), (HoloRecorder, 1), (SpaceTimePositioning, 1), (SpeedEngine, 1));
        var outcome = TimePortalRules.Foresee(player);

        var pocket = Bonus(player, MagicPocket);
        // The bonus is a percentage, cut to a whole number before it is added. MagicPocket is a
        // percentage too: at 5 it would keep 500 gold and 250 books.
        Assert.Equal(100 + (int)(100 * 0.01f * Bonus(player, DeepPurification)), outcome.crystals);
        Assert.Equal(120 + Bonus(player, SpeedEngine), outcome.speedEngineSeconds);
        Assert.Equal((new BigInteger(10_000 * pocket / 100), new BigInteger(5_000 * pocket / 100)), (outcome.remainGold, outcome.remainBooks));
        Assert.Equal(SpaceTimeIncrementManager.GetRestartLevel(Bonus(player, SpaceTimePositioning)), (outcome.startChapter, outcome.startLevel));

        // Chapter 3, level 7: (7 x 0.15 + 9)^0.7 x 8 = 40.08, so 40 gold a battle and 9 battles a recorded minute.
        Assert.Equal(Bonus(player, HoloRecorder) * 360, (int)outcome.extraGold);
    }

    /// <summary>
    /// Experience counts from the current level, not from zero. In the third case 240 pays 60 and
    /// 170, leaving 10 at level 2. In the last, 1,005 at level 1 pays 170, 310 and 480, leaving 45
    /// at level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 10)]
    [InlineData(0, 0, 60, 1, 0)]
    [InlineData(0, 0, 240, 2, 10)]
    [InlineData(1, 5, 1000, 4, 45)]
    public void ExperienceRaisesTheLevelRowByRowAndKeepsTheRest(int level, int exp, int gain, int toLevel, int rest)
    {
        // Rows: level 1 needs 60, level 2 170, level 3 310, level 4 480.
        var player = new GameData { spaceTimeLevel = level, spaceTimeExp = exp + gain };
        TimePortalRules.LevelUp(player);
        Assert.Equal((toLevel, rest), (player.spaceTimeLevel, player.spaceTimeExp));
    }

    [Fact]
    public void PastTheLastRowTheExperienceStays()
    {
        var last = TimePortalRules.timePortalConfigs[^1].level;
        // Far more than a row costs, so a loop that ran past the table would fail or spend it.
        var player = new GameData { spaceTimeLevel = last, spaceTimeExp = 123_456 };
        TimePortalRules.LevelUp(player);
        Assert.Equal((last, 123_456), (player.spaceTimeLevel, player.spaceTimeExp));
    }
}
