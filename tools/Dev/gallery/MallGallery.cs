/*
 * Registers the mall's pages and popups in several states of payment, the cashier, and a sheet of
 * cards built by hand. The record helpers Subscribed, Paid and Taken write purchases straight into
 * the account, so no payment is made for those pictures. A callback then turns to the page on
 * which that state is seen.
 */
namespace Frostline.Dev;

/// <summary>The mall as a paying player sees it, the first-recharge gift, the publisher's cashier and the cards no screen sets up.</summary>
internal sealed class MallGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<MallPanel>();
        tour.Panel<MallPanel>(panel => panel.ShowPage((int)MallPanel.PageType.Logistics), "subscribed", Subscribed);
        tour.Panel<MallPanel>(panel => panel.ShowPage((int)MallPanel.PageType.Recharge), "paid", Paid);
        tour.Panel<MallPanel>(panel => panel.ShowPage((int)MallPanel.PageType.Packages), "taken", Taken);
        tour.SubPanel<MallPanel, RechargeRebatePanel>(_ => { }, "reached", Paid);
        tour.SubPanel<MallPanel, BetaRebateInfoPanel>(_ => { }, "paid", Paid);

        tour.Panel<FirstRechargeGiftPanel>();
        tour.Panel<FirstRechargeGiftPanel>(variant: "paid", record: account => account.player.flags.firstRecharge = true);

        tour.Screen("PublisherCashierDialog", () =>
        {
            tour.game.Open<MallPanel>(panel => panel.ShowPage((int)MallPanel.PageType.Recharge));
            // Pay brings up the cashier over the recharge page, so this is a screen without a
            // panel to return. No callback is given for the outcome.
            PayManager.Pay("TOLV.Badges680", 68, "购买雪狐徽章", null);
        });

        tour.Sheet("MallUnplacedCards", UnplacedCards);
    }

    private static Node UnplacedCards()
    {
        var daily = Make<MallRechargeDailyItem>();
        daily.SetUp();
        // ToList makes the cards once. The query is used twice below, and if it were lazy the grid
        // would get other cards than those whose buttons were passed on.
        var exchanges = MallRules.exchangeConfigs.Select(row =>
        {
            var card = Make<MallExchangeItem>();
            card.SetUp(row);
            return card;
        }).ToList();
        // Gets the buttons in the order of the sheet, the daily card first, and after SetUp has
        // run on all the cards.
        PutForwardFirstAvailable([daily.node.GetInChildren<Button>()!, .. exchanges.Select(card => card.node.GetInChildren<Button>()!)]);
        return FullScreen("未上架的商城卡片", () => { },
            SectionHeader("每日免费徽章"),
            Grid(3, Space.m, daily),
            SectionHeader("徽章兑换"),
            Grid(3, Space.m, exchanges));
    }

    private static void Subscribed(Account account)
    {
        // Puts three cases in one picture: a service with 12 days left, one with none, and a
        // permanent one.
        var days = account.player.flags.logisticsServiceRemainDaysDict;
        (days[LogisticsServiceType.GoodsTurnover], days[LogisticsServiceType.StrategicReserve]) = (12, 0);
        days[LogisticsServiceType.LogisticsCoordination] = LogisticsRules.PERMANENT;
        account.player.logisticsExp = 36;
    }

    private static void Paid(Account account)
    {
        var player = account.player;
        // Records the double bonus as used for indexes 0 and 2 only, so that used and unused
        // offers stand side by side.
        player.flags.firstRechargeDoubleIndexs.AddRange([0, 2]);
        (player.statData.totalRecharge, player.flags.firstRecharge) = (104, true);
        player.flags.rebateReceived.Add(1);
    }

    private static void Taken(Account account)
    {
        var flags = account.player.flags;
        // Adds to the list that GetBoughtIndexs returns, and counts on that being the list the
        // flags hold.
        MallRules.GetBoughtIndexs(flags, MallPackageType.DailyGiftPack).AddRange([1, 2]);
        MallRules.GetBoughtIndexs(flags, MallPackageType.WeeklyGiftPack).Add(3);
    }
}
