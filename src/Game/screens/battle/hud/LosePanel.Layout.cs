/*
 * Builds the defeat window as one column holding the revive choices, the reward block and a lone
 * back button. All of them exist from the start, and OnShow and ShowRewardWindow switch them on
 * and off to suit the battle. The Animator added at the end runs Pose, which brings in the title.
 */
namespace Frostline.Game;

public sealed partial class LosePanel
{
    private const float SHOW_SECONDS = 0.5f;
    private const float TITLE_PUNCH = 0.4f;

    private Animator m_Animator = null!;
    private Button m_ReviveButton = null!;
    private Button m_GiveupButton = null!;
    private Button m_RetryButton = null!;
    private Button m_QuitButton = null!;
    private Button m_BackButton = null!;
    private Label m_LevelLabel = null!;
    private Label m_TitleLabel = null!;
    private Node m_ButtonRoot = null!;
    /// <summary>
    /// Held as a CanvasGroup so that the spoils and their buttons fade as one; its node is what
    /// gets scaled and switched on or off.
    /// </summary>
    private CanvasGroup m_RewardWindow = null!;
    private Node m_RewardGroup = null!;
    private CellSpawner<BattleRewardItem> m_RewardItemSpawner = null!;
    private Label m_ReviveLabel = null!;
    private Label m_AutoRetryLabel = null!;

    protected override SceneObject Layout()
    {
        m_ReviveButton = PrimaryButton("复活").Large().WithGlyph(Glyphs.PlayCircle).Named("Revive");
        // The button's own label is kept because the revive countdown is written into it.
        m_ReviveLabel = m_ReviveButton.label;
        m_RetryButton = PrimaryButton("重新挑战").Large().Named("Retry");

        var window = Window(
                Stack(m_TitleLabel = Title("战斗失败").FontSize(52).Outlined(Color.Hex("#5A0F1E"))
                        .Gradient(Color.white, Color.Hex("#FFC2C8")).Centered().OneLine())
                    .Padding(120, 12, 120, 24).Size(560, 112).Framed("Plate_Banner", Color.Hex("#FF8A95")),
                m_LevelLabel = Heading().Centered().Tinted(Theme.muted),
                Body("队员们撤回了营地，调整装备或阵容后再来吧。").Tinted(Theme.muted).Centered(),
                m_ButtonRoot = Column(Space.m,
                        m_ReviveButton,
                        Caption("观看一段视频，全体队员满血复活").Centered(),
                        m_GiveupButton = QuietButton("放弃复活").Named("Giveup").MinWidth(260))
                    .Named("ButtonRoot"),
                (m_RewardWindow = Column(Space.m,
                        m_RewardGroup = WinPanel.RewardGroup("已获得奖励", out m_RewardItemSpawner),
                        m_AutoRetryLabel = Body().Tinted(Theme.gold).Centered(),
                        Actions(m_QuitButton = QuietButton("退出战斗").Named("Quit").MinWidth(200), m_RetryButton))
                    .Named("RewardWindow").Add<CanvasGroup>()).node,
                m_BackButton = QuietButton("返回").Named("Back").MinWidth(260))
            .Width(Theme.PopupWidth).At(0, 0);

        // The state's name must match the one OnShow plays. Unscaled time lets the title land even
        // while game time is stopped.
        return Overlay(null, window).Named("LosePanel")
            .Having(new Animator(new AnimatorState(UIPanelBase.ANI_NAME_SHOW, SHOW_SECONDS, Pose)) { isUnscaled = true });
    }

    /// <summary>The title lands heavily.</summary>
    private void Pose(float t)
    {
        // The scale runs from 1.4 at t = 0 to 1 at t = 1. OutBack rises above 1 on the way, so the
        // title dips slightly below full size before it settles.
        m_TitleLabel.node.scale = new Vector2(1 + TITLE_PUNCH * (1 - Ease.OutBack.Evaluate(t)));
        m_TitleLabel.alpha = t;
    }
}
