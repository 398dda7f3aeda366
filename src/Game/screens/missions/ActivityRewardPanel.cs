/*
 * Previews a chest's rewards without paying them out. The panel is shown first and SetRewards
 * called on it after, because the list and hint it fills are made in Layout; hasGot sets both the
 * look of the rewards and the hint's text.
 */
namespace Frostline.Game;

/// <summary>What a chest holds, before it can be opened or after it has been.</summary>
public sealed class ActivityRewardPanel : UISubPanelBase
{
    private RewardList m_RewardItems = null!;
    private Label m_HintLabel = null!;

    public IReadOnlyList<RewardItem> rewardItems => m_RewardItems.cells;

    public ActivityRewardPanel SetRewards(IEnumerable<Reward> rewards, bool hasGot)
    {
        m_RewardItems.SetRewards(rewards, hasGot);
        m_HintLabel.text = (hasGot ? "宝箱奖励已领取" : "活跃度达到后可开启宝箱").Translate();
        return this;
    }

    protected override SceneObject Layout() =>
        Popup("宝箱奖励".Translate(), Hide,
            Stack(Rays(Theme.gold.WithAlpha(0.3f), 260).At(0, 0), Picture("Chest_ActivityGrand", 140).At(0, 0)).Height(170),
            m_RewardItems = RewardRow(),
            m_HintLabel = Body().Tinted(Theme.muted).Centered(),
            Actions(PrimaryButton("确定".Translate(), Hide)));
}
