namespace Frostline.Shared;

/// <summary>What a trade order pays.</summary>
public sealed class EquipmentTradeReward
{
    public int itemId;
    public int itemCount;
    public int equipmentRarity;
    public int equipmentRank;
}
