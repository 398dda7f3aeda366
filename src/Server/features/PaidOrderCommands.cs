namespace Frostline.Server;

/// <summary>
/// The simulated publisher's half on this server: it tells the game of a paid order before the player's device hears of
/// it. Each order mark is credited once, always at the table's price.
/// </summary>
public sealed class PaidOrderCommands : Commands
{
    /// <summary>
    /// The marks kept of a player's latest orders. A client can make a new mark whenever it likes, so an old mark kept for
    /// ever guards nothing; what matters is an order that is still being retried. Every order reads the list.
    /// </summary>
    private const int MarksKept = 100;

    public Reply PaidOrder(PaidOrderRequest request)
    {
        if (ProductRules.ProductOfMark(request.mark) is not { } productId) return Refuse("订单号无效");
        if (request.amount != ProductRules.PriceOf(productId)) return Refuse("订单金额与商品价格不符");

        // The game checks the minor-protection limits before it pays; a client that skips them is held to them here.
        if (AntiAddictionRules.RechargeRefusal(user.aaData, (uint)request.amount, now) is { } refusal) return Refuse(refusal);

        var orders = account.State<PaidOrders>();
        if (orders.marks.Contains(request.mark)) return Refuse("该订单已入账");
        if (!ProductDelivery.TryDeliver(account, productId)) return Refuse("该商品当前无法购买");

        orders.marks.Add(request.mark);
        if (orders.marks.Count > MarksKept) orders.marks.RemoveRange(0, orders.marks.Count - MarksKept);
        ProductRules.RecordPayment(player, request.amount);
        return Ok();
    }
}
