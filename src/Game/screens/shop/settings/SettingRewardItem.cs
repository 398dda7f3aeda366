namespace Frostline.Game;

/// <summary>The badges beside a link of the settings window, shown until its reward has been taken.</summary>
public sealed class SettingRewardItem(SettingRewardType rewardType) : View
{
    private Label m_CountLabel = null!;

    public SettingRewardType rewardType { get; } = rewardType;

    /// <summary>The badges shown; the server pays the same amount.</summary>
    public int rewardCount { get; } = RedeemRules.BadgesOf(rewardType);

    public static SettingRewardItem Create(SettingRewardType type) => Kit.Make(new SettingRewardItem(type));

    public void Refresh() => node.SetActive(!GameData.current.flags.settingRewardReceived.Contains(rewardType));

    protected override void Awake()
    {
        m_CountLabel.text = $"+{rewardCount}";
        Refresh();
    }

    protected override SceneObject Layout() =>
        Pill(Picture("Icon_雪狐徽章", 32), m_CountLabel = Body().Bold().Tinted(Theme.gold)).Height(48);
}
