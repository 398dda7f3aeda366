namespace Frostline.Shared;

public sealed partial class GameData
{
    /// <summary>Every piece the player owns: the warehouse's and what the heroes wear.</summary>
    public IEnumerable<EquipmentDataBase> AllEquipment() =>
        itemDataDict.Values.SelectMany(items => items).OfType<EquipmentDataBase>()
            .Concat(characterDatas.SelectMany(member => member.equipments).OfType<EquipmentDataBase>());

    public EquipmentDataBase? FindOwnedEquipment(string? uuid) =>
        string.IsNullOrEmpty(uuid) ? null : AllEquipment().FirstOrDefault(item => item.uuid == uuid);

    /// <summary>
    /// The owned piece of each uuid, or null, in one pass over the record. A request may name thousands of pieces, and a
    /// search of everything the player owns for each of them would hold the server up for seconds.
    /// </summary>
    public List<EquipmentDataBase?> FindOwnedEquipment(IEnumerable<string?> uuids) => FindByUuid(AllEquipment(), uuids);

    /// <summary>Each uuid's first piece among <paramref name="pieces"/>, or null, as a search of each in turn would find it.</summary>
    public static List<EquipmentDataBase?> FindByUuid(IEnumerable<EquipmentDataBase> pieces, IEnumerable<string?> uuids)
    {
        var byUuid = pieces.Where(piece => !string.IsNullOrEmpty(piece.uuid)).DistinctBy(piece => piece.uuid)
            .ToDictionary(piece => piece.uuid);
        return [.. uuids.Select(uuid => uuid == null ? null : byUuid.GetValueOrDefault(uuid))];
    }

    /// <summary>Takes a piece from the warehouse, or from the hero who wears it.</summary>
    public bool TakeEquipment(EquipmentDataBase item, bool notify = true)
    {
        if (RemoveItem(item, notify: notify)) return true;

        foreach (var member in characterDatas)
        {
            var slot = Array.IndexOf(member.equipments, item);
            if (slot < 0) continue;

            member.equipments[slot] = null;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Spends the gold and the materials of a level-up and raises the piece, stopping it at its maximum level and giving
    /// back the surplus as shards. Answers the shards given back. Whether the player has all that is the caller's to check.
    /// </summary>
    public int LevelUpEquipment(EquipmentDataBase target, long addedExp, int shards, int crystals,
        IEnumerable<EquipmentDataBase> spares)
    {
        TrySpendGold(EquipmentLevelRules.GoldCost(addedExp));
        if (shards > 0) RemoveItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards, notify: false);
        if (crystals > 0) RemoveItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals, notify: false);
        foreach (var spare in spares.ToList()) TakeEquipment(spare, notify: false);

        var (exp, refund) = EquipmentLevelRules.Apply(target, addedExp);
        target.exp = exp;
        if (refund > 0) AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, refund, notify: false);
        OnWarehouseChanged(notify: true);
        return refund;
    }

    /// <summary>The pieces of one equipment type that a decomposition up to this rarity takes: all the warehouse holds.</summary>
    public List<EquipmentDataBase> GetDecomposable(ItemType type, int maxRarity) =>
        [.. GetOrCreateWarehouseItems(type).OfType<EquipmentDataBase>().Where(item => item.rarity <= maxRarity)];
}
