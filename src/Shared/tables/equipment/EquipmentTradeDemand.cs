namespace Frostline.Shared;

/// <summary>The equipment that a trade order asks for.</summary>
public sealed class EquipmentTradeDemand
{
    public bool specified;
    public int rarity;

    /// <summary>-1 accepts any rank.</summary>
    public int rank;

    public int count;
}
