/*
 * Plays payments that are refused, cancelled or held to a limit, and checks what they leave on the
 * client and on the server. A test begins a game, starts a payment by calling PayManager.Pay or by
 * tapping in the mall, then reads the collected answers, the cashier, isPaying and the server's
 * record. For a minor and a guest it also sends the order by itself, so that the server has to
 * refuse with the same text as the client's hint. PayManager's uid, isPaying and OnPayEnded are
 * static, so the order of the steps inside a test matters.
 */
using static Frostline.Game.Tests.MallPurchases;

namespace Frostline.Game.Tests;

/// <summary>Who may pay, and what a payment that is refused or cancelled leaves behind.</summary>
public sealed class PaymentGuardTests
{
    [Fact]
    public void APaymentWithoutAPlayerIsAnsweredAtOnceAndReachesNoCashier() => Scenario.Play(game =>
    {
        game.Begin();
        var ended = 0;
        PayManager.OnPayEnded += (_, _, _) => ended++;
        var answers = new List<(bool, string)>();

        // PayManager holds a uid of its own, apart from TcbUtil.userData, so this takes the player
        // away from payments alone. It has to be put back before the second payment.
        PayManager.uid = "";
        PayManager.Pay("TOLV.Badges60", 6, "购买雪狐徽章", (succeeded, message) => answers.Add((succeeded, message)));
        game.Rest();
        Assert.Equal([(false, PayManager.NO_USER)], answers);
        Assert.False(PublisherService.instance.isCashierOpen || PayManager.isPaying);

        // While paying, the back key closes the cashier, which answers as a cancel, and leaves the hub alone. The answer
        // comes while the payment is still under way.
        PayManager.uid = TcbUtil.userData.uid;
        // Caught inside the callback, because isPaying is false again by the time the test can
        // look.
        var payingWhenAnswered = false;
        PayManager.Pay("TOLV.Badges60", 6, "购买雪狐徽章", (succeeded, message) =>
        {
            answers.Add((succeeded, message));
            payingWhenAnswered = PayManager.isPaying;
        });
        game.Rest();
        Assert.True(PayManager.isPaying && PublisherService.instance.isCashierOpen);
        game.Key("Escape");
        game.Rest();
        Assert.False(UIManager.IsPanelShow<MessageBox>());
        Assert.Equal((false, "支付已取消"), answers[^1]);
        Assert.True(payingWhenAnswered);
        // The counter has run across both payments: two answers through the callback, but a single
        // OnPayEnded.
        Assert.Equal(1, ended);
        Assert.False(PayManager.isPaying);
        game.Parity();
    });

    /// <summary>
    /// The clock starts at a fixed moment, so that neither the month's sum nor the hour of the day
    /// depends on when the test is run.
    /// </summary>
    [Fact]
    public void AMinorIsHeldToTheMonthsLimitBeforeTheCashierAndOnTheServer() =>
        Scenario.With("--Server:NewAccount:Identity=Minor", "--start", "2027-03-10T10:00:00+08:00").Play(game =>
        {
            // 180 yuan this month at 14: a 30-yuan tier is too much, a 6-yuan one is not.
            game.Begin(account => account.user.aaData.childMonthCharge = 180);
            var ended = 0;
            PayManager.OnPayEnded += (_, _, _) => ended++;
            // Tier 0 costs 6 yuan and tier 1 costs 30. From 180 already spent, 180 + 30 = 210 must
            // be refused and 180 + 6 = 186 must pass.
            var tiers = OpenMall(game, MallPanel.PageType.Recharge).GetPage<MallPageRecharge>()!.items;

            game.Tap(tiers[1].button);
            game.Rest();
            Assert.Equal(AADescription.youngerCharge, UIManager.FindPanel<AntiAddictionPanel>()!.FindSubPanel<AAHintPanel>()!.content);
            Assert.False(PublisherService.instance.isCashierOpen || PayManager.isPaying);
            // A refusal before the cashier raises no OnPayEnded; the counter first moves with the
            // paid tier below.
            Assert.Equal(0, ended);
            game.Tap("AAHintPanel/Confirm");
            game.Rest();

            // A client that skipped the check would be turned away by the server as well.
            var order = new PaidOrderRequest(ProductRules.OrderMark("TOLV.Badges300", WallClock.utcNow.ToUnixTimeMilliseconds()), 30);
            // Sent straight through TcbUtil, so neither the tier's check nor PayManager takes part
            // and the refusal can only be the server's.
            var refused = game.Await(TcbUtil.CallAsync(order, triggerEvent: false));
            Assert.Equal((false, AADescription.youngerCharge), (refused.succeed, refused.msg));

            Pay(game, tiers[0].button);
            game.Settle();
            Assert.Equal(1, ended);
            // 180 + 6 on both sides. The month's charge belongs to the account's user, not to its
            // player, so the server's copy is read from the account instead of from
            // game.serverRecord.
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
            // Here the answers come from the event, not from a callback: the list staying empty
            // shows that no payment came to an end.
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
            // The refused order must not use up the first recharge of tier 0 either.
            Assert.True(MallRules.IsFirstRecharge(game.serverRecord.flags, 0));
            game.Parity();
        });

    [Fact]
    public void AnOrderTheServerTurnsAwayPaysNothing() => Scenario.Play(game =>
    {
        game.Begin();
        var mall = OpenMall(game, MallPanel.PageType.Logistics);
        // The third item has to be the LogisticsCoordination service, the one whose flag is set on
        // the server below.
        var coordination = mall.GetPage<LogisticsServicePage>()!.items[2];

        // Bought meanwhile on another device, which this one has not heard of.
        game.OnServer(account => account.player.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.LogisticsCoordination] =
            LogisticsRules.PERMANENT);
        var badges = GameData.current.snowFoxBadge;
        // The button still works because this client's flags are old; only the server can refuse
        // now, and only after the cashier has confirmed.
        game.Tap(coordination.buyButton);
        game.Rest();
        game.Tap("ConfirmPay");
        game.Rest();
        Assert.True(game.Sees("支付失败：该商品当前无法购买"));
        Assert.False(UIManager.IsPanelShow<CurrencyReceivedPanel>());
        Assert.Equal((badges, 0), (GameData.current.snowFoxBadge, GameData.current.statData.totalRecharge));
        // The order was turned away after the confirm, so the server must have counted neither the
        // sum nor a first recharge.
        Assert.Equal((0, false), (game.serverRecord.statData.totalRecharge, game.serverRecord.flags.firstRecharge));

        // The next start fetches the record, and the mall opened then knows.
        game.Edit(_ => { });
        mall.HideSelf();
        game.Rest();
        coordination = OpenMall(game, MallPanel.PageType.Logistics).GetPage<LogisticsServicePage>()!.items[2];
        Assert.Equal(("已购买", false), (coordination.priceLabel.text, coordination.buyButton.interactable));
        game.Parity();
    });
}
