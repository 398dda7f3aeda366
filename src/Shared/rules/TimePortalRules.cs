using static Frostline.Shared.SpaceTimeIncreaseNameType;

namespace Frostline.Shared;

/// <summary>What a time-portal travel gives and takes, fixed before it happens and applied unchanged by both sides.</summary>
public readonly record struct TravelOutcome(
    int crystals,
    int speedEngineSeconds,
    int startChapter,
    int startLevel,
    BigInteger remainGold,
    BigInteger remainBooks,
    BigInteger extraGold,
    BigInteger extraBooks);

/// <summary>The time portal: the prestige reset that turns unpurified crystals into space-time crystals and levels.</summary>
public static class TimePortalRules
{
    /// <summary>The holo recorder's minutes are worth nine battles each.</summary>
    private const int BATTLES_PER_MINUTE = 9;

    public static IReadOnlyList<TimePortalConfig> timePortalConfigs => ConfigLoader.Rows<TimePortalConfig>();

    public static TimePortalConfig? GetTimePortalConfig(int level) => timePortalConfigs.FirstOrDefault(row => row.level == level);

    public static TravelOutcome Foresee(GameData player)
    {
        var bonuses = player.bonuses;
        int Bonus(SpaceTimeIncreaseNameType item) => SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(item, bonuses);

        var unpurified = player.unpurifiedSpaceTimeCrystal;
        var crystals = unpurified + (int)(unpurified * 0.01f * Bonus(DeepPurification));
        var pocket = Bonus(MagicPocket);
        var minutes = Bonus(HoloRecorder);
        var (chapter, level) = (player.currentChapter, player.currentLevel);
        var gold = Nearest(MathF.Pow(level * 0.15f + chapter * 3, 0.7f) * 8);
        var books = Nearest(MathF.Pow(level * 0.16f + chapter * 3.3f, 0.7f) * 10);
        var (startChapter, startLevel) = SpaceTimeIncrementManager.GetRestartLevel(Bonus(SpaceTimePositioning));

        return new TravelOutcome(
            crystals,
            SpaceTimeIncrementManager.SPEED_ENGINE_BASE_SECONDS + Bonus(SpeedEngine),
            startChapter,
            startLevel,
            player.gold * pocket / 100,
            player.expBook * pocket / 100,
            Extra(minutes, gold, Bonus(GoldDetection)),
            Extra(minutes, books, Bonus(MultiTraining)));
    }

    /// <summary>Everything but the missions, which the client reports itself.</summary>
    public static void Travel(GameData player, TravelOutcome outcome)
    {
        player.spaceTimeExp += outcome.crystals;
        player.spaceTimeCrystal += outcome.crystals;
        LevelUp(player);
        player.unpurifiedSpaceTimeCrystal = 0;
        player.speedEngineRemainTime = outcome.speedEngineSeconds;
        player.gold = outcome.remainGold + outcome.extraGold;
        player.expBook = outcome.remainBooks + outcome.extraBooks;
        (player.currentChapter, player.currentLevel) = (outcome.startChapter, outcome.startLevel);
        player.travelCount++;
        foreach (var hero in player.characterDatas) hero.level = 1;
    }

    /// <summary>Experience beyond the last level stays where it is.</summary>
    public static void LevelUp(GameData player)
    {
        while (GetTimePortalConfig(player.spaceTimeLevel + 1) is { } next && player.spaceTimeExp >= next.exp)
        {
            player.spaceTimeLevel++;
            player.spaceTimeExp -= next.exp;
        }
    }

    private static BigInteger Extra(int minutes, int perBattle, int percent)
    {
        var battles = BATTLES_PER_MINUTE * perBattle;
        return (BigInteger)minutes * (battles + Nearest(battles * 0.01f * percent));
    }

    // Single precision and halves to even on purpose: both sides must arrive at the same amounts.
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
