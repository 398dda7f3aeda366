/*
 * Computes a stage's base amounts from power curves over chapter and level, rounds them, then
 * raises gold, books and crystals by the player's percentages. Manuals get no bonus.
 * BattleRewardManager reads the result once per roll and multiplies the income by scene.
 */
namespace Frostline.Game;

/// <summary>The amounts that one reward roll is built from at a campaign stage, with the player's bonuses.</summary>
public readonly record struct StageYield(int gold, int books, int crystals, int manuals, int manufactureLevel)
{
    public static StageYield At(int chapter, int level)
    {
        // Chapter 1, level 1 gives 3.15 to the power 0.7, about 2.23, times 8, which rounds to 18.
        var gold = Nearest(MathF.Pow(0.15f * level + 3 * chapter, 0.7f) * 8);
        var books = Nearest(MathF.Pow(0.16f * level + 3.3f * chapter, 0.7f) * 10);
        var progress = chapter + 0.05f * level;
        // Needs a chapter of at least 1: a negative base would make Pow return NaN.
        var curve = MathF.Pow(chapter + 0.025f * level - 1, 0.7f);
        var crystals = Nearest(curve + curve + progress * MathF.Log10(progress) * 0.5f + 0.7f);

        // Bonuses for one amount are summed before use, not compounded. The manufacture level is
        // taken one step back: chapter 3, level 5 asks for (3, 4), and chapter 3, level 1 asks for
        // (2, 1).
        return new StageYield(
            Raise(gold, Privilege(PrivilegeType.GoldIncome) + Research(SpaceTimeIncreaseNameType.GoldDetection)),
            Raise(books, Privilege(PrivilegeType.TrainingBookIncome) + Research(SpaceTimeIncreaseNameType.MultiTraining)),
            Raise(crystals, Research(SpaceTimeIncreaseNameType.TimeTheory)),
            manuals: Nearest(2 * chapter + 0.1f * level),
            level >= 2
                ? WorkshopRules.CalculateManufactureLevel(chapter, level - 1)
                : WorkshopRules.CalculateManufactureLevel(chapter - 1, 1));
    }

    private static int Privilege(PrivilegeType type) => LogisticsRules.GetPrivilegeValue(type);

    private static int Research(SpaceTimeIncreaseNameType item) => SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(item);

    /// <summary>
    /// The increase is rounded on its own: 18 raised by 20 percent adds 3.6, rounded to 4, giving
    /// 22.
    /// </summary>
    private static int Raise(int amount, int percent) => amount + Nearest(amount * 0.01f * percent);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
