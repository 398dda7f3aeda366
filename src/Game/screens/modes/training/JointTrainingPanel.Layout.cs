/*
 * Builds the joint training screen: the player's own card on top, the opponents with their refresh
 * controls in the middle, and the challenge count with its rewards below. Layout assigns the
 * fields while it builds the tree, so none of them may be used before it has run. It sets the
 * fixed texts; RefreshSelfInfo and RefreshOtherInfo fill in the changing ones, and OnInit connects
 * the buttons.
 */
namespace Frostline.Game;

public sealed partial class JointTrainingPanel
{
    private CellSpawner<ArenaPlayerItem> m_OpponentSpawner = null!;
    /// <summary>
    /// Takes turns with m_BadgeObject: RefreshOtherInfo shows this while free refreshes are left
    /// and the badge price afterwards, never both.
    /// </summary>
    private Label m_FreeRefreshCountLabel = null!;
    private Label m_BadgeCostLabel = null!;
    private Node m_BadgeObject = null!;
    /// <summary>
    /// Shows the free challenges left, then all those left, then a red notice that the day's are
    /// used up.
    /// </summary>
    private Label m_DailyChallengeTimesLabel = null!;
    private Label m_RankLabel = null!;
    private Label m_PointLabel = null!;
    /// <summary>
    /// Worked out from the snapshot, whose heroes stand at the arena level, so it can differ from
    /// the strength shown on the profile.
    /// </summary>
    private Label m_CELabel = null!;
    private Button m_ViewLeaderboardButton = null!;
    private Button m_ConfigTeamButton = null!;
    private Button m_RefreshButton = null!;
    /// <summary>
    /// Filled once in OnInit, as the rewards are the same for each challenge.
    /// </summary>
    private RewardList m_ChallengeRewardList = null!;
    /// <summary>
    /// Starts hidden; RefreshOtherInfo shows it whenever the opponent list is empty.
    /// </summary>
    private Node m_NoOpponentHint = null!;

    public Button refreshButton => m_RefreshButton;

    public Label dailyChallengeTimesLabel => m_DailyChallengeTimesLabel;

    /// <summary>
    /// Where an assignment stands in parentheses, the field takes the control itself and the calls
    /// after it only name or stretch it in the tree. The badge price is written here once, from
    /// REFRESH_BADGE_COST; later refreshes change just its colour, so a price that varied would
    /// need its text set there too.
    /// </summary>
    protected override SceneObject Layout() =>
        FullScreen("联合训练".Translate(), Hide,
                Column(Space.m,
                        GoldCard(
                            Row(Space.l,
                                Stack(
                                        Glow(Theme.ice.WithAlpha(0.4f), 150).At(0, 0),
                                        Picture("Mark_Disc", 120).Tinted(Theme.raised),
                                        Glyph(Glyphs.Whistle, 64).Tinted(Theme.gold))
                                    .Size(120),
                                Column(Space.xs,
                                        (m_PointLabel = Heading().OneLine()).Named("Point"),
                                        (m_RankLabel = Body().OneLine()).Named("Rank"),
                                        (m_CELabel = Body().Tinted(Theme.gold).OneLine()).Named("CE"))
                                    .Grow(),
                                Column(Space.s,
                                    m_ConfigTeamButton = SecondaryButton("阵容配置".Translate()).WithGlyph(Glyphs.AccountGroup).Named("ConfigTeam"),
                                    m_ViewLeaderboardButton = SecondaryButton("排行榜".Translate()).WithGlyph(Glyphs.Podium).Named("Leaderboard")))
                            .AlignItems(Align.Center)),
                        SectionHeader("挑战对手".Translate(),
                            (m_FreeRefreshCountLabel = Caption().OneLine()).Named("FreeRefreshCount"),
                            m_BadgeObject = Row(Space.xs,
                                    Picture("Icon_雪狐徽章", 32),
                                    m_BadgeCostLabel = Caption($"{REFRESH_BADGE_COST}").OneLine())
                                .Named("RefreshCost").AlignItems(Align.Center),
                            m_RefreshButton = QuietButton("刷新".Translate()).WithGlyph(Glyphs.Refresh).Named("Refresh")),
                        m_NoOpponentHint = EmptyState("暂时没有匹配到对手，稍后刷新试试".Translate()).Active(false),
                        (m_OpponentSpawner = Cells<ArenaPlayerItem>(Column(Space.m))).node.Grow(),
                        Well(
                            Row(Space.m,
                                    Column(Space.xs,
                                            Caption("每次挑战奖励".Translate()).OneLine(),
                                            (m_DailyChallengeTimesLabel = Body().Bold().OneLine()).Named("ChallengeTimes"))
                                        .Grow(),
                                    m_ChallengeRewardList = RewardRow(80, Justify.End))
                                .AlignItems(Align.Center)))
                    .Padding(Space.m, Space.s))
            .WithBackdrop("Backdrop_Hall");
}
