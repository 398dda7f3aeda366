/*
 * Spends a prop and hands out what it yields. UsePropAsync picks a handler by prop type, and each
 * handler follows one order: work out what the request needs, send it, stop with a message if it
 * failed, and only then change the local data. The prop is therefore never deducted for a refused
 * request. The answer true tells the caller, here the use button, that the panel can close.
 */
namespace Frostline.Game;

public sealed partial class ItemInfoPanel
{
    /// <summary>
    /// 180 rolls an hour is one for every 20 seconds of idling, so a two-hour bag makes 360 rolls.
    /// </summary>
    private const int IDLE_ROLLS_PER_HOUR = 180;
    private const int BOOK_START_DIGITS = 6;

    /// <summary>Uses a prop <paramref name="count"/> times. Answers whether it was used; each refusal says why.</summary>
    public static async Task<bool> UsePropAsync(PropData? propData, int count)
    {
        // The use button passes its item through a cast, so an item that is no prop arrives here
        // as null.
        if (propData == null) return false;

        return propData.propType switch
        {
            PropType.NormalCharacterIntel or PropType.RareCharacterIntel => await UseIntelAsync(propData, count),
            PropType.GoldBag or PropType.ExpBookBag => await UseBagAsync(propData, count),
            PropType.MaterialBox or PropType.CareerCertificateBox => await UseBoxAsync(propData, count),
            PropType.RandomEquipment => await UseEquipmentBoxAsync(propData, count),
            _ => false,
        };
    }

    /// <summary>The idle rewards of this many hours at the stage the player stands on.</summary>
    public static BattleRewardCollection CalculateRewards(int hours)
    {
        // One collection goes through all the rolls and gathers their results; zero hours leave it
        // empty.
        var collection = new BattleRewardCollection();
        var (chapter, level) = (GameData.current.currentChapter, GameData.current.currentLevel);
        for (var roll = 0; roll < hours * IDLE_ROLLS_PER_HOUR; roll++)
        {
            BattleRewardManager.CalculateRewards(chapter, level, BattleRewardScene.IdleBattle, collection);
        }

        return collection;
    }

    private static async Task<bool> UseIntelAsync(PropData prop, int count)
    {
        // Intel is spent in lots of INTEL_PER_USE, so less than one lot cannot be used at all.
        if (prop.count < PropRules.INTEL_PER_USE)
        {
            var reason = prop.propType == PropType.NormalCharacterIntel ? "物品数量不足" : "角色情报数量不足";
            HintMessagePanel.Show(reason.Translate());
            return false;
        }

        // Room in the roster is checked before the request, while nothing has been spent.
        if (!DataBridge.CheckMemberCapacity()) return false;

        int? rareId = null;
        if (prop.propType == PropType.RareCharacterIntel)
        {
            // A rare intel prop stands for one character, found by the config row that names the
            // prop's id. Without such a row there is nothing to request.
            if (CharacterFactory.characterConfigs.FirstOrDefault(row => row.propId == prop.id) is not { } row) return false;

            rareId = row.id;
        }

        var reply = await TcbUtil.CallAsync<List<CharacterData>>(new UsePropRequest(prop.id, count, rareCharacterId: rareId));
        if (!Succeeded(reply)) return false;

        // count is the number of uses, not of props: 3 uses take 3 × INTEL_PER_USE from the stack.
        DataBridge.RemoveItem(prop, count * PropRules.INTEL_PER_USE);
        await ShowRecruitsAsync(reply.data ?? []);
        return true;
    }

    /// <summary>The heroes join the roster as their panel closes, or at once where it cannot be shown.</summary>
    private static async Task ShowRecruitsAsync(List<CharacterData> heroes)
    {
        // If the panel cannot be shown, its closing cannot enlist the heroes, so they are enlisted
        // here instead.
        if (!await DrawMultiHeroInfoPanel.ShowAsync(heroes, null, onACard: true)) DrawMultiHeroInfoPanel.EnlistUnseen(heroes);
    }

    private static async Task<bool> UseBagAsync(PropData prop, int count)
    {
        var isGold = prop.propType == PropType.GoldBag;
        // The first use parameter is the bag's length in hours; a prop without parameters counts
        // as 0 hours and makes no rolls.
        var rewards = CalculateRewards(prop.useParams.FirstOrDefault());
        var perUse = rewards.Find(isGold ? BattleRewardType.Gold : BattleRewardType.TrainingBook).count;
        // The rewards are rolled for one bag and BagAmount scales them to count. The same amount
        // goes into the request and into the local balance, so it must not be rolled again in
        // between.
        BigInteger amount = PropRules.BagAmount(count, perUse);
        var request = isGold ? new UsePropRequest(prop.id, count, gold: amount) : new UsePropRequest(prop.id, count, expBook: amount);
        if (!Succeeded(await TcbUtil.CallAsync<string>(request))) return false;

        if (isGold) DataBridge.AddGold(amount, showExtra: true);
        else
        {
            GameData.current.expBook += amount;
            HintMessagePanel.Show($"{"获得".Translate()} {"训练书".Translate()} ×{amount.ToUnitString(BOOK_START_DIGITS)}");
        }

        DataBridge.RemoveItem(prop, count);
        return true;
    }

    private static async Task<bool> UseBoxAsync(PropData prop, int count)
    {
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new UsePropRequest(prop.id, count));
        if (!Succeeded(reply)) return false;

        var items = reply.data ?? [];
        // Materials are added as one batch, certificates one by one.
        if (prop.propType == PropType.MaterialBox) DataBridge.AddItems(items);
        else items.ForEach(item => DataBridge.AddItem(item));
        await ShowItemsAsync(items);
        DataBridge.RemoveItem(prop, count);
        return true;
    }

    private static async Task<bool> UseEquipmentBoxAsync(PropData prop, int count)
    {
        // The rank follows the highest stage reached, whereas bag rewards follow the stage the
        // player stands on.
        var rank = WorkshopRules.CalculateManufactureLevel(GameData.current.topChapter, GameData.current.topLevel);
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new UsePropRequest(prop.id, count, equipmentRank: rank));
        if (!Succeeded(reply)) return false;

        var items = reply.data ?? [];
        DataBridge.AddItems(items);
        // A single piece opens its own detail panel, without actions; several items, or none, go
        // to the list panel.
        if (items is [EquipmentDataBase piece])
        {
            (await UIManager.ShowAsync<EquipmentInfoPanel>())?.SetData(piece, ItemOperateMode.ShowOnly);
        }
        else await ShowItemsAsync(items);

        DataBridge.RemoveItem(prop, count);
        return true;
    }

    /// <summary>
    /// The items are already in the warehouse by now, so a panel that fails to open costs only the
    /// display.
    /// </summary>
    private static async Task ShowItemsAsync(List<ItemDataBase> items) =>
        (await UIManager.ShowAsync<MultiItemInfoPanel>())?.SetData(items);

    /// <summary>
    /// Shows the failure message itself, so the handlers need only return false.
    /// </summary>
    private static bool Succeeded(SimpleResponse reply)
    {
        if (!reply.succeed) HintMessagePanel.Show($"使用失败：{reply.msg}", HintLevel.Error);
        return reply.succeed;
    }
}
