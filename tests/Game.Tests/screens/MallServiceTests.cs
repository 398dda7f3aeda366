using static Frostline.Game.Tests.MallPurchases;

namespace Frostline.Game.Tests;

/// <summary>Packages and services that run for a period: they come back, run out and take their privileges with them.</summary>
public sealed class MallServiceTests
{
    private const double Day = 24 * 60 * 60;

    /// <summary>The clock ticks once a second, and only then begins the days that the jump has passed.</summary>
    private static void PassDays(Driver game, double seconds)
    {
        game.Clock(seconds);
        game.Wait(1.1);
        game.Rest();
    }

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

        // The free ones are lit first, then those for an ad, and money's turn comes only once they are all taken.
        foreach (var card in new[] { free, weekly, ad, monthly })
        {
            Assert.Same(card, Assert.Single(cards, IsLit));
            game.Tap(card.buyButton);
            game.Rest();
            if (AdVideoView.isPlaying) game.WatchAd();
            game.Tap("确认");
            game.Rest();
        }

        Assert.False(MallPagePackages.CheckRedDot());
        Assert.Equal(MallPackagePurchaseMethod.Paid, Assert.Single(cards, IsLit).config!.purchaseMethod);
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

    private static bool IsLit(MallPackageItem card) => card.buyButton.node.Find("Face")?.Get<Image>()?.sprite?.name == "Button_Primary";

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

        Assert.True(page.redeemButton.looksUnavailable);
        game.Tap(page.redeemButton);
        game.Rest();
        Assert.True(UIManager.IsPanelShow<HintMessagePanel>() && game.Sees("后勤经验不足"));
        game.Edit(account => account.player.logisticsExp = 30);
        game.Rest();
        Assert.True(LogisticsServicePage.CheckRedDot() && MallPanel.CheckRedDot() && !page.redeemButton.looksUnavailable);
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
}
