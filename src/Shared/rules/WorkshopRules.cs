namespace Frostline.Shared;

/// <summary>The workshop's manufacture levels.</summary>
public static partial class WorkshopRules
{
    /// <summary>The manufacture level of a player who has finished this campaign level.</summary>
    public static int CalculateManufactureLevel(int topChapter, int topLevel) => ConfigLoader.manufactureLevelConfigs.Skip(1)
        .TakeWhile(row => (row.unlockChapter, row.unlockLevel).CompareTo((topChapter, topLevel)) <= 0)
        .LastOrDefault()?.level ?? 1;

    /// <summary>Whether raising the top campaign level from one level to another opens a manufacture level.</summary>
    public static bool OpensManufactureLevel((int chapter, int level) before, (int chapter, int level) after) =>
        CalculateManufactureLevel(after.chapter, after.level) > CalculateManufactureLevel(before.chapter, before.level);
}
