namespace Frostline.Game.Tests;

public sealed class MallTests
{
    private const double Day = 24 * 60 * 60;

    /// <summary>Pays through the publisher's cashier, then closes what the purchase shows: popups and the mail box.</summary>
    private static void Pay(Driver game, Button buy)
    {
        game.Tap(buy);
        game.Rest();
        Assert.True(game.Sees("模拟"));
        game.Tap("ConfirmPay");
        game.Rest();
        CloseAfterPurchase(game);
    }

    private static void CloseAfterPurchase(Driver game)
    {
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.Rest();
            if (UIManager.IsPanelShow<CurrencyReceivedPanel>() || UIManager.IsPanelShow<RewardPanel>()) game.Tap("确认");
            else if (UIManager.IsPanelShow<MailPanel>()) UIManager.FindPanel<MailPanel>()!.HideSelf();
            else return;
        }
    }

    /// <summary>The clock ticks once a second, and only then begins the days that the jump has passed.</summary>
    private static void PassDays(Driver game, double seconds)
    {
        game.Clock(seconds);
        game.Wait(1.1);
        game.Rest();
    }

    private static MallPanel OpenMall(Driver game, MallPanel.PageType page)
    {
        game.Await(MallPanel.ShowOnPageAsync(page));
        game.Rest();
        return UIManager.FindPanel<MallPanel>()!;
    }

    [Fact]
    public void TiersPayDoubleOnceAndACancelledPaymentChangesNothing() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.snowFoxBadge = 0);
        game.Tap("AddSnowFoxBadge");
        game.Rest();
        var mall = UIManager.FindPanel<MallPanel>()!;
        var page = Assert.IsType<MallPageRecharge>(mall.currentPage);
        var tier = page.items[0];
        Assert.Contains("首充双倍", game.TextOf("Tier0"));

        game.Tap(tier.button);
        game.Rest();
        Assert.True(game.Sees("60枚雪狐徽章") && game.Sees("¥6"));
        game.Tap("CancelPay");
        game.Rest();
        Assert.True(game.Sees("支付已取消"));
        Assert.Equal((0, 0), (GameData.current.snowFoxBadge, GameData.current.statData.totalRecharge));
        Assert.False(GameData.current.flags.firstRecharge);
        game.Parity();

        game.Tap(tier.button);
        game.Rest();
        var mark = game.TextOf("OrderMark");
        game.Tap("ConfirmPay");
        game.Rest();
        CloseAfterPurchase(game);
        Assert.Equal((120, 6), (GameData.current.snowFoxBadge, DataBridge.addTickets.CurrentValue));

        // The publisher telling of the same order again is turned away: one mark, one credit.
        var again = game.Await(TcbUtil.CallAsync(new PaidOrderRequest(mark, 6), triggerEvent: false));
        Assert.False(again.succeed);
        Assert.Contains("已入账", again.msg);
        game.Parity();
        Assert.Contains("HOT", game.TextOf("Tier0"));
        Assert.Contains("首充双倍", game.TextOf("Tier1"));
        Pay(game, tier.button);
        Assert.Equal((180, 9), (GameData.current.snowFoxBadge, DataBridge.addTickets.CurrentValue));
        Assert.True(game.Sees("广告券") && game.Sees("9"));
        Assert.True(GameData.current.flags.firstRecharge);
        game.Parity();

        // 12 yuan reaches the first rebate tier, and only that one.
        Assert.True(MallPanel.CheckRedDot());
        game.Tap("Rebate");
        game.Rest();
        var rebate = mall.FindSubPanel<RechargeRebatePanel>()!;
        Assert.True(game.Sees("当前充值金额：12") && game.Sees("12/30"));
        Assert.Equal([true, false], rebate.items.Take(2).Select(card => card.canReceive));
        game.Tap(rebate.items[0].receiveButton);
        game.Rest();
        Assert.Equal([1], GameData.current.flags.rebateReceived);
        Assert.Equal("已领取", rebate.items[0].receiveButton.text);
        Assert.False(RechargeRebatePanel.CheckRedDot());
        game.Parity();
    });

    [Fact]
    public void EveryProductIsBoughtOnItsScreenAndTheServerAgrees() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var mall = OpenMall(game, MallPanel.PageType.Recharge);
        foreach (var tier in mall.GetPage<MallPageRecharge>()!.items) Pay(game, tier.button);

        mall.ShowPage((int)MallPanel.PageType.Packages);
        game.Rest();
        foreach (var card in mall.GetPage<MallPagePackages>()!.items.Where(card => card.config!.purchaseMethod == MallPackagePurchaseMethod.Paid))
        {
            Pay(game, card.buyButton);
            Assert.True(card.isBought);
        }

        mall.ShowPage((int)MallPanel.PageType.Logistics);
        game.Rest();
        foreach (var service in mall.GetPage<LogisticsServicePage>()!.items) Pay(game, service.buyButton);

        // The pass is sold by the welfare window's level page.
        mall.HideSelf();
        var welfare = game.Open<WelfarePanel>();
        welfare.ShowPage<WelfarePageLevel>();
        game.Rest();
        game.Tap("BuyPass");
        game.Rest();
        game.Tap("确认");
        game.Rest();
        game.Tap("ConfirmPay");
        game.Rest();
        Assert.True(GameData.current.flags.snowFoxPassBought);

        Assert.Equal(ProductRules.products.Sum(id => ProductRules.PriceOf(id)!.Value), GameData.current.statData.totalRecharge);
        Assert.True(game.serverRecord.flags.snowFoxPassBought);
        game.Parity();
    });

    [Fact]
    public void PackagesComeBackWithTheirPeriod() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.gold = 0);
        var mall = OpenMall(game, MallPanel.PageType.Packages);
        var cards = mall.GetPage<MallPagePackages>()!.items;
        var (free, ad) = (cards[0], cards[1]);
        var weekly = cards.First(card => card.config is { type: MallPackageType.WeeklyGiftPack, purchaseMethod: MallPackagePurchaseMethod.Free });
        var monthly = cards.First(card => card.config is { type: MallPackageType.MonthlyGiftPack, purchaseMethod: not MallPackagePurchaseMethod.Paid });
        Assert.True(MallPagePackages.CheckRedDot());
        var intel = GameData.current.GetItemCount(505001);

        foreach (var card in new[] { free, ad, weekly, monthly })
        {
            game.Tap(card.buyButton);
            game.Rest();
            if (AdVideoView.isPlaying) game.WatchAd();
            game.Tap("确认");
            game.Rest();
        }

        Assert.False(MallPagePackages.CheckRedDot());
        Assert.False(free.buyButton.interactable || monthly.buyButton.interactable);
        Assert.Equal(10 + 30 + 60, GameData.current.logisticsExp);
        game.Parity();

        // A new day brings the daily packages back, with fresh items; the week's stays taken until Sunday.
        PassDays(game, Day);
        Assert.True(free.buyButton.interactable && ad.buyButton.interactable);
        Assert.Equal(!ResetRules.GetDay(WallClock.utcNow).DayOfWeek.Equals(DayOfWeek.Sunday), !weekly.buyButton.interactable);
        game.Tap(ad.buyButton);
        game.Rest();
        game.WatchAd();
        game.Tap("确认");
        game.Rest();
        // Two from each daily ad package and five from the month's: no stack grows twice.
        Assert.Equal(intel + 2 + 5 + 2, GameData.current.GetItemCount(505001));
        game.Parity();

        var toSunday = ((int)DayOfWeek.Sunday - (int)ResetRules.GetDay(WallClock.utcNow).DayOfWeek + 7) % 7;
        PassDays(game, Day * (toSunday == 0 ? 7 : toSunday));
        Assert.True(weekly.buyButton.interactable);
        game.Parity();

        // The first of a month gives the month's package back.
        var today = ResetRules.GetDay(WallClock.utcNow);
        PassDays(game, Day * (today.AddMonths(1).AddDays(1 - today.Day).DayNumber - today.DayNumber));
        Assert.True(monthly.buyButton.interactable);
        game.Parity();
    });

    [Fact]
    public void ServicesRunOutAndTakeTheirPrivilegesWithThem() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.logisticsExp = 29);
        var mall = OpenMall(game, MallPanel.PageType.Logistics);
        var page = mall.GetPage<LogisticsServicePage>()!;
        var (reserve, turnover, coordination) = (page.items[0], page.items[1], page.items[2]);
        Assert.Equal("未购买", turnover.remainDaysLabel.text);

        game.Tap(turnover.buyButton);
        game.Rest();
        game.Tap("ConfirmPay");
        game.Rest();
        Assert.True(UIManager.IsPanelShow<CurrencyReceivedPanel>());
        game.Tap("确认");
        game.Rest();

        // A new service's rewards come by mail, which opens by itself.
        Assert.True(UIManager.IsPanelShow<MailPanel>() && game.Sees("物资周转已开通"));
        CloseAfterPurchase(game);
        Assert.Equal("29天", turnover.remainDaysLabel.text);
        Assert.Equal(25, LogisticsServicePage.GetPrivilegeValue(PrivilegeType.GoldIncome));

        Pay(game, coordination.buyButton);
        Assert.Equal(("已购买", false), (coordination.priceLabel.text, coordination.buyButton.interactable));
        Assert.Equal(35, LogisticsServicePage.GetPrivilegeValue(PrivilegeType.GoldIncome));
        Assert.True(LogisticsServicePage.HasLogisticsCoordination());
        game.Parity();

        game.Tap(page.redeemButton);
        game.Rest();
        Assert.True(game.Sees("后勤经验不足"));
        game.Edit(account => account.player.logisticsExp = 30);
        game.Rest();
        Assert.True(LogisticsServicePage.CheckRedDot() && MallPanel.CheckRedDot());
        game.Tap(page.redeemButton);
        game.Until(() => UIManager.IsPanelShow<MailPanel>());
        CloseAfterPurchase(game);
        Assert.Equal((0, "35天"), (GameData.current.logisticsExp, turnover.remainDaysLabel.text));
        game.Parity();

        PassDays(game, Day * 35);
        Assert.Equal("未购买", turnover.remainDaysLabel.text);
        Assert.Equal(10, LogisticsServicePage.GetPrivilegeValue(PrivilegeType.GoldIncome));
        Assert.Equal(0, LogisticsServicePage.GetPrivilegeValue(PrivilegeType.TenPullDiscount));
        Assert.Equal("未购买", reserve.remainDaysLabel.text);
        game.Parity();
    });

    [Fact]
    public void ABoughtIdleCapCountsAtOnceAndLeavesWithItsService() => Scenario.Play(game =>
    {
        const int baseCap = 8 * 3600;
        game.Begin(account => account.player.offlineSeconds = baseCap - 5);
        UIManager.FindPanel<OfflineRewardPanel>()?.HideSelf();
        game.Rest();
        var mall = OpenMall(game, MallPanel.PageType.Logistics);
        var reserve = mall.GetPage<LogisticsServicePage>()!.items
            .First(item => item.config!.privileges?.Any(privilege => privilege.type == PrivilegeType.IdleTimeCap) == true);
        game.Wait(10);
        Assert.Equal(baseCap, TimeManager.offlineSeconds.Value);

        // The idle time runs on past the old cap during this very play, not from the next start.
        Pay(game, reserve.buyButton);
        var cap = LogisticsRules.GetMaxOfflineSeconds(GameData.current);
        Assert.True(cap > baseCap);
        game.Wait(10);
        Assert.InRange(TimeManager.offlineSeconds.Value, baseCap + 5, cap);

        // Run out, it takes its hours back.
        PassDays(game, Day * reserve.config!.durationDays);
        Assert.Equal("未购买", reserve.remainDaysLabel.text);
        game.Wait(2);
        Assert.Equal(baseCap, TimeManager.offlineSeconds.Value);
        game.Parity();
    });

    [Fact]
    public void APaymentWithoutAPlayerIsAnsweredAtOnceAndReachesNoCashier() => Scenario.Play(game =>
    {
        game.Begin();
        var ended = 0;
        PayManager.OnPayEnded += (_, _, _) => ended++;
        var answers = new List<(bool, string)>();

        PayManager.uid = "";
        PayManager.Pay("TOLV.Badges60", 6, "购买雪狐徽章", (succeeded, message) => answers.Add((succeeded, message)));
        game.Rest();
        Assert.Equal([(false, PayManager.NO_USER)], answers);
        Assert.False(PublisherService.instance.isCashierOpen || PayManager.isPaying);

        // While paying, the back key closes the cashier, which answers as a cancel, and leaves the hub alone.
        PayManager.uid = TcbUtil.userData.uid;
        PayManager.Pay("TOLV.Badges60", 6, "购买雪狐徽章", (succeeded, message) => answers.Add((succeeded, message)));
        game.Rest();
        Assert.True(PayManager.isPaying && PublisherService.instance.isCashierOpen);
        game.Key("Escape");
        game.Rest();
        Assert.False(UIManager.IsPanelShow<MessageBox>());
        Assert.Equal((false, "支付已取消"), answers[^1]);
        Assert.Equal(1, ended);
        Assert.False(PayManager.isPaying);
        game.Parity();
    });

    [Fact]
    public void AMinorIsHeldToTheMonthsLimitBeforeTheCashierAndOnTheServer() =>
        Scenario.With("--Server:NewAccount:Identity=Minor", "--start", "2027-03-10T10:00:00+08:00").Play(game =>
        {
            // 180 yuan this month at 14: a 30-yuan tier is too much, a 6-yuan one is not.
            game.Begin(account => account.user.aaData.childMonthCharge = 180);
            var ended = 0;
            PayManager.OnPayEnded += (_, _, _) => ended++;
            var tiers = OpenMall(game, MallPanel.PageType.Recharge).GetPage<MallPageRecharge>()!.items;

            game.Tap(tiers[1].button);
            game.Rest();
            Assert.Equal(AADescription.youngerCharge, UIManager.FindPanel<AntiAddictionPanel>()!.FindSubPanel<AAHintPanel>()!.content);
            Assert.False(PublisherService.instance.isCashierOpen || PayManager.isPaying);
            Assert.Equal(0, ended);
            game.Tap("AAHintPanel/Confirm");
            game.Rest();

            // A client that skipped the check would be turned away by the server as well.
            var order = new PaidOrderRequest(ProductRules.OrderMark("TOLV.Badges300", WallClock.utcNow.ToUnixTimeMilliseconds()), 30);
            var refused = game.Await(TcbUtil.CallAsync(order, triggerEvent: false));
            Assert.Equal((false, AADescription.youngerCharge), (refused.succeed, refused.msg));

            Pay(game, tiers[0].button);
            game.Settle();
            Assert.Equal(1, ended);
            Assert.Equal((186u, 186u), (TcbUtil.userData.aaData.childMonthCharge,
                game.world.Run(call => call.FindAccount(TcbUtil.userData.uid)!.user.aaData.childMonthCharge)));
            Assert.Equal(6, game.serverRecord.statData.totalRecharge);
            game.Parity();
        });

    [Fact]
    public void AGuestCannotPayUntilCertifiedNeitherAtTheCashierNorOnTheServer() =>
        Scenario.With("--Server:NewAccount:Identity=Guest").Play(game =>
        {
            game.Begin();
            var answers = new List<(bool, string)>();
            PayManager.OnPayEnded += (succeeded, message, _) => answers.Add((succeeded, message));
            var tiers = OpenMall(game, MallPanel.PageType.Recharge).GetPage<MallPageRecharge>()!.items;
            var badges = GameData.current.snowFoxBadge;

            game.Tap(tiers[0].button);
            game.Rest();
            var hint = UIManager.FindPanel<AntiAddictionPanel>()!.FindSubPanel<AAHintPanel>()!;
            Assert.Equal(AADescription.UNID_CHARGE_LIMIT, hint.content);
            Assert.True(hint.isCertificationButtonShown);
            Assert.False(PublisherService.instance.isCashierOpen || PayManager.isPaying);
            Assert.Empty(answers);
            game.Tap("AAHintPanel/Confirm");
            game.Rest();

            var order = new PaidOrderRequest(ProductRules.OrderMark("TOLV.Badges60", WallClock.utcNow.ToUnixTimeMilliseconds()), 6);
            var refused = game.Await(TcbUtil.CallAsync(order, triggerEvent: false));
            Assert.Equal((false, AADescription.UNID_CHARGE_LIMIT), (refused.succeed, refused.msg));
            Assert.Equal((badges, 0), (GameData.current.snowFoxBadge, game.serverRecord.statData.totalRecharge));
            Assert.True(MallRules.IsFirstRecharge(game.serverRecord.flags, 0));
            game.Parity();
        });

    [Fact]
    public void AnOrderTheServerTurnsAwayPaysNothing() => Scenario.Play(game =>
    {
        game.Begin();
        var mall = OpenMall(game, MallPanel.PageType.Logistics);
        var coordination = mall.GetPage<LogisticsServicePage>()!.items[2];

        // Bought meanwhile on another device, which this one has not heard of.
        game.OnServer(account => account.player.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.LogisticsCoordination] =
            LogisticsRules.PERMANENT);
        var badges = GameData.current.snowFoxBadge;
        game.Tap(coordination.buyButton);
        game.Rest();
        game.Tap("ConfirmPay");
        game.Rest();
        Assert.True(game.Sees("支付失败：该商品当前无法购买"));
        Assert.False(UIManager.IsPanelShow<CurrencyReceivedPanel>());
        Assert.Equal((badges, 0), (GameData.current.snowFoxBadge, GameData.current.statData.totalRecharge));
        Assert.Equal((0, false), (game.serverRecord.statData.totalRecharge, game.serverRecord.flags.firstRecharge));

        // The next start fetches the record, and the mall opened then knows.
        game.Edit(_ => { });
        mall.HideSelf();
        game.Rest();
        coordination = OpenMall(game, MallPanel.PageType.Logistics).GetPage<LogisticsServicePage>()!.items[2];
        Assert.Equal(("已购买", false), (coordination.priceLabel.text, coordination.buyButton.interactable));
        game.Parity();
    });

    [Fact]
    public void TheFirstRechargeGiftSendsToTheTiersAndThenPaysOnce() => Scenario.Play(game =>
    {
        game.Begin(account => account.player.gold = 0);
        game.Tap("首充");
        game.Rest();
        var gift = UIManager.FindPanel<FirstRechargeGiftPanel>()!;
        Assert.True(game.Sees("前往充值") && game.Sees("金币×100K") && game.Sees("随机4星队员"));
        game.Tap("Claim");
        game.Rest();
        var mall = UIManager.FindPanel<MallPanel>()!;
        Assert.IsType<MallPageRecharge>(mall.currentPage);
        Assert.False(gift.isShow);

        Pay(game, mall.GetPage<MallPageRecharge>()!.items[0].button);
        mall.HideSelf();
        game.Rest();
        var heroes = GameData.current.characterDatas.Count;
        game.Tap("首充");
        game.Rest();
        Assert.True(game.Sees("领取奖励"));
        game.Tap("Claim");
        game.Until(() => UIManager.IsPanelShow<DrawHeroInfoPanel>());
        game.Rest();
        UIManager.FindPanel<DrawHeroInfoPanel>()!.HideSelf();
        game.Rest();
        Assert.Equal(heroes + 1, GameData.current.characterDatas.Count);
        Assert.Equal(FirstRechargeGiftPanel.GOLD_COUNT, GameData.current.gold);
        Assert.False(game.Sees("首充"));
        game.Parity();
    });
}
