namespace Frostline.Shared;

/// <summary>The trade center's orders and today's redraws.</summary>
public sealed class EquipmentTradeData
{
    public bool dailyRefresh;
    public int refreshCount;
    public List<EquipmentTradeItemData> datas = [];
}
