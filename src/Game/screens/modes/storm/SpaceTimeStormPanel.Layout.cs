/*
 * Builds the storm screen from top to bottom: the boss stage, the live feed, the player's figures,
 * the treasure box and the footer buttons. Layout leaves an empty node for the boss, and
 * SpawnBoss, called from OnAwake, puts the animated figure into it. The fields assigned along the
 * way are what the refresh methods write to. The team and leaderboard popups are created here as
 * sub-panels, and footer buttons open them.
 */
namespace Frostline.Game;

public sealed partial class SpaceTimeStormPanel
{
    /// <summary>The storm fights the boss of this campaign floor.</summary>
    public const int BOSS_FLOOR = 2000;

    /// <summary>
    /// Sizes the boss node and the stage around it, and half of it is the offset that puts the
    /// figure near the node's lower edge, so a change moves all of these together.
    /// </summary>
    private const float BOSS_HEIGHT = 420;
    private const float BOSS_SCALE = 1.6f;

    private ProgressBar m_BossHpSlider = null!;
    private Label m_BossHpPercentLabel = null!;
    /// <summary>
    /// Stays null when the spawn gives nothing; code that uses it has to check.
    /// </summary>
    private SimpleSkeletonAnimator? m_BossAnimator;
    /// <summary>
    /// Parent of the spawned figure. It comes before the text column in the stack, so the bar and
    /// the countdown are laid over the boss.
    /// </summary>
    private Node m_BossRoot = null!;
    private Label m_ReviveCounterLabel = null!;
    private Label m_DamageLabel = null!;
    private Label m_CELabel = null!;
    private Label m_RankLabel = null!;
    private Label m_ChallengeCountLabel = null!;
    private Label m_DamageDisplayLabel = null!;
    private Button m_DamageDisplayExpandButton = null!;
    /// <summary>
    /// The column inside the feed's mask; ExpandDamageDisplay changes the height of this node, not
    /// of the label.
    /// </summary>
    private Node m_DamageDisplayLayoutElement = null!;
    private Button m_ChallengeButton = null!;
    private Button m_ConfigTeamButton = null!;
    private Button m_ViewLeaderboardButton = null!;
    private Button m_TreasureBoxButton = null!;
    private Image m_TreasureBoxIconImage = null!;
    private Label m_TreasureBoxLabel = null!;
    private RedDot m_TreasureBoxRedDot = null!;
    /// <summary>
    /// Shown both before the box is earned and while it waits to be opened; the red dot marks the
    /// second case.
    /// </summary>
    private readonly string m_TreasureBoxCloseSprite = "Chest_Activity";
    private readonly string m_TreasureBoxOpenSprite = "Chest_ActivityOpen";

    /// <summary>
    /// The fields are set while the tree is built, so OnAwake and the refresh methods may only run
    /// afterwards. The team button passes null to ConfigTeam on every tap, which brings back the
    /// player's own team after another player's was viewed in the same popup. The challenge count
    /// is a label of its own beside its caption, so that OnRefresh can colour the number alone.
    /// </summary>
    protected override Node Layout() =>
        FullScreen("时空风暴".Translate(), HideSelf,
                Stack(
                        Rays(Theme.aurora.WithAlpha(0.35f), 640),
                        Glow(Theme.danger.WithAlpha(0.35f), 520),
                        m_BossRoot = new Node("Boss").Size(360, BOSS_HEIGHT).At(0, -40),
                        Column(Space.xs,
                                Row(Space.s,
                                        Tag("AI母体".Translate(), Theme.danger),
                                        HelpButton("时空风暴".Translate(), "时空风暴说明".Translate()))
                                    .AlignItems(Align.Center),
                                Row(Space.s,
                                        (m_BossHpSlider = Progress(Theme.danger, withLabel: false)).Grow(),
                                        m_BossHpPercentLabel = Body().Bold().OneLine().Named("BossHpPercent"))
                                    .AlignItems(Align.Center),
                                m_ReviveCounterLabel = Body().Bold().Tinted(Theme.gold).Outlined().Centered().OneLine()
                                    .Named("ReviveCounter"))
                            .Padding(Space.m).Anchor(Anchors.top).Width(560))
                    .Height(BOSS_HEIGHT + 80),
                Well(
                    Row(Space.s,
                            Glyph(Glyphs.BullhornOutline, 32).Tinted(Theme.gold),
                            Caption("实时战况".Translate()).OneLine().Grow(),
                            m_DamageDisplayExpandButton = IconButton(Glyphs.ChevronDown, ExpandDamageDisplay, 60)
                                .Named("ExpandFeed"))
                        .AlignItems(Align.Center),
                    Clipped(m_DamageDisplayLayoutElement = Column(0,
                            m_DamageDisplayLabel = Caption().Tinted(Theme.text).Named("DamageFeed"))
                        .Justified(Justify.End).Height(COLLAPSED_HEIGHT).MinHeight(COLLAPSED_HEIGHT).Named("Feed"))),
                Well(
                    Row(Space.m,
                        Column(Space.xs,
                                m_DamageLabel = Body().OneLine().Named("Damage"),
                                m_RankLabel = Body().OneLine().Named("Rank"))
                            .Grow(),
                        Column(Space.xs,
                                m_CELabel = Body().OneLine().Named("CE"),
                                Row(0,
                                    Body("剩余挑战".TranslateAppend("：")).OneLine(),
                                    m_ChallengeCountLabel = Body().OneLine().Named("ChallengeCount")))
                            .Grow())),
                Row(Space.m,
                        m_TreasureBoxButton = TreasureBox(out m_TreasureBoxIconImage, out m_TreasureBoxLabel, out m_TreasureBoxRedDot),
                        Caption("宝箱说明".Translate()).Grow())
                    .AlignItems(Align.Center))
            .WithBackdrop("Backdrop_Night")
            .WithFooter(Footer(
                m_ConfigTeamButton = SecondaryButton("阵容".Translate(), () => ShowSubPanel<STSTeamPanel>().ConfigTeam(null))
                    .WithGlyph(Glyphs.AccountGroup).Named("ConfigTeam"),
                m_ViewLeaderboardButton = SecondaryButton("排行".Translate(), () => ShowSubPanel<STSLeaderboardPanel>())
                    .WithGlyph(Glyphs.Trophy).Named("Leaderboard"),
                m_ChallengeButton = PrimaryButton("挑战".Translate(), Challenge).WithGlyph(Glyphs.SwordCross).Named("Challenge")))
            .WithSubPanels(Make<STSTeamPanel>(), Make<STSLeaderboardPanel>());

    /// <summary>
    /// Needs m_BossRoot from Layout. Does not set the health or the death state, which come with
    /// the first fetch.
    /// </summary>
    private void SpawnBoss()
    {
        var row = MonsterFactory.FindMonsterSpawnConfig(BOSS_FLOOR);
        // The floor's row has six places, with 0 for an empty one, and the first filled place is
        // the boss: 0, 0, 7 gives 7. A row with all six empty would make First throw.
        var bossId = new[] { row.position1, row.position2, row.position3, row.position4, row.position5, row.position6 }
            .First(id => id != 0);
        m_BossAnimator = MonsterFactory.Spawn(bossId, m_BossRoot);
        // Without a figure the screen still works, showing the bar, the countdown and the buttons.
        if (m_BossAnimator == null) return;

        m_BossAnimator.node.scale = new Vector2(BOSS_SCALE);
        // The same resting point that isBossDead returns the boss to when it is alive, so the two
        // must be changed together.
        m_BossAnimator.node.anchoredPosition = new Vector2(0, -BOSS_HEIGHT / 2);
        m_BossAnimator.Play(Shared.AnimationType.Idle);
    }

    /// <summary>
    /// The mask cuts off feed lines that reach beyond the node, which is what lets the collapsed
    /// feed show a single strip. An existing mask is reused.
    /// </summary>
    private static Node Clipped(Node node)
    {
        node.GetOrAdd<Mask>();
        return node;
    }

    /// <summary>
    /// Hands the parts back through out parameters because Layout stores them in fields while it
    /// builds the tree. The box starts with the closed sprite until RefreshTreasureBoxStatus has
    /// looked at the day's progress.
    /// </summary>
    private Button TreasureBox(out Image icon, out Label label, out RedDot dot)
    {
        var box = Stack(
                Glow(Theme.gold.WithAlpha(0.4f), 150),
                icon = Picture(m_TreasureBoxCloseSprite, 120),
                label = Overprint().OneLine().Anchor(Anchors.bottom, 0, -4).Named("BoxLabel"))
            .Size(150, 150);
        // Added after the stack's own children, so the dot lies above the picture and the label,
        // and is then set in from the top right corner.
        box.Children(dot = Dot());
        dot.node.Anchor(Anchors.topRight, -15, -27);
        return box.Tappable(() => OnTreasureBoxButtonClick().Forget()).Named("TreasureBox");
    }
}
