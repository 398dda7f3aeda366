namespace Frostline.Shared;

/// <summary>How far a trade order has come, in display order.</summary>
public enum EquipmentTradeStatus
{
    Completed = 0,
    Pending = 1,
    InProgress = 2,
}
