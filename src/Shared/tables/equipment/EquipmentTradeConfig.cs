namespace Frostline.Shared;

/// <summary>An order that the trade center can draw.</summary>
[Configuable]
public sealed class EquipmentTradeConfig
{
    public string name = "";
    public int rarity;
    public int weight;
    public int finishMinutes;
    public EquipmentTradeDemand demand = new();
    public EquipmentTradeReward reward = new();
}
