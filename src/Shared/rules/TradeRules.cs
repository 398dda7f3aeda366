namespace Frostline.Shared;

/// <summary>The trade center's equipment orders: how they are drawn, what fits them and what they pay.</summary>
public static class TradeRules
{
    public const int REFRESH_BADGE_COST = 50;
    public const int FREE_REFRESH_COUNT = 1;
    public const int MAX_REFRESH_COUNT = 10;
    public const int ORDER_COUNT = 4;

    /// <summary>The client's ticker truncates to whole seconds, so a finish this close is taken as due.</summary>
    public static readonly TimeSpan FinishLeeway = TimeSpan.FromSeconds(1);

    public static IReadOnlyList<EquipmentTradeConfig> configs => ConfigLoader.Rows<EquipmentTradeConfig>();

    /// <summary>A demand or reward rank of -1 stands for the rank of the player's manufacture level.</summary>
    public static int ResolveRank(int rank, int manufactureLevel) =>
        rank >= 1 ? rank : ConfigLoader.GetWorkshopManufactureConfig(manufactureLevel, WorkshopItemType.Weapon)?.rank ?? 1;

    /// <summary>What a paid redraw costs at this count of today's redraws.</summary>
    public static int RefreshPrice(int refreshCount) => refreshCount >= FREE_REFRESH_COUNT ? REFRESH_BADGE_COST : 0;

    public static List<EquipmentTradeItemData> DrawOrders(int manufactureLevel, Random random)
    {
        var rows = configs.Where(row => row.demand.rank <= manufactureLevel).ToList();
        var weights = rows.ConvertAll(row => row.weight);
        var orders = new List<EquipmentTradeItemData>();
        for (var i = 0; i < ORDER_COUNT && rows.Count > 0; i++)
        {
            orders.Add(MakeOrder(rows[random.RandomWeight(weights)], manufactureLevel, random));
        }

        return orders;
    }

    public static EquipmentTradeItemData MakeOrder(EquipmentTradeConfig row, int manufactureLevel, Random random)
    {
        var rank = ResolveRank(row.demand.rank, manufactureLevel);
        var order = new EquipmentTradeItemData
        {
            uuid = random.NextUuid(),
            name = row.name,
            rarity = row.rarity,
            finishMinutes = row.finishMinutes,
            demand = new EquipmentTradeDemand
            {
                specified = row.demand.specified,
                rarity = row.demand.rarity,
                rank = row.demand.rank < 1 ? -1 : rank,
                count = row.demand.count,
            },
            reward = MakeReward(row.reward, manufactureLevel, random),
        };
        if (row.demand.specified)
        {
            var pool = ConfigLoader.equipmentConfigs.Where(piece => piece.rank == rank).ToList();
            order.demandEquipments = [.. Enumerable.Range(0, row.demand.count)
                .Select(_ => ItemFactory.CreateEquipment(random.RandomElement(pool)!, row.demand.rarity, random))];
        }

        return order;
    }

    public static ItemDataBase MakeReward(EquipmentTradeReward reward, int manufactureLevel, Random random)
    {
        if (reward.itemId > 0) return ConfigLoader.FindItemConfig(reward.itemId)!.Clone(Math.Max(1, reward.itemCount));

        var rank = ResolveRank(reward.equipmentRank, manufactureLevel);
        var pool = ConfigLoader.equipmentConfigs.Where(piece => piece.rank == rank).ToList();
        return ItemFactory.CreateEquipment(random.RandomElement(pool)!, reward.equipmentRarity, random);
    }

    /// <summary>Whether a piece may go into slot <paramref name="slot"/> of an order.</summary>
    public static bool Fits(EquipmentTradeItemData order, int slot, EquipmentDataBase piece)
    {
        if (order.demandEquipments?.ElementAtOrDefault(slot) is { } wanted) return piece.id == wanted.id && piece.rarity == wanted.rarity;

        return piece.rarity == order.demand.rarity && (order.demand.rank < 1 || piece.rank == order.demand.rank);
    }

    /// <summary>
    /// An order handed in becomes complete once its finish time has come. The status is written down by whoever reads the
    /// orders, the trade center's screen or the server, so both come to it without telling each other.
    /// </summary>
    public static bool CompleteIfFinished(EquipmentTradeItemData order, DateTimeOffset now)
    {
        if (order.status != EquipmentTradeStatus.InProgress || order.finishTime > now) return false;

        order.status = EquipmentTradeStatus.Completed;
        return true;
    }

    public static void CompleteFinished(EquipmentTradeData trade, DateTimeOffset now)
    {
        foreach (var order in trade.datas) CompleteIfFinished(order, now);
    }

    public static bool IsDue(EquipmentTradeItemData order, DateTimeOffset now) =>
        order.status == EquipmentTradeStatus.Completed
        || order.status == EquipmentTradeStatus.InProgress && order.finishTime <= now + FinishLeeway;
}
