namespace Frostline.Game;

/// <summary>
/// A row below the achievements that points at a one-time reward of the settings window, such as joining the official
/// group, and takes the player there. It goes once the reward has been taken, or while there is nowhere to go.
/// </summary>
public sealed class SettingAchievementItem(SettingRewardType rewardType) : View
{
    private const float RewardCellSize = 88;

    private RewardItem m_RewardItem = null!;
    private Button m_GotoButton = null!;

    public SettingRewardType rewardType { get; } = rewardType;

    /// <summary>The badges shown; the settings window pays the same amount.</summary>
    public int rewardCount { get; } = RedeemRules.BadgesOf(rewardType);

    public Button gotoButton => m_GotoButton;

    /// <summary>The text of the settings row it points at, and the address setting behind that row.</summary>
    private (string text, string setting) target => rewardType switch
    {
        SettingRewardType.QQ => ("加入官方QQ群", SettingsPanel.CHAT_GROUP_SETTING),
        SettingRewardType.WeiBo => ("关注官方微博", SettingsPanel.SOCIAL_PAGE_SETTING),
        _ => ("给游戏评分", SettingsPanel.STORE_PAGE_SETTING),
    };

    public static void Goto() => MainViewPanel.SwitchToPage(nameof(SettingsPanel));

    public void Refresh() =>
        node.SetActive(!GameData.current.flags.settingRewardReceived.Contains(rewardType) && SettingsPanel.LinkOf(target.setting) != null);

    protected override void Awake()
    {
        m_RewardItem.reward = Reward.Of(RewardType.SnowFoxBadge, rewardCount);
        node.BringToFront();
        Refresh();
    }

    protected override SceneObject Layout() =>
        ListRow(
                Column(Space.s, Body(target.text.Translate()).Bold().OneLine(), m_RewardItem = RewardCell(RewardCellSize)).Grow(),
                Stack(m_GotoButton = SecondaryButton("前往".Translate(), Goto).Small(Theme.TargetSize)).Width(148))
            .AlignItems(Align.Center).Named("SettingAchievement");
}
