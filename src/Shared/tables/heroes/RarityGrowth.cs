namespace Frostline.Shared;

/// <summary>The growth factor of a unit's rarity.</summary>
[Configuable]
public sealed class RarityGrowth
{
    public int rarity;
    public float growth;
}
