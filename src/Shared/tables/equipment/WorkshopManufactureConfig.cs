namespace Frostline.Shared;

/// <summary>The workshop's recipe for one kind of equipment at one manufacture level.</summary>
[Configuable]
public sealed class WorkshopManufactureConfig
{
    public int level;
    public WorkshopItemType type;
    public int[] materials = [];
    public int[] materialsCount = [];
    public int rank;

    /// <summary>The weights of rarity 1, 2, 3 and so on.</summary>
    public int[] rarityWeights = [];

    public int GetRandomEquipmentRarity(Random random) => random.RandomWeight(rarityWeights) + 1;
}
