/*
 * Shows one leaderboard entry in a row of fixed height, made to be reused by a recycling list. The
 * list calls UpdateContent, which goes through the data setter, and that setter rewrites the
 * avatar and the texts from the entry. The entry is kept so that ViewTeam can later open its team
 * in the storm panel's team popup.
 */
namespace Frostline.Game;

/// <summary>One place on the storm leaderboard: who, how much damage, the team's strength and the extra reward.</summary>
public sealed class STSLeaderboardCell : View
{
    /// <summary>
    /// The leaderboard list is given this same height for its rows, so the content must keep
    /// fitting into it.
    /// </summary>
    public const float HEIGHT = 196;

    private const int UNIT_DIGITS = 6;

    /// <summary>Wide enough for the longest reward line, so that every cell's button stands in the same place.</summary>
    private const float REWARD_COLUMN_WIDTH = 220;
    private const string DEFAULT_AVATAR = "Avatar01";

    private Image m_Avatar = null!;
    private Label m_RankingLabel = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_DamageLabel = null!;
    private Label m_CELabel = null!;
    private Label m_RewardDescriptionLabel = null!;
    private Button m_ViewTeamButton = null!;
    private STSPlayerData? m_Data;

    /// <summary>
    /// Setting null only forgets the entry: the texts stay as they were and ViewTeam does nothing
    /// until another entry arrives.
    /// </summary>
    public STSPlayerData? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            if (value == null) return;

            // The avatar name comes with the entry and may have no sprite in this client, in which
            // case the default picture is loaded.
            m_Avatar.LoadSprite(Assets.Has<Sprite>(value.avatar) ? value.avatar : DEFAULT_AVATAR);
            m_RankingLabel.text = "排名".TranslateAppend("：") + value.GetRankingString();
            m_NameLabel.text = value.name;
            m_LevelLabel.text = $"Lv.{value.level}";
            m_DamageLabel.text = "伤害".TranslateAppend("：") + value.damage.ToUnitString(UNIT_DIGITS);
            // Summed from the entry's team on each assignment, not read from a stored figure.
            m_CELabel.text = "战力".TranslateAppend("：") + value.CalculateCE().ToUnitString(UNIT_DIGITS);
            m_RewardDescriptionLabel.text = $"额外{GetExtraRewardPercent(value.ranking)}%奖励";
        }
    }

    public static int GetExtraRewardPercent(int ranking) => StormRules.GetExtraRewardPercent(ranking);

    public void UpdateContent(STSPlayerData entry) => data = entry;

    /// <summary>
    /// Passing the entry's team makes the popup read-only. Without an entry, or when no storm panel
    /// is found, the tap has no effect.
    /// </summary>
    public void ViewTeam()
    {
        if (m_Data == null || UIManager.FindPanel<SpaceTimeStormPanel>() is not { } storm) return;

        storm.ShowSubPanel<STSTeamPanel>().ConfigTeam(m_Data.team);
    }

    /// <summary>
    /// The middle column grows and the right one has a fixed width, so a long name cannot shift the
    /// button.
    /// </summary>
    protected override SceneObject Layout() =>
        ListRow(
            Row(Space.m,
                    Stack(
                            Picture("Mark_Disc", 104).Tinted(Theme.ice.WithAlpha(0.25f)),
                            m_Avatar = Picture(DEFAULT_AVATAR, 88),
                            m_LevelLabel = Overprint().OneLine().Anchor(Anchors.bottom, 0, -6).Named("Level"))
                        .Size(104),
                    Column(Space.xs,
                            m_NameLabel = Body().Bold().OneLine().Named("Name"),
                            m_RankingLabel = Body().Bold().Tinted(Theme.gold).OneLine().Named("Ranking"),
                            m_DamageLabel = Caption().Tinted(Theme.text).OneLine().Named("Damage"),
                            m_CELabel = Caption().OneLine().Named("CE"))
                        .Grow(),
                    Column(Space.xs,
                            m_RewardDescriptionLabel = Caption().Tinted(Theme.success).OneLine().Named("RewardDescription"),
                            m_ViewTeamButton = SecondaryButton("查看阵容".Translate(), ViewTeam).Named("ViewTeam"))
                        .AlignItems(Align.Center).Width(REWARD_COLUMN_WIDTH))
                .AlignItems(Align.Center).Grow());
}
