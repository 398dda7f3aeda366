/*
 * Builds the settings popup in three sections: switches for sound and display, the account, and
 * the community links. Section stacks rows under a header, while SwitchRow and LinkRow both end in
 * SettingRow, LinkRow adding a reward mark and a button. Layout stores the switches, marks and
 * label in fields, which OnAwake and OnShow then bring up to the player's state.
 */
namespace Frostline.Game;

public sealed partial class SettingsPanel
{
    private Switch m_MusicSwitch = null!;
    private Switch m_SoundSwitch = null!;
    private Switch m_ShakeSwitch = null!;
    private Switch m_PushSwitch = null!;
    private Switch m_DarkenSwitch = null!;
    private Label m_UidLabel = null!;
    private SettingRewardItem m_QQRewardItem = null!;
    private SettingRewardItem m_WeiBoRewardItem = null!;
    private SettingRewardItem m_RatingRewardItem = null!;
    /// <summary>
    /// Kept so that OnAwake can hide the whole row; its reward mark exists all the same and is
    /// refreshed with the others.
    /// </summary>
    private Node m_SocialGroup = null!;

    private const float ROW_HEIGHT = 64;

    protected override Node Layout()
    {
        // Made before the popup because the link rows below take the marks as arguments.
        m_QQRewardItem = SettingRewardItem.Create(SettingRewardType.QQ);
        m_WeiBoRewardItem = SettingRewardItem.Create(SettingRewardType.WeiBo);
        m_RatingRewardItem = SettingRewardItem.Create(SettingRewardType.Rating);

        // The exchange dialog is attached as a sub-panel at the end, for the redeem button's
        // ShowSubPanel call.
        return Popup("设置", HideSelf,
                Section("声音与画面",
                SwitchRow(Glyphs.MusicNote, "音乐", m_MusicSwitch = OnOffSwitch(OnMusicChanged).Named("Music")),
                SwitchRow(Glyphs.VolumeHigh, "音效", m_SoundSwitch = OnOffSwitch(OnSoundChanged).Named("Sound")),
                SwitchRow(Glyphs.Vibrate, "屏幕震动", m_ShakeSwitch = OnOffSwitch(OnShakeChanged).Named("Shake")),
                SwitchRow(Glyphs.BellRing, "推送通知", m_PushSwitch = OnOffSwitch(OnPushChanged).Named("Push")),
                SwitchRow(Glyphs.Brightness6, "闲置时自动调暗", m_DarkenSwitch = OnOffSwitch(OnDarkenChanged).Named("Darken")),
                SettingRow(Glyphs.Translate, "语言", Pill(Body("简体中文").Bold()).Named("Language"))),
                Section("账号",
                SettingRow(Glyphs.AccountCircle, "UID", m_UidLabel = Caption().OneLine()),
                Row(Space.s,
                    SecondaryButton("实名认证", OnCertificationClick).Small(Theme.TargetSize).FullWidth().Grow().Named("Certification"),
                    SecondaryButton("兑换码", () => ShowSubPanel<SettingsExchangePanel>()).Small(Theme.TargetSize).FullWidth().Grow()
                        .Named("Redeem"),
                    DangerButton("退出登录", OnLogoutClick).Small(Theme.TargetSize).FullWidth().Grow().Named("Logout"))),
                Section("社区",
                LinkRow(Glyphs.ChatPlus, "加入官方QQ群", m_QQRewardItem, CHAT_GROUP_SETTING, "官方QQ群暂未开放").Named("QQ"),
                m_SocialGroup = LinkRow(Glyphs.Earth, "关注官方微博", m_WeiBoRewardItem, SOCIAL_PAGE_SETTING, "官方微博暂未开放")
                    .Named("WeiBo"),
                LinkRow(Glyphs.Star, "给游戏评分", m_RatingRewardItem, STORE_PAGE_SETTING, "应用商店页面暂未开放").Named("Rating")))
            .WithSubPanels(Make<SettingsExchangePanel>());
    }

    /// <summary>
    /// The title serves as both the header text and the node's name, so changing it renames the
    /// node.
    /// </summary>
    private static Node Section(string title, params IEnumerable<SceneObject?> rows) =>
        Column(Space.s, [SectionHeader(title), .. rows]).Named(title);

    private static Node SwitchRow(Glyphs glyph, string name, Switch control) => SettingRow(glyph, name, control);

    /// <summary>
    /// The name grows to push the trailing control to the far end. Switch and account rows keep the
    /// default height of 64; link rows pass their own.
    /// </summary>
    private static Node SettingRow(Glyphs glyph, string name, SceneObject trailing, float height = ROW_HEIGHT) =>
        Row(Space.m, Glyph(glyph, 36).Tinted(Theme.ice), Body(name).Grow(), trailing).Padding(Space.m, 0).Height(height)
            .Framed("Frame_Round", Theme.ice.WithAlpha(0.05f)).Named(name);

    /// <summary>With no address set, the row says so instead of offering a button that would open nothing.</summary>
    private Node LinkRow(Glyphs glyph, string name, SettingRewardItem mark, string setting, string missing)
    {
        // Read once while the layout is built; OnLinkClick looks the address up again before it
        // marks a reward.
        var hasLink = LinkOf(setting) != null;
        var button = SecondaryButton(hasLink ? "前往" : "暂未开放", () => OnLinkClick(mark, setting, missing)).Small(Theme.TargetSize).Named("Go");
        button.interactable = hasLink;
        return SettingRow(glyph, name, Row(Space.s, mark, button), Theme.TargetSize + Space.s);
    }
}
