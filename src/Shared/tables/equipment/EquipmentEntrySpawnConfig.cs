namespace Frostline.Shared;

/// <summary>How many entries of which level equipment of a rarity rolls.</summary>
[Configuable]
public sealed class EquipmentEntrySpawnConfig
{
    public int rarity;
    public int level;
    public int count;
}
