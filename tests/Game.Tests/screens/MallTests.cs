/*
 * Buys in the mall through the simulated cashier and checks balances, flags and recharge totals
 * afterwards. Pay, from MallPurchases, taps a button, confirms the payment and closes the popups,
 * while purchases that need a look inside the cashier or an extra step are tapped through one by
 * one. The scenarios cover the recharge tiers with their rebate, the products on their own
 * screens, and the first-recharge gift that sends the player to the tiers and back.
 */
using static Frostline.Game.Tests.MallPurchases;

namespace Frostline.Game.Tests;

public sealed class MallTests
{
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
        // The mark must be read while the cashier is open, which Pay would not allow; it names
        // this order when the same payment is reported again below.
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
        // The double offer is kept per tier, so buying the first leaves it standing on the second.
        Assert.Contains("首充双倍", game.TextOf("Tier1"));
        Pay(game, tier.button);
        // No doubling now: 120 plus 60 is 180, and the tickets grow by 3 where the first purchase
        // gave 6.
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
        // Two payments of 6 make 12: enough for the first card, but not for the second.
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
        // Free and ad packages are left out because Pay expects the cashier to open and would fail
        // without it.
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
        // Pay does not fit here, as a confirmation comes between the buy button and the cashier.
        game.Tap("BuyPass");
        game.Rest();
        game.Tap("确认");
        game.Rest();
        game.Tap("ConfirmPay");
        game.Rest();
        Assert.True(GameData.current.flags.snowFoxPassBought);

        // Equality catches both a product that no screen sold and one charged twice. It relies on
        // the preset starting with nothing recharged and on each product having a price.
        Assert.Equal(ProductRules.products.Sum(id => ProductRules.PriceOf(id)!.Value), GameData.current.statData.totalRecharge);
        Assert.True(game.serverRecord.flags.snowFoxPassBought);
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
        // Counted after the payment and just before the claim, so the one extra hero comes from
        // the gift and not from the purchase.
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
        // Gold began at 0 and the tier bought pays in badges, so the whole balance has to be the
        // gift's.
        Assert.Equal(FirstRechargeGiftPanel.GOLD_COUNT, GameData.current.gold);
        Assert.False(game.Sees("首充"));
        game.Parity();
    });
}
