/*
 * Previews the rewards for the level after the commander's current one, worked out afresh each
 * time the panel is shown.
 */
namespace Frostline.Game;

/// <summary>What the commander's next level pays.</summary>
public sealed class LevelUpInfoPanel : UIPanelBase
{
    private Label m_LevelLabel = null!;
    private RewardList m_RewardItems = null!;

    protected override Node Layout() =>
        Popup("升级奖励", HideSelf,
            m_LevelLabel = Heading().Centered(),
            m_RewardItems = RewardRow(),
            Actions(PrimaryButton("确认", HideSelf)));

    protected override void OnShow()
    {
        base.OnShow();
        var next = DataBridge.commanderLevel.Value + 1;
        // At the top level there is nothing to preview, so a hint appears and the panel closes
        // itself before the labels are touched.
        if (next > CommanderRules.MaxLevel)
        {
            HintMessagePanel.Show("已达最大等级");
            HideSelf();
            return;
        }

        m_LevelLabel.text = "升至{0}级可获得".TranslateFormat(next);
        // At level 4 this asks for the rewards between 4 and 5, matching the 5 in the heading.
        m_RewardItems.SetRewards(CommanderRules.GetRewardsBetween(next - 1, next));
    }
}
