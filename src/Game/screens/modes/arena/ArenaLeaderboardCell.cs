/*
 * Fills one row of the arena leaderboard from an ArenaPlayerData. The list calls UpdateContent
 * whenever it binds a row, and the data setter behind it rewrites the texts, the place number and
 * the rewards, so a reused row keeps nothing of the player before. ArenaPlayerItem.ShowPlayer
 * writes the texts that opponent cards show too. The button hands the same data to ArenaTeamPanel.
 */
namespace Frostline.Game;

/// <summary>One place of the leaderboard: the player, the strength of its squad and the reward that the place earns.</summary>
public sealed class ArenaLeaderboardCell : View
{
    /// <summary>
    /// Public because the leaderboard panel gives it to its recycling list as the row height.
    /// Layout applies the same value, and the two have to agree for rows to sit where the list
    /// expects them.
    /// </summary>
    public const float CELL_HEIGHT = 232;
    private const float REWARD_SIZE = 72;
    private const int PODIUM = 3;

    /// <summary>
    /// Indexed by place minus one, so it needs at least PODIUM entries.
    /// </summary>
    private static readonly Color[] s_PodiumColors = [Theme.gold, Color.Hex("#D6E4F5"), Color.Hex("#E0A070")];

    private ArenaPlayerData? m_Data;
    private Image m_Avatar = null!;
    private Label m_RankingLabel = null!;
    private Label m_PlaceLabel = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_PointLabel = null!;
    private Label m_CELabel = null!;
    private Button m_ViewTeamButton = null!;
    private RewardList m_RewardItemSpawner = null!;

    public ArenaPlayerData? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            // A null leaves the old texts standing, but ViewTeam then does nothing because it
            // reads m_Data.
            if (value == null) return;

            ArenaPlayerItem.ShowPlayer(value, m_Avatar, m_NameLabel, m_LevelLabel, m_RankingLabel, m_PointLabel, m_CELabel);
            m_PlaceLabel.text = value.ranking >= 1 ? $"{value.ranking}" : "-";
            // Place 3 takes s_PodiumColors[2], while place 4 and an unranked 0 are muted. The
            // lower bound keeps the index from going negative.
            m_PlaceLabel.color = value.ranking is >= 1 and <= PODIUM ? s_PodiumColors[value.ranking - 1] : Theme.muted;
            m_RewardItemSpawner.SetRewards(JointTrainingPanel.GetRewardsByRanking(value.ranking));
        }
    }

    public void UpdateContent(ArenaPlayerData entry) => data = entry;

    public void ViewTeam()
    {
        if (m_Data == null || UIManager.FindPanel<ArenaPanel>() is not { } arena) return;

        // The index -1 stands for no opponent. ArenaTeamPanel hides its challenge button for a
        // Leaderboard squad, and its Challenge method refuses a negative index as well.
        arena.ShowSubPanel<ArenaTeamPanel>().ConfigTeam(ArenaTeamType.Leaderboard, m_Data, -1);
    }

    /// <summary>
    /// The ranking label is built but inactive, because ShowPlayer needs a label to write to while
    /// the row shows the place in larger type instead.
    /// </summary>
    protected override SceneObject Layout() =>
        ListRow(
                Column(Space.s,
                        Row(Space.m,
                                (m_PlaceLabel = Title().Centered().OneLine()).MinWidth(64),
                                Stack(Stretched("Button_Round").Fill(), m_Avatar = Picture(null, 76).At(0, 0)).Size(88),
                                Column(Space.xs,
                                        Row(Space.s, m_NameLabel = Body().Bold().OneLine().Grow(), m_LevelLabel = Caption().Tinted(Theme.ice).OneLine()),
                                        m_PointLabel = Caption().OneLine(),
                                        m_CELabel = Caption().Tinted(Theme.gold).OneLine(),
                                        m_RankingLabel = Caption().OneLine().Active(false))
                                    .Grow(),
                                m_ViewTeamButton = QuietButton("阵容".Translate(), ViewTeam).Named("ViewTeam"))
                            .AlignItems(Align.Center),
                        Row(Space.s,
                                Caption("赛季奖励".Translate()).OneLine(),
                                (m_RewardItemSpawner = RewardRow(REWARD_SIZE, Justify.Start)).Grow())
                            .AlignItems(Align.Center))
                    .Grow())
            .Height(CELL_HEIGHT);
}
