/*
 * Keeps the player's stored items in itemDataDict, one list per ItemType, where Equals decides
 * whether two items share an entry. Stacks grow and shrink by count, while equipment goes in and
 * out as whole pieces. AddItem and RemoveItem end in OnWarehouseChanged; batch methods pass
 * notify: false for the single steps and report the warehouse once at the end.
 */
namespace Frostline.Shared;

public sealed partial class GameData
{
    public List<ItemDataBase> GetOrCreateWarehouseItems(ItemType type)
    {
        if (!itemDataDict.TryGetValue(type, out var items)) itemDataDict[type] = items = [];
        return items;
    }

    public ItemDataBase? FindItem(int itemId) => Shelf(itemId)?.Find(item => item.id == itemId);

    public EquipmentDataBase? FindEquipment(int itemId, string? uuid) =>
        Shelf(itemId)?.OfType<EquipmentDataBase>().FirstOrDefault(item => item.id == itemId && item.uuid == uuid);

    /// <summary>
    /// For equipment this is the count of the first piece found, not the number of pieces.
    /// </summary>
    public int GetItemCount(int itemId) => FindItem(itemId)?.count ?? 0;

    /// <summary>Stores the item itself, or adds its count to the stack that is already there.</summary>
    public void AddItem(ItemDataBase item, bool notify = true)
    {
        var items = GetOrCreateWarehouseItems(item.type);
        // A new stack is kept as the caller's own object, which later additions change: storing 3
        // and then 5 leaves the first object at 8. A piece of equipment equal to one already
        // stored is not added again.
        if (items.Find(owned => owned.Equals(item)) is not { } stack) items.Add(item);
        else if (stack is not EquipmentDataBase) stack.count += item.count;
        OnWarehouseChanged(notify);
    }

    /// <summary>Adds a material or a prop. Anything else is a mistake, which is logged.</summary>
    public bool AddItem(int itemId, int count, bool notify = true)
    {
        var row = ConfigLoader.FindItemConfig(itemId);
        if (row is not (null or EquipmentDataBase) && count > 0)
        {
            // The config row is cloned because AddItem stores the object itself, and a growing
            // stack would otherwise alter the table.
            AddItem(row.Clone(count), notify);
            return true;
        }

        SharedLog.error(row switch
        {
            null => $"物品[{itemId}]配置表不存在，添加失败",
            EquipmentDataBase => "所有装备均在服务端生成，无法通过ID进行添加",
            _ => $"添加物品数目有误：{count}",
        });
        return false;
    }

    public void AddItems(IEnumerable<ItemDataBase> items)
    {
        var added = items.ToList();
        added.ForEach(item => AddItem(item, notify: false));
        if (added.Count > 0) OnWarehouseChanged(notify: true);
    }

    /// <summary>Takes a piece of equipment, or a count from a stack. If there is too little, nothing changes.</summary>
    public bool RemoveItem(ItemDataBase? item, int count = 1, bool notify = true)
    {
        if (item == null || !itemDataDict.TryGetValue(item.type, out var items)) return false;
        if (items.Find(owned => owned.Equals(item)) is not { } entry) return false;

        // The count matters for stacks alone; equipment leaves whole whatever it says. Taking 0
        // from a stack succeeds, and taking 5 of 5 also drops the entry from the list.
        if (entry is not EquipmentDataBase)
        {
            if (count < 0 || count > entry.count) return false;

            entry.count -= count;
        }

        if (entry is EquipmentDataBase || entry.count == 0) items.Remove(entry);
        OnWarehouseChanged(notify);
        return true;
    }

    public bool RemoveItem(int itemId, int count, bool notify = true) =>
        RemoveItem(ConfigLoader.FindItemConfig(itemId), count, notify);

    /// <summary>Sells from the warehouse and returns the gold earned, or null if the player has too few.</summary>
    public BigInteger? SellItem(ItemDataBase item, int count)
    {
        var price = item.sellPriceGold * (item is EquipmentDataBase ? 1 : count);
        if (!RemoveItem(item, count)) return null;

        AddGold(price);
        return price;
    }

    /// <summary>Turns equipment from the warehouse into crystal shards and crystals.</summary>
    public (int shards, int crystals) DecomposeEquipments(IEnumerable<EquipmentDataBase> equipments)
    {
        long exp = 0;
        // The copy lets a caller pass a query over the very list that RemoveItem shrinks.
        // Experience is added only for a piece that was really removed.
        foreach (var equipment in equipments.ToList())
        {
            if (RemoveItem(equipment, notify: false)) exp += equipment.expValue;
        }

        return RefundEquipmentExp(exp);
    }

    public (int shards, int crystals) RefundEquipmentExp(long exp)
    {
        var (shards, crystals) = ConfigLoader.GetDebrisCrystalCountByExp(exp);
        if (shards > 0) AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards, notify: false);
        if (crystals > 0) AddItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals, notify: false);
        // Reports even when the experience yields nothing, because DecomposeEquipments has removed
        // its pieces with notify off.
        OnWarehouseChanged(notify: true);
        return (shards, crystals);
    }

    private List<ItemDataBase>? Shelf(int itemId) => itemDataDict.GetValueOrDefault(ItemDataBase.GetTypeById(itemId));

    private void OnWarehouseChanged(bool notify)
    {
        // Sent even when notify is false, since the number of ad tickets counts as a balance.
        observer?.OnBalancesChanged();
        if (notify) observer?.OnWarehouseChanged();
    }
}
