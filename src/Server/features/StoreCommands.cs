using System.Numerics;

namespace Frostline.Server;

/// <summary>The store and the human-resources department: their daily offers, the refreshes and the purchases.</summary>
public sealed class StoreCommands : Commands
{
    private const string Sold = "该商品已售出";
    private const string NoOffer = "商品不存在";

    /// <summary>
    /// A new store. The first draw of a day and the day's ad-paid refresh are free, every further one costs badges. The
    /// client names the stage and the random equipment; both must be what the player's progress allows.
    /// </summary>
    public Reply RefreshStore(RefreshStoreRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.Store)) return Refuse("功能未解锁");

        var manufactureLevel = WorkshopRules.CalculateManufactureLevel(player.topChapter, player.topLevel);
        var stage = StoreRules.Stage(player);
        var ids = request.equipmentIds;
        if (request.manufactureLevel != manufactureLevel || request.storeStage != stage) return Refuse(BadArgument);
        if (ids.Count != StoreRules.RandomEquipmentCount(stage)) return Refuse(BadArgument);
        if (!ids.All(id => StoreRules.IsManufacturable(id, manufactureLevel))) return Refuse(BadArgument);
        if (!TryPayRefresh(ref flags.dailyAutoRefreshStore, ref flags.dailyRefreshStoreAdsWatched)) return Refuse("雪狐徽章不足");

        player.storeItems = StoreRules.DrawStore(manufactureLevel, stage, ids, random);
        return Ok(player.storeItems);
    }

    public Reply BuyStoreItem(BuyStoreItemRequest request)
    {
        if (player.storeItems.ElementAtOrDefault(request.index) is not { } offer) return Refuse(NoOffer);
        if (offer.paymentType == StorePaymentType.HumanResourcePoints) return Refuse(BadArgument);

        return Buy(offer, request.index == StoreRules.FREE_OFFER_INDEX);
    }

    public Reply RefreshMRD(RefreshMRDRequest request)
    {
        if (UnlockRules.IsLocked(player, UnlockType.Store)) return Refuse("功能未解锁");
        if (!TryPayRefresh(ref flags.dailyAutoRefreshMRD, ref flags.dailyRefreshMRDAdsWatched)) return Refuse("雪狐徽章不足");

        player.MRDItems = StoreRules.DrawMRD(random);
        return Ok(player.MRDItems);
    }

    public Reply BuyMRDItem(BuyMRDItemRequest request)
    {
        if (player.MRDItems.ElementAtOrDefault(request.index) is not { } offer) return Refuse(NoOffer);

        return Buy(offer, isFree: false);
    }

    /// <summary>The day's first draw and its ad-paid refresh mark their flags; after both, a refresh costs badges.</summary>
    private bool TryPayRefresh(ref bool autoRefreshed, ref bool adWatched)
    {
        if (!autoRefreshed) autoRefreshed = true;
        else if (!adWatched) adWatched = true;
        else return player.TrySpendBadges(StoreRules.SNOW_FOX_BADGE_REFRESH_COST);

        return true;
    }

    private Reply Buy(StoreItemData offer, bool isFree)
    {
        if (offer.sold) return Refuse(Sold);

        var price = isFree ? BigInteger.Zero : StoreRules.Price(offer);
        var paid = offer.paymentType switch
        {
            _ when price <= 0 => true,
            StorePaymentType.Gold => player.TrySpendGold(price),
            StorePaymentType.SnowFoxBadge => player.TrySpendBadges((int)price),
            StorePaymentType.HumanResourcePoints => player.RemoveItem(StoreRules.HUMAN_RESOURCE_POINTS_ID, (int)price),
            _ => false,
        };
        if (!paid) return Refuse($"{offer.paymentType.keyText}余额不足");

        offer.sold = true;
        player.AddItem(offer.data.Clone());
        return Ok("");
    }
}
