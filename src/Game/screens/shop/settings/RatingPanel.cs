/*
 * Asks for a store rating and claims the reward once the player returns to the game. Confirm opens
 * the store page and sets s_IsConfirm, the next focus event sees that flag, and ReceiveRewardAsync
 * asks the server to pay. The state and the handler are static, so the claim does not depend on
 * the panel still being shown.
 */
namespace Frostline.Game;

/// <summary>The prompt that asks the player to rate the game, and pays for it when the player comes back.</summary>
public sealed class RatingPanel : UIPanelBase
{
    /// <summary>
    /// Keeps the static handler subscribed once, however often the panel is shown; a second
    /// subscription would send two claims per return.
    /// </summary>
    private static bool s_IsListening;

    /// <summary>The player went to rate; cleared when the reward has been paid, so that later returns ask nothing.</summary>
    private static bool s_IsConfirm;

    public override UILayer layer => UILayer.Popup;

    public static bool isConfirm => s_IsConfirm;

    protected override void OnShow()
    {
        base.OnShow();
        // Showing the prompt again drops a claim still pending from an earlier confirm.
        s_IsConfirm = false;
        if (s_IsListening) return;

        s_IsListening = true;
        Platform.current.OnFocusChanged += OnFocusChanged;
    }

    protected override Node Layout() =>
        Popup("评价游戏", HideSelf,
            Stack(Rays(Theme.gold.WithAlpha(0.4f), 300).At(0, 0), Glyph(Glyphs.Star, 150).Tinted(Theme.gold).At(0, 0))
                .Height(200),
            Heading("喜欢霜线吗？").Centered(),
            Body("去应用商店为我们留下评价吧，回来即可领取奖励。你的每一条建议，基地的工程师们都会认真阅读。")
                .Tinted(Theme.muted).Centered(),
            Pill(Picture("Icon_雪狐徽章", 36), Body($"+{RedeemRules.BadgesOf(SettingRewardType.Rating)}").Bold().Tinted(Theme.gold))
                .AlignSelf(Align.Center),
            Actions(QuietButton("下次再说", HideSelf).Named("Later").MinWidth(200), PrimaryButton("去评价", Confirm).Named("Confirm")));

    private void Confirm()
    {
        SettingsPanel.OpenStorePage();
        // With no store address nothing was opened, so the return must not claim a reward.
        s_IsConfirm = SettingsPanel.LinkOf(SettingsPanel.STORE_PAGE_SETTING) != null;
        HideSelf();
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && s_IsConfirm) ReceiveRewardAsync().Forget();
    }

    private static async Task ReceiveRewardAsync()
    {
        var reply = await TcbUtil.CallAsync<int>(new ReceiveSettingRewardRequest(SettingRewardType.Rating));
        if (!reply.succeed)
        {
            // s_IsConfirm stays set here, so the next focus tries again.
            HintMessagePanel.Show(reply.msg);
            return;
        }

        s_IsConfirm = false;
        GameData.current.flags.settingRewardReceived.Add(SettingRewardType.Rating);
        if (reply.data > 0) (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(CurrencyType.SnowFoxBadge, reply.data);
    }
}
