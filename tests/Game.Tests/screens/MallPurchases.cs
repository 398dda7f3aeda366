namespace Frostline.Game.Tests;

/// <summary>Opening the mall on a page and paying through the publisher's cashier.</summary>
internal static class MallPurchases
{
    /// <summary>Pays through the publisher's cashier, then closes what the purchase shows: popups and the mail box.</summary>
    public static void Pay(Driver game, Button buy)
    {
        game.Tap(buy);
        game.Rest();
        Assert.True(game.Sees("模拟"));
        game.Tap("ConfirmPay");
        game.Rest();
        CloseAfterPurchase(game);
    }

    public static void CloseAfterPurchase(Driver game)
    {
        foreach (var _ in Enumerable.Range(0, 4))
        {
            game.Rest();
            if (UIManager.IsPanelShow<CurrencyReceivedPanel>() || UIManager.IsPanelShow<RewardPanel>()) game.Tap("确认");
            else if (UIManager.IsPanelShow<MailPanel>()) UIManager.FindPanel<MailPanel>()!.HideSelf();
            else return;
        }
    }

    public static MallPanel OpenMall(Driver game, MallPanel.PageType page)
    {
        game.Await(MallPanel.ShowOnPageAsync(page));
        game.Rest();
        return UIManager.FindPanel<MallPanel>()!;
    }
}
