namespace Frostline.Shared;

/// <summary>One order of the trade center.</summary>
public sealed class EquipmentTradeItemData : IComparable<EquipmentTradeItemData>
{
    public string uuid = "";
    public string name = "";
    public int rarity;
    public int finishMinutes;
    public DateTimeOffset finishTime;
    public EquipmentTradeDemand demand = new();

    /// <summary>The very item asked for in each slot, if the order names any.</summary>
    public EquipmentDataBase?[]? demandEquipments;

    /// <summary>The items handed in.</summary>
    public EquipmentDataBase?[]? equipments;

    public ItemDataBase? reward;
    public EquipmentTradeStatus status = EquipmentTradeStatus.Pending;

    public int CompareTo(EquipmentTradeItemData? other)
    {
        if (other == null) return -1;
        if (status != other.status) return status.CompareTo(other.status);
        return rarity != other.rarity ? other.rarity.CompareTo(rarity) : string.CompareOrdinal(other.name, name);
    }
}
