namespace Frostline.Shared;

/// <summary>The workshop's manufacture levels.</summary>
public static partial class WorkshopRules
{
    /// <summary>The manufacture level of a player who has finished this campaign level.</summary>
    public static int CalculateManufactureLevel(int topChapter, int topLevel) => ConfigLoader.manufactureLevelConfigs.Skip(1)
        .TakeWhile(row => (row.unlockChapter, row.unlockLevel).CompareTo((topChapter, topLevel)) <= 0)
        .LastOrDefault()?.level ?? 1;
}
