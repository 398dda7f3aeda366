namespace Frostline.Shared;

/// <summary>The rarities of the pieces that the furnace melts into equipment of a rarity.</summary>
[Configuable]
public sealed class WorkshopFurnaceConfig
{
    public int rarity;
    public int[] materialRaritys = [];
}
