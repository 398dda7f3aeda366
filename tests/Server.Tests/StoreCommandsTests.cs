/*
 * Tests the store page and the department page (MRD): drawing offers, paying for draws and buying.
 * Each test starts from Shopper, whose progress and balances are ample, and builds its store
 * request with Draw from the player's present record. A purchase names an offer by its index, so a
 * page has to be drawn before anything on it can be bought. Each read of player.record gives the
 * state at that moment, which lets the tests compare before and after.
 */
namespace Frostline.Server.Tests;

public class StoreCommandsTests : ServerTest
{
    private const int POINTS = StoreRules.HUMAN_RESOURCE_POINTS_ID;

    [Fact]
    public void TheDayGivesTwoFreeDrawsAndThenEachCostsBadges()
    {
        var player = Shopper();
        var badges = player.record.snowFoxBadge;
        // The first draw is the daily free one, the second uses the watched advert, and only the
        // third takes badges, so the cost is subtracted once.
        for (var draw = 0; draw < 3; draw++) player.Ok<List<StoreItemData>>(Draw(player.record));
        Assert.Equal(badges - StoreRules.SNOW_FOX_BADGE_REFRESH_COST, player.record.snowFoxBadge);
        Assert.True(player.record.flags is { dailyAutoRefreshStore: true, dailyRefreshStoreAdsWatched: true });

        // One badge short of the price, so a draw can succeed from here on only if it is free.
        player.Edit(account => account.player.snowFoxBadge = StoreRules.SNOW_FOX_BADGE_REFRESH_COST - 1);
        player.Refused(Draw(player.record), "雪狐徽章不足");

        // The department counts its own draws.
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest());
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest());
        player.Refused(new RefreshMRDRequest(), "雪狐徽章不足");

        // The new day brings the free draws back, and the balance stays one short of the price.
        clock.Advance(days: 1);
        player.Ok<List<StoreItemData>>(Draw(player.record));
        Assert.Equal(StoreRules.SNOW_FOX_BADGE_REFRESH_COST - 1, player.record.snowFoxBadge);
    }

    /// <summary>
    /// A draw paid for by the flags of a day that the server has begun anew since is refused and takes nothing from the new
    /// day; one chosen today, or that names no day, is paid for as usual.
    /// </summary>
    [Fact]
    public void ADrawChosenBeforeTheDayTurnedIsRefusedAndTakesNothing()
    {
        var player = Shopper();
        var offers = player.Ok<List<StoreItemData>>(Draw(player.record));
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest());
        // Must be read before the clock moves, as it stands for the day on which the client chose
        // its draw.
        var yesterday = ResetRules.GetDay(clock.now);
        clock.Advance(days: 1);

        player.Refused(Draw(player.record) with { day = yesterday }, "新的一天");
        player.Refused(new RefreshMRDRequest(yesterday), "新的一天");
        var record = player.record;
        // The refused draw left the page as it was, with the same offers in the same order.
        Assert.Equal(offers.Select(offer => offer.data.id), record.storeItems.Select(offer => offer.data.id));

        // Today's first draw of each page is its free one, the next the watched one.
        player.Ok<List<StoreItemData>>(Draw(record) with { day = yesterday.AddDays(1) });
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest(yesterday.AddDays(1)));
        player.Ok<List<StoreItemData>>(Draw(record));
        // The store page was drawn twice today and the department's once, so three of the four
        // flags are set. Had a refused request used up a free draw, the last flag would be set as
        // well.
        Assert.True(player.record.flags is
        { dailyAutoRefreshStore: true, dailyRefreshStoreAdsWatched: true, dailyAutoRefreshMRD: true, dailyRefreshMRDAdsWatched: false });

        // A clock set back is the client's too: the day that it names is its own.
        clock.Advance(days: -1);
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest(yesterday));
    }

    [Fact]
    public void ADrawMustAskForWhatTheProgressAllows()
    {
        var player = Shopper();
        var record = player.record;
        var level = WorkshopRules.CalculateManufactureLevel(record.topChapter, record.topLevel);
        var stage = StoreRules.Stage(record);
        // A request that would be accepted. Each refusal below alters one field of it, so the
        // cause is certain.
        var good = Draw(record);
        // The first weapon that this manufacture level does not allow.
        var tooGood = ConfigLoader.weaponConfigs.First(weapon => !StoreRules.IsManufacturable(weapon.id, level)).id;

        player.Refused(good with { storeStage = stage + 1 }, "参数错误");
        player.Refused(good with { manufactureLevel = level + 1 }, "参数错误");
        // One id fewer than the stage calls for. The next two cases swap the first id for another,
        // so the number is right and only the id is wrong.
        player.Refused(good with { equipmentIds = [.. good.equipmentIds.Skip(1)] }, "参数错误");
        player.Refused(good with { equipmentIds = [tooGood, .. good.equipmentIds.Skip(1)] }, "参数错误");
        player.Refused(good with { equipmentIds = [401001, .. good.equipmentIds.Skip(1)] }, "参数错误");
    }

    [Fact]
    public void AnOfferIsBoughtOnceAtItsPriceAndTheFreeOneCostsNothing()
    {
        var player = Shopper();
        var offers = player.Ok<List<StoreItemData>>(Draw(player.record));
        var before = player.record;

        player.Ok(new BuyStoreItemRequest(StoreRules.FREE_OFFER_INDEX));
        // Looks for an offer paid in gold that is not equipment, because its purchase can be
        // checked by an item count.
        var index = offers.FindIndex(offer => offer.paymentType == StorePaymentType.Gold && offer.data is not EquipmentDataBase);
        player.Ok(new BuyStoreItemRequest(index));
        player.Refused(new BuyStoreItemRequest(index), "已售出");
        // Indexes start at zero, so offers.Count is the first one past the end.
        player.Refused(new BuyStoreItemRequest(offers.Count), "商品不存在");

        var after = player.record;
        var bought = offers[index];
        // The gold fell by the price of one offer only, so the free offer and the refused
        // purchases cost nothing.
        Assert.Equal(before.gold - StoreRules.Price(bought), after.gold);
        Assert.Equal(before.snowFoxBadge, after.snowFoxBadge);
        Assert.Equal(before.GetItemCount(bought.data.id) + bought.data.count, after.GetItemCount(bought.data.id));
        // Equipment is looked up by uuid as well as id, so the player must own the very piece that
        // was offered.
        Assert.NotNull(after.FindEquipment(offers[0].data.id, ((EquipmentDataBase)offers[0].data).uuid));
        Assert.True(after.storeItems[0].sold && after.storeItems[index].sold);

        // A department offer is paid in points and only through its own command.
        player.Ok<List<StoreItemData>>(new RefreshMRDRequest());
        var mrd = player.record.MRDItems[0];
        player.Refused(new BuyMRDItemRequest(0), "人力资源点余额不足");
        // Gives exactly the price, so the balance must end at zero. The refusal above came while
        // the player had too few points.
        player.Edit(account => account.player.AddItem(POINTS, (int)StoreRules.Price(mrd)));
        player.Ok(new BuyMRDItemRequest(0));
        Assert.Equal(0, player.record.GetItemCount(POINTS));
        Assert.Equal(mrd.data.count, player.record.GetItemCount(mrd.data.id) - before.GetItemCount(mrd.data.id));
    }

    [Fact]
    public void AShortBalanceBuysNothing()
    {
        var player = Shopper();
        var offers = player.Ok<List<StoreItemData>>(Draw(player.record));
        // The search starts at 1 to pass over the free offer, which an empty balance would not
        // prevent.
        var badgeOffer = offers.FindIndex(1, offer => offer.paymentType == StorePaymentType.SnowFoxBadge);
        // Emptied only after the draw, so that the offers exist and the balance alone can refuse
        // them.
        player.Edit(account => (account.player.gold, account.player.snowFoxBadge) = (0, 0));
        player.Refused(new BuyStoreItemRequest(badgeOffer), "雪狐徽章余额不足");
        player.Refused(new BuyStoreItemRequest(1), "余额不足");
    }

    private TestPlayer Shopper() => NewPlayer(account =>
    {
        (account.player.topChapter, account.player.topLevel) = (4, 3);
        (account.player.gold, account.player.snowFoxBadge) = (10_000_000, 1000);
    });

    /// <summary>A draw as the client makes it: the stage, the manufacture level and fitting equipment.</summary>
    private static RefreshStoreRequest Draw(GameData record)
    {
        // Level and stage are worked out from the record by the game's own rules, so a request
        // built from an older record may no longer fit after progress.
        var level = WorkshopRules.CalculateManufactureLevel(record.topChapter, record.topLevel);
        var stage = StoreRules.Stage(record);
        // A fixed seed gives the same equipment for the same level and stage, so a failing run can
        // be repeated.
        var random = new Random(7);
        var ids = Enumerable.Range(0, StoreRules.RandomEquipmentCount(stage))
            .Select(_ => ConfigLoader.GetRandomManufactureEquipmentInfo(level, random).id).ToList();
        return new RefreshStoreRequest(level, stage, ids);
    }
}
