/*
 * Carries a player's equipment orders from Pending through InProgress to their removal. Refresh
 * swaps the pending orders for newly drawn ones, Submit takes the demanded equipment and sets a
 * finish time, and Finish pays the reward once the order is due. All three work on the list in the
 * player's trade data.
 */
namespace Frostline.Server;

/// <summary>The trade center's equipment orders: redraws, hand-ins and rewards.</summary>
public sealed class TradeCommands : Commands
{
    private EquipmentTradeData trade => player.equipmentTradeData;

    public Reply Refresh(TradeRefreshRequest request)
    {
        if (request.isFree)
        {
            if (trade.dailyRefresh) return Refuse("今日自动刷新已完成");

            trade.dailyRefresh = true;
        }
        else
        {
            if (trade.refreshCount >= TradeRules.MAX_REFRESH_COUNT) return Refuse("今日刷新次数已达上限");

            var price = TradeRules.RefreshPrice(trade.refreshCount);
            // A price of zero skips the spending, but the refresh still counts toward the limit.
            if (price > 0 && !player.TrySpendBadges(price)) return Refuse("雪狐徽章余额不足");

            trade.refreshCount++;
        }

        // The level is the server's own reckoning; the one the client sends is only its view of it.
        var level = WorkshopRules.CalculateManufactureLevel(player.topChapter, player.topLevel);
        // Orders already handed in survive the redraw: their equipment is gone and their reward is
        // still owed.
        var kept = trade.datas.Where(order => order.status != EquipmentTradeStatus.Pending);
        trade.datas = [.. kept, .. TradeRules.DrawOrders(level, random)];
        return Ok(trade.datas);
    }

    public Reply Submit(TradeSubmitRequest request)
    {
        if (trade.datas.Find(order => order.uuid == request.uuid) is not { } order) return Refuse("订单不存在");
        if (order.status != EquipmentTradeStatus.Pending) return Refuse("订单已提交");

        var handedIn = request.equipments ?? [];
        if (handedIn.Count != order.demand.count || order.demand.count < 1) return Refuse("所需材料不足");
        if (handedIn.Select(item => item.uuid).Distinct().Count() != handedIn.Count) return Refuse("装备重复");

        // Pieces are looked up in the player's own data, and nothing is removed until all are
        // found and fit, so a refusal costs no equipment.
        var pieces = handedIn.Select(item => player.FindEquipment(item.id, item.uuid)).ToList();
        if (pieces.Any(piece => piece == null)) return Refuse("装备不存在");
        // A piece is checked against the slot that matches its position in the request.
        if (pieces.Where((piece, slot) => !TradeRules.Fits(order, slot, piece!)).Any()) return Refuse("装备不符合订单需求");

        foreach (var piece in pieces) player.RemoveItem(piece);
        order.equipments = [.. pieces];
        order.status = EquipmentTradeStatus.InProgress;
        order.finishTime = now.AddMinutes(order.finishMinutes);
        return Ok(order.finishTime);
    }

    public Reply Finish(TradeFinishRequest request)
    {
        if (trade.datas.Find(order => order.uuid == request.uuid) is not { } order) return Refuse("订单不存在");
        if (!TradeRules.IsDue(order, now) || order.reward == null) return Refuse("交易尚未完成");

        player.AddItem(order.reward.Clone());
        trade.datas.Remove(order);
        return Ok("");
    }
}
