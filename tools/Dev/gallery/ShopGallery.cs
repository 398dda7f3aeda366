namespace Frostline.Dev;

/// <summary>The settings window, the rating prompt and the welfare pages.</summary>
internal sealed class ShopGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<SettingsPanel>();
        tour.Panel<SettingsPanel>(variant: "rewarded",
            record: account => account.player.flags.settingRewardReceived.AddRange([SettingRewardType.QQ, SettingRewardType.Rating]));
        tour.SubPanel<SettingsPanel, SettingsExchangePanel>(_ => { });
        tour.Panel<RatingPanel>();
    }
}
