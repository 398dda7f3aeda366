namespace Frostline.Shared;

/// <summary>Where a manufacture level unlocks, and which materials drop from then on.</summary>
[Configuable]
public sealed class ManufactureLevelConfig
{
    public int level;
    public int unlockChapter;
    public int unlockLevel;

    /// <summary>The weights of rarity 1, 2, 3 and so on.</summary>
    public int[] materialWeights = [];

    public int GetRandomMaterialRarity(Random random) => random.RandomWeight(materialWeights) + 1;
}
