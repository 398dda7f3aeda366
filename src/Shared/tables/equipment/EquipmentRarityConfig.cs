namespace Frostline.Shared;

/// <summary>The attribute factor and level cap of an equipment rarity.</summary>
[Configuable]
public sealed class EquipmentRarityConfig
{
    public int rarity;
    public float growth;
    public int maxLevel;
}
