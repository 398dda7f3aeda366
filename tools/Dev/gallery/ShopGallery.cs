namespace Frostline.Dev;

/// <summary>The settings window, the rating prompt and the welfare window with its pages.</summary>
internal sealed class ShopGallery : IPanelGallery
{
    /// <summary>An evening's session so far: past the first three online rewards, short of the fourth.</summary>
    private const int OnlineSeconds = 37 * 60 + 12;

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
        tour.Panel<WelfarePanel>(panel =>
        {
            // The clock reads the record once a run, at the first sign-in, and counts on from there.
            TimeManager.onlineSeconds.Value = GameData.current.onlineSeconds;
            panel.ShowPage<WelfarePageOnline>();
        }, "online", account => account.player.onlineSeconds = OnlineSeconds);
    }

    private static void SignedIn(Account account, int index, int days) =>
        (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (index, days);
}
