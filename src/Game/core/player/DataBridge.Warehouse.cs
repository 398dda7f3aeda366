/*
 * Gives the game the warehouse of the current record: finding, adding, removing, selling and
 * decomposing items. The record does the work and returns what came of it, and the methods here
 * turn that into toasts or log entries.
 */
namespace Frostline.Game;

public static partial class DataBridge
{
    public static ItemType GetItemTypeById(int id) => ItemDataBase.GetTypeById(id);

    public static List<ItemDataBase> GetOrCreateWarehouseItems(ItemType type) => s_Record.GetOrCreateWarehouseItems(type);

    /// <summary>
    /// Counts the entries in the type's list, not the pieces in them: two stacks of 50 use 2. A
    /// type without a list counts as 0.
    /// </summary>
    public static int GetWarehouseUsedCapacity(ItemType type) => s_Record.itemDataDict.GetValueOrDefault(type)?.Count ?? 0;

    public static int GetWarehouseItemCountById(int id) => s_Record.GetItemCount(id);

    public static ItemDataBase? FindItem(int itemId) => s_Record.FindItem(itemId);

    public static EquipmentDataBase? FindEquipment(int itemId, string? uuid) => s_Record.FindEquipment(itemId, uuid);

    public static bool AddItem(int id, int count, bool triggerNotify = true) => s_Record.AddItem(id, count, triggerNotify);

    /// <summary>
    /// The result tells only whether there was an item to add; null is logged and answered with
    /// false instead of an exception.
    /// </summary>
    public static bool AddItem(ItemDataBase? item, bool triggerNotify = true)
    {
        if (item == null) Log.Error("道具数据为空，无法添加");
        else s_Record.AddItem(item, triggerNotify);
        return item != null;
    }

    /// <summary>Adds them all, merging stacks, and tells the warehouse's listeners once.</summary>
    public static void AddItems(IEnumerable<ItemDataBase> items) => s_Record.AddItems(items);

    public static bool RemoveItem(ItemDataBase? dataOrClone, int count, bool triggerNotify = true) =>
        s_Record.RemoveItem(dataOrClone, count, triggerNotify);

    public static bool RemoveItem(int itemId, int count, bool triggerNotify = true) =>
        s_Record.RemoveItem(itemId, count, triggerNotify);

    public static bool SellItem(ItemDataBase item, int count)
    {
        // A null price means that nothing was sold. A price of zero is still a sale, so it gets
        // the success toast but no line for gold.
        if (s_Record.SellItem(item, count) is not { } price) return false;

        Toast("出售成功");
        if (!price.IsZero) ToastGain(CurrencyType.Gold.keyText, price.ToUnitString());
        return true;
    }

    public static void DecomposeEquipments(IEnumerable<EquipmentDataBase> equipments)
    {
        var (shards, crystals) = s_Record.DecomposeEquipments(equipments);
        // Each material is announced only if some came out, so 12 shards and no crystals bring a
        // single toast.
        if (shards > 0) ToastGain("装备结晶碎片", $"{shards}");
        if (crystals > 0) ToastGain("装备结晶", $"{crystals}");
    }
}
