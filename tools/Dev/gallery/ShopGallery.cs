namespace Frostline.Dev;

/// <summary>The settings window, the rating prompt and the welfare window with its pages.</summary>
internal sealed class ShopGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<SettingsPanel>();
        tour.Panel<SettingsPanel>(variant: "rewarded",
            record: account => account.player.flags.settingRewardReceived.AddRange([SettingRewardType.QQ, SettingRewardType.Rating]));
        tour.SubPanel<SettingsPanel, SettingsExchangePanel>(_ => { });
        tour.Panel<RatingPanel>();

        tour.Panel<WelfarePanel>(variant: "sevenDays", record: account => SignedIn(account, index: 3, days: 5));
        tour.Panel<WelfarePanel>(panel => panel.ShowPage<WelfarePageSignIn>(), "signIn",
            account => SignedIn(account, index: 9, days: 12));
        tour.Panel<WelfarePanel>(panel => panel.ShowPage<WelfarePageDaily>(), "daily");
        tour.Panel<WelfarePanel>(panel => panel.ShowPage<WelfarePageDaily>(), "dailyTaken",
            account => account.player.flags.dailyWelfareReceived = true);
        tour.Panel<WelfarePanel>(panel => panel.ShowPage<WelfarePageLevel>(), "level");
    }

    private static void SignedIn(Account account, int index, int days) =>
        (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (index, days);
}
