using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>
/// One player who pays for badges and buys in the store, and keeps a copy of the record to which it makes each answered
/// change by the game's own rules. The server's record must end up the same: a lost call, one carried out twice or one
/// half stored all show as a difference.
/// </summary>
internal sealed class Shopper
{
    private const int StartingGold = 100_000_000;
    private const int StartingBadges = 1_000;

    // Far enough on that every store stage and the manufacture levels are open.
    private const int Chapter = 9;

    private static long s_LastMarkTime = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private readonly Random m_Random;
    private GameData m_Model = null!;

    private Shopper(SiegePlayer player, Random random) => (this.player, m_Random) = (player, random);

    public SiegePlayer player { get; }

    /// <summary>Answered purchases that the copy has taken in.</summary>
    public int purchases { get; private set; }

    /// <summary>Gives the player the funds and the progress that the purchases need, then copies the record.</summary>
    public static async Task<Shopper> StartAsync(SiegePlayer player, Random random)
    {
        var shopper = new Shopper(player, random);
        await shopper.OkAsync(new JumpLevelRequest(Chapter, 1));
        await shopper.OkAsync(new AddGoldRequest(StartingGold));
        await shopper.OkAsync(new AddSnowFoxBadgeRequest(StartingBadges));
        shopper.m_Model = await shopper.FetchAsync();
        return shopper;
    }

    public Task StepAsync(CancellationToken giveUp = default) => m_Random.Next(10) switch
    {
        < 4 => PayAsync(giveUp),
        < 8 => BuyAsync(giveUp),
        _ => RefreshAsync(giveUp),
    };

    /// <summary>Throws when the server's record differs from the copy in anything that the purchases touch.</summary>
    public async Task VerifyAsync()
    {
        var (stored, expected) = (Digest(await FetchAsync()), Digest(m_Model));
        foreach (var (key, value) in expected)
        {
            if (!JToken.DeepEquals(value, stored[key])) throw new SiegeFault($"{player.name}: {key} is {stored[key]}, not {value}.");
        }
    }

    private async Task PayAsync(CancellationToken giveUp)
    {
        var tiers = MallRules.rechargeConfigs;
        var tier = m_Random.Next(tiers.Count);
        var product = ProductRules.TierProduct(tiers[tier]);
        var price = ProductRules.PriceOf(product)!.Value;
        var mark = ProductRules.OrderMark(product, Interlocked.Increment(ref s_LastMarkTime));
        var reply = await player.CallAsync<JToken>(new PaidOrderRequest(mark, price), giveUp);
        if (!reply.succeed) throw new SiegeFault($"{player.name}: the paid order {mark} was refused: {reply.msg}");

        var badges = MallRules.MarkTierBought(m_Model.flags, tier);
        m_Model.AddBadges(badges);
        if (MallRules.AdTicketsFor(badges) is > 0 and var tickets) m_Model.AddItem(MaterialData.AD_TICKET_ID, tickets);
        ProductRules.RecordPayment(m_Model, price);
        purchases++;
    }

    private async Task BuyAsync(CancellationToken giveUp)
    {
        var offers = m_Model.storeItems;
        var index = m_Random.Next(Math.Max(offers.Count, 1));
        var offer = offers.ElementAtOrDefault(index);
        var reply = await player.CallAsync<JToken>(new BuyStoreItemRequest(index), giveUp);
        var price = offer == null ? 0 : index == StoreRules.FREE_OFFER_INDEX ? 0 : StoreRules.Price(offer);
        var canBuy = offer is { sold: false, paymentType: StorePaymentType.Gold or StorePaymentType.SnowFoxBadge }
            && (offer.paymentType == StorePaymentType.Gold ? m_Model.gold >= price : m_Model.snowFoxBadge >= price);
        if (reply.succeed != canBuy)
        {
            throw new SiegeFault($"{player.name}: buying offer {index} was {(reply.succeed ? "allowed" : "refused")}: {reply.msg}");
        }

        if (!reply.succeed) return;

        if (offer!.paymentType == StorePaymentType.Gold) m_Model.TrySpendGold(price);
        else m_Model.TrySpendBadges((int)price);
        offer.sold = true;
        m_Model.AddItem(offer.data.Clone());
        purchases++;
    }

    private async Task RefreshAsync(CancellationToken giveUp)
    {
        var flags = m_Model.flags;
        var level = WorkshopRules.CalculateManufactureLevel(m_Model.topChapter, m_Model.topLevel);
        var stage = StoreRules.Stage(m_Model);
        var pieces = ConfigLoader.weaponConfigs.Select(row => row.id).Where(id => StoreRules.IsManufacturable(id, level)).ToList();
        var ids = Enumerable.Range(0, StoreRules.RandomEquipmentCount(stage)).Select(_ => pieces[m_Random.Next(pieces.Count)]).ToList();
        var reply = await player.CallAsync<List<StoreItemData>>(new RefreshStoreRequest(level, stage, ids), giveUp);
        var isPaid = flags is { dailyAutoRefreshStore: true, dailyRefreshStoreAdsWatched: true };
        if (reply.succeed != (!isPaid || m_Model.snowFoxBadge >= StoreRules.SNOW_FOX_BADGE_REFRESH_COST))
        {
            throw new SiegeFault($"{player.name}: a store refresh was {(reply.succeed ? "allowed" : "refused")}: {reply.msg}");
        }

        if (!reply.succeed) return;

        if (isPaid) m_Model.TrySpendBadges(StoreRules.SNOW_FOX_BADGE_REFRESH_COST);
        else if (!flags.dailyAutoRefreshStore) flags.dailyAutoRefreshStore = true;
        else flags.dailyRefreshStoreAdsWatched = true;
        m_Model.storeItems = reply.data;
        purchases++;
    }

    private async Task OkAsync(Request request)
    {
        var reply = await player.CallAsync<JToken>(request);
        if (!reply.succeed) throw new SiegeFault($"{player.name}: {request} was refused: {reply.msg}");
    }

    private async Task<GameData> FetchAsync()
    {
        var reply = await player.CallAsync<GameData>(new FetchGameDataRequest());
        return reply.succeed ? reply.data : throw new SiegeFault($"{player.name}: the record could not be fetched: {reply.msg}");
    }

    private static JObject Digest(GameData record) => JObject.Parse(GameJson.Serialize(new
    {
        record.gold,
        record.snowFoxBadge,
        record.statData.totalRecharge,
        record.flags.firstRecharge,
        record.flags.firstRechargeDoubleIndexs,
        record.flags.dailyAutoRefreshStore,
        record.flags.dailyRefreshStoreAdsWatched,
        record.storeItems,
        record.itemDataDict,
    }));
}
