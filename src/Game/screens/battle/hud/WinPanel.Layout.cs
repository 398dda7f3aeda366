namespace Frostline.Game;

public sealed partial class WinPanel
{
    private const float SHOW_SECONDS = 0.7f;
    private const float TITLE_DELAY = 0.2f;
    private const float TITLE_SETTLE = 0.5f;
    private const float TITLE_DISPLACEMENT = 0.5f;

    /// <summary>
    /// The win of an encounter says one line, so its short window sits where the campaign's tall one has its title: over
    /// the top lane, which it hides whole, and above the next, so that its band runs through no figure's face. Its middle
    /// stands this far over the top lane's cells.
    /// </summary>
    private const float SNOW_FOX_WINDOW_OVER_LANE = 46;

    private const int RewardRowsInView = 3;

    private Node m_Window => field ??= node.Find(UIPanelExtension.WindowName)!;

    private Animator m_Animator = null!;
    private Button m_ContinueBtn = null!;
    private Button m_BackButton = null!;
    private Label m_ContinueButtonLabel = null!;
    private Label m_ContinueButtonLockInfoLabel = null!;
    private Node m_ContinueButtonLockObject = null!;
    private Label m_TitleLabel = null!;
    private Image m_WinParticle = null!;
    private Label m_LevelLabel = null!;
    private Label m_EncounterLabel = null!;
    private Node m_RewardObject = null!;
    private Node m_FirstPassRewardObject = null!;
    private CellSpawner<BattleRewardItem> m_RewardItemSpawner = null!;
    private CellSpawner<BattleRewardItem> m_FirstPassRewardItemSpawner = null!;

    protected override SceneObject Layout()
    {
        m_ContinueBtn = PrimaryButton("继续战斗").Large().Named("Continue");
        m_ContinueButtonLabel = m_ContinueBtn.label;
        m_ContinueButtonLockObject = LockOverlay(m_ContinueButtonLockInfoLabel = Overprint().OneLine()).Named("ContinueLock");
        m_ContinueBtn.node.AddChild(m_ContinueButtonLockObject);

        return Celebration(m_TitleLabel = BannerTitle("战斗胜利").FontSize(52), onClose: null,
                m_LevelLabel = Heading().Centered().Tinted(Theme.gold),
                m_EncounterLabel = Body("拦路的敌人已被击退，车队可以继续前进了。").Tinted(Theme.text).Centered().Active(false),
                m_RewardObject = RewardGroup("战斗奖励", out m_RewardItemSpawner),
                m_FirstPassRewardObject = RewardGroup("首通奖励", out m_FirstPassRewardItemSpawner),
                Actions(m_BackButton = QuietButton("返回").Named("Back").MinWidth(200), m_ContinueBtn))
            .Behind(m_WinParticle = Picture("Mark_Snowflake", 640).Tinted(Theme.gold.WithAlpha(0.35f)).At(0, 260)
                .Having(new Spinner(40)))
            .Named("WinPanel")
            .Having(new Animator(new AnimatorState(UIPanelBase.ANI_NAME_SHOW, SHOW_SECONDS, Pose)) { isUnscaled = true });
    }

    /// <summary>
    /// A titled row of reward cells. The spoils of a long idle run fill more rows than the window holds, so past a few rows
    /// they scroll and the buttons below stay on the screen.
    /// </summary>
    internal static Node RewardGroup(string title, out CellSpawner<BattleRewardItem> spawner) =>
        Column(Space.s,
                SectionHeader(title),
                Scroll(spawner = Cells(Flow(Space.m).Justified(Justify.Center), () => Make(new BattleRewardItem())))
                    .MaxHeight(RewardRowsInView * (Theme.CellSize + Space.m) - Space.m).Named("Rewards"))
            .Named(title);

    /// <summary>The title lands from a blur of displacement, and the flakes fade in behind it.</summary>
    private void Pose(float t)
    {
        var seconds = t * SHOW_SECONDS;
        var settle = Math.Clamp((seconds - TITLE_DELAY) / TITLE_SETTLE, 0, 1);
        var displacement = TITLE_DISPLACEMENT * (1 - Ease.OutQuad.Evaluate(settle));
        m_TitleLabel.node.scale = new Vector2(1 + displacement);
        m_TitleLabel.alpha = 1 - displacement;
        m_WinParticle.alpha = 0.35f * t;
    }
}
