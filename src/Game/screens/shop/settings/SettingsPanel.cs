/*
 * Runs the settings window. OnShow copies the stored settings into the switches, the change
 * handlers write each flip back to settingsData, and OnHide saves. Links that pay a reward follow
 * a second path: OnLinkClick remembers the mark, the window listens for focus while it is shown,
 * and the player's return triggers ReceivedSettingRewardAsync, which claims from the server.
 * LinkOf and OpenStorePage also serve RatingPanel.
 */
namespace Frostline.Game;

/// <summary>The settings window: the switches kept on this machine, the account, redeem codes and the links out.</summary>
public sealed partial class SettingsPanel : UIPanelBaseWithExtra
{
    public const string CHAT_GROUP_SETTING = "Links:ChatGroup";
    public const string SOCIAL_PAGE_SETTING = "Links:SocialPage";
    public const string STORE_PAGE_SETTING = "Publisher:StorePage";

    /// <summary>
    /// Set by OnLinkClick and cleared after a successful claim. It holds one mark, so following
    /// another unpaid link replaces a claim still waiting.
    /// </summary>
    private SettingRewardItem? m_CurrentRewardItem;

    /// <summary>The link's reward that the player went to earn, paid on coming back.</summary>
    public SettingRewardItem? currentRewardItem => m_CurrentRewardItem;

    /// <summary>
    /// Missing and empty settings both give null, so callers need one check.
    /// </summary>
    public static string? LinkOf(string setting) => AppEnvironment.settings[setting] is { Length: > 0 } url ? url : null;

    /// <summary>Opens the chat group's join link, or says that there is none.</summary>
    public static void JoinQQGroup() => OpenLink(CHAT_GROUP_SETTING, "官方QQ群暂未开放");

    /// <summary>Opens the game's page in the publisher's store, or says that there is none.</summary>
    public static void OpenStorePage() => OpenLink(STORE_PAGE_SETTING, "应用商店页面暂未开放");

    protected override void OnAwake()
    {
        // The social row is hidden whatever its address setting holds.
        m_SocialGroup.SetActive(false);
        foreach (var mark in new[] { m_QQRewardItem, m_WeiBoRewardItem, m_RatingRewardItem }) mark.Refresh();
    }

    protected override void OnShow()
    {
        base.OnShow();
        var settings = SettingsManager.settingsData;
        // Set without notifying, or opening the window could run the change handlers, and the push
        // one would enable or disable push again.
        m_MusicSwitch.SetIsOnWithoutNotify(settings.bgmSwitch);
        m_SoundSwitch.SetIsOnWithoutNotify(settings.seSwitch);
        m_ShakeSwitch.SetIsOnWithoutNotify(settings.shakeSwitch);
        m_PushSwitch.SetIsOnWithoutNotify(settings.pushSwitch);
        m_DarkenSwitch.SetIsOnWithoutNotify(settings.autoDarkenScreen);
        m_UidLabel.text = CommanderPanel.ShortUid(TcbUtil.userData.uid);
        Platform.current.OnFocusChanged += OnFocusChanged;
    }

    protected override void OnHide()
    {
        // Balances the subscription in OnShow; without it each reopening would add another handler
        // and one return would claim several times.
        Platform.current.OnFocusChanged -= OnFocusChanged;
        // The change handlers only alter settingsData, so the flips made while the window was open
        // are saved here.
        SettingsManager.Save();
        base.OnHide();
    }

    private static void OpenLink(string setting, string missing)
    {
        if (LinkOf(setting) is { } url) Platform.current.OpenUrl(url);
        else HintMessagePanel.Show(missing.Translate());
    }

    private void OnMusicChanged(bool isOn)
    {
        SettingsManager.settingsData.bgmSwitch = isOn;
        Audio.music.muted = !isOn;
    }

    private void OnSoundChanged(bool isOn)
    {
        SettingsManager.settingsData.seSwitch = isOn;
        Audio.effects.muted = !isOn;
    }

    private void OnShakeChanged(bool isOn) => SettingsManager.settingsData.shakeSwitch = isOn;

    private void OnPushChanged(bool isOn)
    {
        SettingsManager.settingsData.pushSwitch = isOn;
        if (isOn) PushManager.EnablePush();
        else PushManager.DisablePush();
    }

    private void OnDarkenChanged(bool isOn) => SettingsManager.settingsData.autoDarkenScreen = isOn;

    private void OnLinkClick(SettingRewardItem mark, string setting, string missing)
    {
        // An inactive mark means the reward was already received, and without an address the
        // player goes nowhere; neither case sets up a claim.
        if (mark.node.activeSelf && LinkOf(setting) != null) m_CurrentRewardItem = mark;
        OpenLink(setting, missing);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) ReceivedSettingRewardAsync().Forget();
    }

    private static void OnCertificationClick() => AntiAddictionPanel.ShowCertificationAsync().Forget();

    private static void OnLogoutClick() =>
        MessageBox.Show("退出登录", "确定要退出当前账号并返回登录界面吗？", PublisherService.instance.LogoutFromUserCenter);

    /// <summary>A failed claim keeps the mark current, so that the next return tries again.</summary>
    private async Task ReceivedSettingRewardAsync()
    {
        if (m_CurrentRewardItem is not { } mark) return;

        var reply = await TcbUtil.CallAsync<int>(new ReceiveSettingRewardRequest(mark.rewardType));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg);
            return;
        }

        GameData.current.flags.settingRewardReceived.Add(mark.rewardType);
        // Refresh hides the mark by looking in settingRewardReceived, so the reward is added
        // first.
        mark.Refresh();
        m_CurrentRewardItem = null;
        if (reply.data > 0) (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(CurrencyType.SnowFoxBadge, reply.data);
    }
}
