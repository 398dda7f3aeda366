/*
 * Finds the rows of a cold or training area by area and wave number, and computes the rewards of
 * clearing a zone once per zone and index.
 */
using System.Collections.Concurrent;

namespace Frostline.Shared;

public static partial class ConfigLoader
{
    private static readonly ConcurrentDictionary<(EdgeZoneType zone, int index), List<Reward>> s_EdgeZoneRewardsDict = new();

    public static int GetColdAreaCount() => coldAreaConfigs.Count(row => row.index > 0);

    public static int GetColdAreaWaveCount(int areaNumber) => GetWaves(coldAreaConfigs, areaNumber).Count();

    public static ColdAreaConfig GetColdAreaConfig(int areaNumber, int wave) =>
        GetWaves(coldAreaConfigs, areaNumber).ElementAt(wave - 1);

    public static TrainingConfig GetTrainingConfig(int index, int wave) => GetWaves(trainingConfigs, index).ElementAt(wave - 1);

    /// <summary>The shared list of what clearing an area pays.</summary>
    public static List<Reward> CalculateEdgeZoneRewards(EdgeZoneType zoneType, int index) =>
        s_EdgeZoneRewardsDict.GetOrAdd((zoneType, index), static key => EdgeZoneRewards.Calculate(key.zone, key.index));

    /// <summary>
    /// An area begins at the row bearing its number and runs while wave counts 1, 2, 3, so waves 1,
    /// 2, 1 yield two rows. An unknown area yields none, on which ElementAt throws.
    /// </summary>
    private static IEnumerable<T> GetWaves<T>(IEnumerable<T> rows, int areaNumber) where T : ColdAreaConfig =>
        rows.SkipWhile(row => row.index != areaNumber).TakeWhile((row, position) => row.wave == position + 1);
}
