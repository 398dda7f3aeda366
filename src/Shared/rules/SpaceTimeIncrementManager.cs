/*
 * Turns research levels into bonuses, prices and raised attributes. A level is split into a rank,
 * which picks the entry in the gain and cost arrays, and a step within it; the bonus and the price
 * both go through SplitCappedLevel for that. ApplyAttributeBuff takes its bonuses from
 * GetSpaceTimeIncreaseBuff and changes the attribute it is given, so a second call raises values
 * that are already raised.
 */
using static Frostline.Shared.SpaceTimeIncreaseNameType;

namespace Frostline.Shared;

/// <summary>The bonuses and prices of the space-time institute's research, whose levels go in ranks of ten.</summary>
public static class SpaceTimeIncrementManager
{
    public const int LEVELS_PER_RANK = 10;
    public const int CURRENT_LEVEL = -1;
    public const int SPEED_ENGINE_BASE_SECONDS = 120;

    public static IReadOnlyList<SpaceTimeIncreaseConfig> spaceTimeIncreaseConfigs => ConfigLoader.Rows<SpaceTimeIncreaseConfig>();

    public static IReadOnlyList<SpaceTimeIncreaseCostConfig> spaceTimeIncreaseCostConfigs =>
        ConfigLoader.Rows<SpaceTimeIncreaseCostConfig>();

    public static SpaceTimeIncreaseConfig? FindSpaceTimeIncreaseConfig(SpaceTimeIncreaseNameType nameType) => ConfigLoader.tables
        .Derive(static () => spaceTimeIncreaseConfigs.IndexByFirst(row => row.nameType)).GetValueOrDefault(nameType);

    /// <summary>
    /// The level here is a step within a rank, 1 to 10, as GetSpaceTimeIncreaseCost passes it, not
    /// the full research level.
    /// </summary>
    public static SpaceTimeIncreaseCostConfig? FindSpaceTimeIncreaseCostConfig(int level) =>
        spaceTimeIncreaseCostConfigs.FirstOrDefault(row => row.level == level);

    /// <summary>A level as its rank, from 0, and its step within the rank, 1 to 10. Level 0 is step 0 of rank 0.</summary>
    public static (int rank, int step) SplitLevel(int level) =>
        ((level - 1) / LEVELS_PER_RANK, (level - 1) % LEVELS_PER_RANK + 1);

    /// <summary>
    /// A negative targetLevel reads the level from the bonuses, where a missing dictionary or entry
    /// counts as 0; any other value asks for the bonus at that level.
    /// </summary>
    public static int GetSpaceTimeIncreaseBuff(
        SpaceTimeIncreaseNameType nameType, in PlayerBonuses bonuses, int targetLevel = CURRENT_LEVEL)
    {
        var level = targetLevel < 0 ? bonuses.researchLevels?.GetValueOrDefault(nameType) ?? 0 : targetLevel;
        if (level == 0) return 0;

        var row = GetConfig(nameType);
        var (rank, step) = SplitCappedLevel(row, level);
        // The current rank pays for its steps so far and each earlier rank for all ten. With gains
        // 1, 2, 3, level 23 is rank 2, step 3: 3 * 3 + 10 * 1 + 10 * 2 = 39.
        var bonus = step * row.upgradeIncrementGains[rank];
        for (var full = 0; full < rank; full++) bonus += LEVELS_PER_RANK * row.upgradeIncrementGains[full];
        return bonuses.researchRate is { } rate ? (int)MathF.Round(rate * bonus) : bonus;
    }

    /// <summary>The price of the player's next level of an item, in purified crystals.</summary>
    public static int GetSpaceTimeIncreaseCost(SpaceTimeIncreaseNameType nameType, GameData player)
    {
        var row = GetConfig(nameType);
        // From level 12 the next is 13, so rank 1, step 3: the cost row of step 3 and its
        // rankCost[1]. At the top level the cap gives the last level's price again, so the price
        // does not tell that an item is complete.
        var (rank, step) = SplitCappedLevel(row, player.spaceTimeIncreaseLevelDict.GetValueOrDefault(nameType) + 1);
        var costs = FindSpaceTimeIncreaseCostConfig(step)
            ?? throw new InvalidDataException($"No research price for step {step}.");
        var price = row.typeCostIncrease * costs.rankCost[rank];
        // The chariot's price also doubles with each step, from 2 times at step 1 to 1024 times at
        // step 10, and drops back to 2 times as a new rank begins.
        return nameType == SpaceTimeChariot ? (int)(MathF.Pow(2, step) * price) : price;
    }

    /// <summary>The campaign level that a time-portal travel restarts at, for a bonus of space-time positioning.</summary>
    public static (int chapter, int level) GetRestartLevel(int positioningBonus)
    {
        // Bonuses of 0 and 1 both restart at chapter 1, level 1; one more than a chapter's number
        // of levels gives chapter 2, level 1.
        var (chapter, level) = Math.DivRem(Math.Max(positioningBonus - 1, 0), GameDefine.TOTAL_LEVEL_PER_CHAPTER);
        return (chapter + 1, level + 1);
    }

    /// <summary>
    /// The cast keeps the number, so Weapon to Ornament must have the same values in both enums.
    /// </summary>
    public static SpaceTimeIncreaseType ItemTypeToStiType(ItemType itemType) =>
        (SpaceTimeIncreaseType)(itemType is >= ItemType.Weapon and <= ItemType.Ornament ? (int)itemType : -1);

    public static void ApplyAttributeBuff(SpaceTimeIncreaseType type, UnitAttribute attribute, in PlayerBonuses bonuses)
    {
        switch (type)
        {
            case SpaceTimeIncreaseType.AllMembers:
                Raise(ref attribute.hp, LifeAmplifier, bonuses);
                Raise(ref attribute.physicalDamage, PowerBreakthrough, bonuses);
                Raise(ref attribute.energyDamage, EnergyGrip, bonuses);
                Raise(ref attribute.physicalDef, BoneStrengthening, bonuses);
                Raise(ref attribute.energyDef, MultiBarrier, bonuses);
                break;
            case SpaceTimeIncreaseType.Weapon:
                Grow(attribute, GearAdvance, bonuses);
                break;
            case SpaceTimeIncreaseType.Armor:
                Grow(attribute, Nanomaterial, bonuses);
                break;
            case SpaceTimeIncreaseType.Ornament:
                Grow(attribute, PrecisionManufacture, bonuses);
                break;
        }
    }

    private static void Raise(ref ulong stat, SpaceTimeIncreaseNameType research, in PlayerBonuses bonuses) =>
        stat += Percent.Of(stat, GetSpaceTimeIncreaseBuff(research, bonuses));

    /// <summary>
    /// The bonus is a percentage: 25 becomes a factor of 1.25, and no research a factor of 1.
    /// </summary>
    private static void Grow(UnitAttribute attribute, SpaceTimeIncreaseNameType research, in PlayerBonuses bonuses) =>
        attribute.Growth(1 + GetSpaceTimeIncreaseBuff(research, bonuses) * 0.01f);

    /// <summary>
    /// Each entry of upgradeIncrementGains covers one rank, so three entries end at level 30. Level
    /// 31 is treated as 30, because its own rank, 3, would index past the array.
    /// </summary>
    private static (int rank, int step) SplitCappedLevel(SpaceTimeIncreaseConfig row, int level) =>
        SplitLevel(Math.Min(level, row.upgradeIncrementGains.Length * LEVELS_PER_RANK));

    private static SpaceTimeIncreaseConfig GetConfig(SpaceTimeIncreaseNameType nameType) =>
        FindSpaceTimeIncreaseConfig(nameType) ?? throw new InvalidDataException($"No research item {nameType}.");
}
