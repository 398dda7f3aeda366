namespace Frostline.Dev;

/// <summary>
/// The minor-protection popups, the host as a minor meets it when the day's time is up, the simulated rewarded video and a
/// push notification.
/// </summary>
internal sealed class ComplianceGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        var game = tour.game;
        // The host never shows alone: it comes with the hint that the clock raises at the end of a minor's time.
        tour.Panel<AntiAddictionPanel>(host => host.ShowSubPanel<AAHintPanel>()
            .SetContent(AADescription.ChildLimit(isHoliday: false))
            .SetCertificationButonActive(false)
            .OnConfirm(null));
        tour.SubPanel<AntiAddictionPanel, AAHintPanel>(hint =>
            hint.SetContent(AADescription.childRules).OnConfirm(null, "进入游戏"));
        tour.SubPanel<AntiAddictionPanel, AACertificationPanel>(WithoutHint);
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

    /// <summary>The certification form takes the hint's place, as its button in the hint does.</summary>
    private static void WithoutHint(UISubPanelBase form) =>
        form.node.GetInParents<AntiAddictionPanel>()!.HideSubPanel<AAHintPanel>();

    /// <summary>A ticket would stand in for the video.</summary>
    private static void SpendTickets() =>
        DataBridge.RemoveItem(MaterialData.AD_TICKET_ID, DataBridge.GetWarehouseItemCountById(MaterialData.AD_TICKET_ID));

    /// <summary>Shows the sub-panel again as it looks to a player who is not certified yet.</summary>
    private static void AsGuest(UISubPanelBase panel)
    {
        (AntiAddictionManager.aaData.pi, AntiAddictionManager.aaData.idCard) = ("", "");
        if (panel is AACertificationPanel) WithoutHint(panel);

        // The host goes with its last popup, so it is shown again before the popup.
        panel.node.SetActive(false);
        UIManager.Show<AntiAddictionPanel>();
        panel.node.SetActive(true);
    }
}
