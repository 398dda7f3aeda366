/*
 * Moves the gathered rewards into a private copy, turns that copy into one ApplyRewardRequest and
 * awaits the server's reply. When the reply reports failure, the copy is appended back to the
 * collection. On success, currencies are credited from the request's own totals, while items come
 * from the reply.
 */
namespace Frostline.Game;

/// <summary>Claims a collection of battle rewards from the server.</summary>
public static class BattleRewardUpload
{
    /// <summary>
    /// What is sent leaves the collection at once and returns on failure, so rewards may be added and claimed meanwhile.
    /// </summary>
    public static async Task<(bool succeeded, string? message)> ApplyAsync(this BattleRewardCollection collection, bool triggerEvent)
    {
        // No roll has been counted, so no call is made and there is no message to show.
        if (collection.calculateCount == 0) return (false, null);

        var sent = new BattleRewardCollection();
        sent.Append(collection);
        collection.Clear();

        var request = ToRequest(sent);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(request, triggerEvent);
        if (!reply.succeed)
        {
            // Appended rather than assigned, so rewards gained during the call are kept beside the
            // returned ones.
            collection.Append(sent);
            return (false, reply.msg);
        }

        DataBridge.AddGold(request.gold, showExtra: false);
        GameData.current.expBook += request.expBook;
        GameData.current.unpurifiedSpaceTimeCrystal += request.unpurifiedSpaceTimeCrystal;
        DataBridge.commanderExp.Value += request.commanderExp;
        // A reply without data still counts as a success and adds no items.
        foreach (var item in reply.data ?? []) DataBridge.AddItem(item, triggerNotify: true);
        return (true, null);
    }

    internal static ApplyRewardRequest ToRequest(BattleRewardCollection collection)
    {
        var entries = collection.rewards.Where(static reward => reward.count >= 1).ToList();
        // Three parallel lists: index i in each describes the same item, so an entry must be added
        // to all of them or to none.
        var (ids, counts, extras) = (new List<int>(), new List<int>(), new List<RarityParam?>());
        foreach (var entry in entries.Where(static entry => IsItem(entry.rewardType)))
        {
            var isEquipment = entry.rewardType == BattleRewardType.Equipment;
            // Stackable items with the same id are merged: 2 and then 3 of one material become a
            // single slot with count 5. Equipment skips this, since each entry carries its own
            // rarity.
            if (!isEquipment && ids.IndexOf(entry.itemId) is >= 0 and var index)
            {
                counts[index] += entry.count;
                continue;
            }

            ids.Add(entry.itemId);
            counts.Add(isEquipment ? 1 : entry.count);
            extras.Add(isEquipment ? new RarityParam(entry.rarity) : null);
        }

        // Without items the three lists are sent as null, not as empty lists.
        var hasItems = ids.Count > 0;
        return new ApplyRewardRequest(
            collection.calculateCount,
            Total(BattleRewardType.Gold),
            Total(BattleRewardType.TrainingBook),
            Total(BattleRewardType.UnpurifiedSpaceTimeCrystal),
            Total(BattleRewardType.CommanderExp),
            hasItems ? ids : null,
            hasItems ? counts : null,
            hasItems ? extras : null);

        // Gives 0 when the type is absent. Sum throws on int overflow instead of wrapping.
        int Total(BattleRewardType type) => entries.Where(entry => entry.rewardType == type).Sum(static entry => entry.count);
    }

    /// <summary>
    /// A reward type that is neither listed here nor totalled in ToRequest would be left out of the
    /// request silently.
    /// </summary>
    private static bool IsItem(BattleRewardType type) => type is BattleRewardType.EquipmentMaterial or BattleRewardType.Equipment
        or BattleRewardType.AdCoupon or BattleRewardType.ExpertManual or BattleRewardType.TransferCertificate;
}
