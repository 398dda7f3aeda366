namespace Frostline.Dev;

/// <summary>The minor-protection popups, the simulated rewarded video and a push notification.</summary>
internal sealed class ComplianceGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        var game = tour.game;
        tour.Panel<AntiAddictionPanel>();
        tour.SubPanel<AntiAddictionPanel, AAHintPanel>(hint =>
            hint.SetContent(AADescription.childRules).OnConfirm(null, "进入游戏"));
        tour.SubPanel<AntiAddictionPanel, AACertificationPanel>(_ => { });
        tour.SubPanel<AntiAddictionPanel, AAHintPanel>(hint =>
        {
            AsGuest(hint);
            hint.SetContent(AADescription.firstLogin).OnConfirm(null, "进入游戏");
        }, "guest");
        tour.SubPanel<AntiAddictionPanel, AACertificationPanel>(AsGuest, "form");
        tour.Panel<PushNoticePanel>(notice => notice.SetContent("挂机奖励已满", "你的小队带回了满满的补给，快回基地领取吧！"));
        tour.Screen("AdVideo", () =>
        {
            SpendTickets();
            AdSDK.PlayRewardVideoAd(null, "测试");
            game.Wait(RewardVideo.LoadSeconds + 2);
        });
        tour.Screen("AdVideoEnd", () =>
        {
            SpendTickets();
            AdSDK.PlayRewardVideoAd(null, "测试");
            game.Wait(RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + 1);
        });
    }

    /// <summary>A ticket would stand in for the video.</summary>
    private static void SpendTickets() =>
        DataBridge.RemoveItem(MaterialData.AD_TICKET_ID, DataBridge.GetWarehouseItemCountById(MaterialData.AD_TICKET_ID));

    /// <summary>Shows the sub-panel again as it looks to a player who is not certified yet.</summary>
    private static void AsGuest(UISubPanelBase panel)
    {
        (AntiAddictionManager.aaData.pi, AntiAddictionManager.aaData.idCard) = ("", "");

        // The host goes with its last popup, so it is shown again before the popup.
        panel.node.SetActive(false);
        UIManager.Show<AntiAddictionPanel>();
        panel.node.SetActive(true);
    }
}
