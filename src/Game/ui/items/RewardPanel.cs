/*
 * Shows a scrollable row of rewards under a banner, with a confirm button that hides it. The
 * static ShowAsync opens the panel and fills it, passing on null if none was opened.
 */
namespace Frostline.Game;

/// <summary>The popup that announces the rewards of a claim.</summary>
public sealed class RewardPanel : UIPanelBase
{
    private Label m_TitleLabel = null!;
    private RewardList m_Rewards = null!;

    public static async Task<RewardPanel?> ShowAsync(IEnumerable<Reward> rewards) =>
        (await UIManager.ShowAsync<RewardPanel>())?.SetRewards(rewards);

    public RewardPanel SetRewards(IEnumerable<Reward> rewards)
    {
        m_Rewards.SetRewards(rewards);
        return this;
    }

    public RewardPanel SetTitle(string title)
    {
        m_TitleLabel.text = title;
        return this;
    }

    protected override Node Layout() =>
        Celebration(m_TitleLabel = BannerTitle(), HideSelf,
            Scroll((m_Rewards = RewardRow()).Padding(0, Space.s)),
            PrimaryButton("确认".Translate(), HideSelf));

    /// <summary>
    /// Showing the panel resets the title, so a SetTitle call made before this point is
    /// overwritten.
    /// </summary>
    protected override void OnShow()
    {
        base.OnShow();
        SetTitle("获得奖励".Translate());
    }
}
