/*
 * Checks what paid orders, gift packages, logistics services and recharge rewards hand over, and
 * when they are refused. Order builds a payment at the table price with a fresh mark, and the
 * tests compare the record before and after sending it. Days pass on the test clock, but the
 * record catches up only with the player's next call, so a request must come between advancing the
 * clock and reading the result.
 */
namespace Frostline.Server.Tests;

public class MallCommandsTests : ServerTest
{
    /// <summary>
    /// Order raises this by one for each mark, so repeated purchases of the same product within a
    /// test are distinct orders.
    /// </summary>
    private long m_Milliseconds = 1_736_900_000_000;

    /// <summary>
    /// PriceOf gives null for an unknown product and the .Value would then throw, so the tests for
    /// bad orders build their requests by hand.
    /// </summary>
    private PaidOrderRequest Order(string productId) =>
        new(ProductRules.OrderMark(productId, m_Milliseconds++), ProductRules.PriceOf(productId)!.Value);

    [Fact]
    public void EveryProductIsSoldAtItsTablePriceAndRaisesTheTotal()
    {
        Assert.Equal(17, ProductRules.products.Distinct().Count());
        var player = NewPlayer();
        var total = 0;
        foreach (var productId in ProductRules.products)
        {
            // Each read of the record is a separate snapshot, so the later one can be compared
            // with it; a live object would be compared with itself.
            var before = player.record;
            player.Ok(Order(productId));
            total += ProductRules.PriceOf(productId)!.Value;
            var after = player.record;
            Assert.True(after.flags.firstRecharge);
            Assert.Equal(total, after.statData.totalRecharge);

            // Each product hands over something of its own.
            Assert.NotEqual(GameJson.Serialize(before.flags), GameJson.Serialize(after.flags));
        }

        // The prices are written out, 1740 in all, because the running total reads the same table
        // as the server and would follow a wrong price unnoticed.
        Assert.Equal(6 + 6 + 30 + 30 + 30 + 68 + 68 + 6 + 30 + 68 + 98 + 328 + 648 + 30 + 68 + 128 + 98, total);
    }

    [Fact]
    public void AnOrderMarkIsCreditedOnceAndBadOrdersChangeNothing()
    {
        var player = NewPlayer();
        var order = Order("TOLV.Badges60");
        player.Ok(order);
        player.Refused(order, "已入账");
        Assert.Equal(6, player.record.statData.totalRecharge);

        // Every order reads the marks kept, so a flood of orders keeps only the latest; a retried one is still refused.
        var orders = Enumerable.Range(0, 150).Select(_ => Order("TOLV.Badges60")).ToList();
        orders.ForEach(player.Ok);
        player.Refused(orders[^1], "已入账");
        var kept = player.Read(account => account.State<PaidOrders>().marks);
        // The kept marks must be the latest ones in order of arrival. An empty list would pass
        // this line too, which is why the next one asks for at least one.
        Assert.Equal(orders.TakeLast(kept.Count).Select(order => order.mark), kept);
        Assert.InRange(kept.Count, 1, 100);

        // The four bad orders are a real product at another tier's price, a product that is not in
        // the table, a mark of the wrong shape, and an empty mark.
        player.Refused(new PaidOrderRequest(ProductRules.OrderMark("TOLV.Badges300", m_Milliseconds++), 6), "金额");
        player.Refused(new PaidOrderRequest(ProductRules.OrderMark("TOLV.Badges61", m_Milliseconds++), 6), "订单号");
        player.Refused(new PaidOrderRequest("Badges60_12", 6), "订单号");
        player.Refused(new PaidOrderRequest("", 0), "订单号");
    }

    [Fact]
    public void ATiersFirstPurchasePaysDoubleWithAdTicketsForEveryTwentyBadges()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 0);
        player.Ok(Order("TOLV.Badges60"));
        // The first purchase doubles 60 to 120 badges, and 120 / 20 gives 6 tickets. The second
        // adds a plain 60 and 3 tickets, for 180 and 9.
        Assert.Equal((120, 6), (player.record.snowFoxBadge, player.record.GetItemCount(MaterialData.AD_TICKET_ID)));
        player.Ok(Order("TOLV.Badges60"));
        Assert.Equal((180, 9), (player.record.snowFoxBadge, player.record.GetItemCount(MaterialData.AD_TICKET_ID)));
        // The list holds the tier's position, 0 for Badges60, and the second purchase must not add
        // it again.
        Assert.Equal([0], player.record.flags.firstRechargeDoubleIndexs);

        // Another tier still has its doubled purchase.
        player.Ok(Order("TOLV.Badges300"));
        Assert.Equal(180 + 600, player.record.snowFoxBadge);
    }

    [Fact]
    public void ServicesAddTheirDaysRebateAndAMailWhenNewOrPermanent()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 0);
        // This is a function because each read of the record gives a new snapshot; a stored
        // dictionary would go stale after the next order.
        var days = () => player.record.flags.logisticsServiceRemainDaysDict;
        var mails = player.record.mails.Count;

        player.Ok(Order("TOLV.GoodsTurnover"));
        // A new service loses the day of purchase from its 30 days at once.
        Assert.Equal(29, days()[LogisticsServiceType.GoodsTurnover]);
        Assert.Equal(300, player.record.snowFoxBadge);
        var mail = player.record.mails[0];
        Assert.Equal(2, mail.rewards.Count);
        Assert.Single(player.pushes.OfType<Proto.Mail>());

        player.Edit(account => account.player.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.GoodsTurnover] = 5);
        player.Ok(Order("TOLV.GoodsTurnover"));
        // A service still running gets the full 30 days on top of its 5, with no day taken off,
        // and no second mail.
        Assert.Equal(35, days()[LogisticsServiceType.GoodsTurnover]);
        Assert.Equal(mails + 1, player.record.mails.Count);

        player.Ok(Order("TOLV.Infrastructure"));
        Assert.Equal(LogisticsRules.PERMANENT, days()[LogisticsServiceType.LogisticsCoordination]);
        Assert.Equal(mails + 2, player.record.mails.Count);
        // A permanent service has nothing left to extend, so buying it again is refused.
        player.Refused(Order("TOLV.Infrastructure"), "无法购买");
    }

    [Fact]
    public void ServicesRunOutDayByDayAndTheirPrivilegesWithThem()
    {
        var player = NewPlayer();
        player.Ok(Order("TOLV.StrategicReserve"));
        player.Ok(Order("TOLV.Infrastructure"));
        var record = player.record;
        // The same privilege from two services adds up. The later check, with the reserve expired,
        // finds 10, so the reserve brings 25 and the permanent service 10.
        Assert.Equal(25 + 10, LogisticsRules.GetPrivilegeValue(record, PrivilegeType.TrainingBookIncome));
        Assert.Equal((8 + 4 + 4) * 3600, LogisticsRules.GetMaxOfflineSeconds(record));

        // Any call takes the record through the days passed.
        clock.Advance(days: 29);
        player.Ok(new ReceiveRechargeRebateRequest(1));
        record = player.record;
        // The 29 days left run down to exactly 0 and the entry stays in the dictionary, while the
        // permanent value is not counted down.
        Assert.Equal(0, record.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.StrategicReserve]);
        Assert.Equal(10, LogisticsRules.GetPrivilegeValue(record, PrivilegeType.TrainingBookIncome));
        Assert.Equal(0, LogisticsRules.GetPrivilegeValue(record, PrivilegeType.TenPullDiscount));
        Assert.Equal(LogisticsRules.PERMANENT, record.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.LogisticsCoordination]);
        Assert.True(LogisticsRules.HasLogisticsCoordination(record));

        // An expired service is new again: a whole term less the day of purchase.
        player.Ok(Order("TOLV.StrategicReserve"));
        Assert.Equal(29, player.record.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.StrategicReserve]);
    }

    [Fact]
    public void LogisticsExperienceRedeemsSixDaysOfGoodsTurnover()
    {
        var player = NewPlayer(account => account.player.logisticsExp = 29);
        player.Refused(new RedeemLogisticsServiceRequest(), "后勤经验不足");

        // The balance equals the price of 30 exactly, so redeeming must be allowed at the limit
        // and leave 0.
        player.Edit(account => account.player.logisticsExp = 30);
        player.Ok(new RedeemLogisticsServiceRequest());
        Assert.Equal(0, player.record.logisticsExp);
        Assert.Equal(6, player.record.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.GoodsTurnover]);
        // Redeeming with experience also counts as starting a new service, so the mail is sent
        // without any payment.
        Assert.Single(player.pushes.OfType<Proto.Mail>());
    }

    [Fact]
    public void PackagesAreTakenOncePerPeriodAndComeBackWithItsReset()
    {
        // The test clock starts on a Wednesday.
        var player = NewPlayer(account => account.player.gold = 0);
        var daily = new GetPackageRequest(MallPackageType.DailyGiftPack, 1);
        var weekly = new GetPackageRequest(MallPackageType.WeeklyGiftPack, 1);
        player.Ok(daily);
        player.Ok(weekly);
        player.Refused(daily, "已领取");
        player.Refused(weekly, "已领取");
        Assert.Equal(20000 + 60000, player.record.gold);

        // Package 3 is sold for money and cannot be claimed for free; 99 has no entry at all.
        player.Refused(new GetPackageRequest(MallPackageType.DailyGiftPack, 3), "购买方式错误");
        player.Refused(new GetPackageRequest(MallPackageType.DailyGiftPack, 99), "不存在");
        player.Ok(Order("TOLV.DailyGiftPack6"));
        player.Refused(Order("TOLV.DailyGiftPack6"), "无法购买");
        // The paid order records package 3 in the same list as the free claim of package 1, so one
        // rule against repeats covers both.
        Assert.Equal([1, 3], player.record.flags.boughtPackageDict[MallPackageType.DailyGiftPack]);

        clock.Advance(days: 1);
        player.Ok(daily);
        // One day later it is Thursday: the daily packages are back, the weekly one is not.
        player.Refused(weekly, "已领取");
        player.Ok(Order("TOLV.DailyGiftPack6"));

        // Sunday begins a week.
        clock.Advance(days: 3);
        player.Ok(weekly);
        // Daily gold was taken on Wednesday and Thursday, weekly gold on Wednesday and Sunday, so
        // each amount counts twice.
        Assert.Equal(20000 * 2 + 60000 * 2, player.record.gold);
    }

    [Fact]
    public void RebatesArePaidOnceFromTheirThreshold()
    {
        var player = NewPlayer(account => account.player.statData.totalRecharge = 29);
        var second = new ReceiveRechargeRebateRequest(2);
        player.Refused(second, "未达标");
        player.Refused(new ReceiveRechargeRebateRequest(42), "不存在");

        // A total of 29 was refused and 30 must pass, so the threshold itself is included.
        player.Edit(account => account.player.statData.totalRecharge = 30);
        var badges = player.record.snowFoxBadge;
        var items = player.Ok<List<ItemDataBase>>(second);
        // Only the item is listed in the answer; the 200 badges go straight to the balance.
        Assert.Equal(505002, Assert.Single(items).id);
        Assert.Equal(badges + 200, player.record.snowFoxBadge);
        Assert.Equal([2], player.record.flags.rebateReceived);
        player.Refused(second, "已领取");
        // A lower rebate can still be taken after a higher one, so the order of claiming does not
        // matter.
        player.Ok(new ReceiveRechargeRebateRequest(1));
    }

    [Fact]
    public void TheFirstRechargeGiftWaitsForAPaymentAndIsTakenOnce()
    {
        var player = NewPlayer(account => account.player.gold = 0);
        player.Refused(new FirstRechargeTreasureRequest(), "尚未充值");

        player.Ok(Order("TOLV.Badges60"));
        // Heroes are counted after the payment, so the gift alone accounts for the one extra.
        var heroes = player.record.characterDatas.Count;
        var gift = player.Ok<RechargeGift>(new FirstRechargeTreasureRequest());
        var record = player.record;
        Assert.Equal(MallRules.FIRST_RECHARGE_GOLD, record.gold);
        Assert.Equal(4, gift.characterData.rarity);
        Assert.Equal(heroes + 1, record.characterDatas.Count);
        Assert.Equal(MallRules.FirstRechargeMaterials().Count(), gift.materials.Count);
        Assert.All(gift.materials, material => Assert.Equal(100, record.GetItemCount(material.id)));
        Assert.True(record.flags.firstRechargeGiftReceived);
        player.Refused(new FirstRechargeTreasureRequest(), "已领取");
    }
}
