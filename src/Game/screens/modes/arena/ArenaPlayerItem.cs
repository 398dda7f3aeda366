/*
 * Shows one opponent and offers a look at its squad or a fight. Init stores the place in the
 * opponent list, the squad type and the player's data, then Refresh works out whether a challenge
 * is free, costs badges or is not possible. ViewTeam passes the stored values to ArenaTeamPanel,
 * and Challenge passes the index to JointTrainingPanel, which runs the fight. ShowPlayer is static
 * so that the leaderboard rows can write the same texts into their own labels.
 */
namespace Frostline.Game;

/// <summary>An opponent's card: who it is, how strong, and the ways to look at its squad or to challenge it.</summary>
public sealed class ArenaPlayerItem : View
{
    public const float AVATAR_SIZE = 104;
    private const int CE_START_DIGITS = 6;

    private ArenaPlayerData? m_Data;
    private Image m_Avatar = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankingLabel = null!;
    private Label m_PointLabel = null!;
    private Label m_CELabel = null!;
    private Button m_ViewTeamButton = null!;
    private Button m_ChallengeButton = null!;
    private Node m_BadgeObject = null!;
    private Label m_BadgeCountLabel = null!;

    public int index { get; private set; }

    public ArenaType arenaType => ArenaPanel.currentArenaType;

    public ArenaTeamType teamType { get; private set; }

    public Button challengeButton => m_ChallengeButton;

    public ArenaPlayerData? data
    {
        get => m_Data;
        set
        {
            m_Data = value;
            // A null keeps the previous texts on the card, and ViewTeam does nothing until data
            // arrives again.
            if (value == null) return;

            ShowPlayer(value, m_Avatar, m_NameLabel, m_LevelLabel, m_RankingLabel, m_PointLabel, m_CELabel);
        }
    }

    /// <summary>The texts that a card and a leaderboard row share.</summary>
    public static void ShowPlayer(ArenaPlayerData player, Image avatar, Label name, Label level, Label ranking, Label point, Label ce)
    {
        // A missing or empty avatar is passed as null, with the default avatar as the second
        // choice.
        avatar.LoadSprite(string.IsNullOrEmpty(player.avatar) ? null : player.avatar, UserData.DEFAULT_AVATAR);
        name.text = player.name;
        level.text = $"Lv.{player.level}";
        ranking.text = "排名".Translate() + "：" + player.GetRankingString();
        point.text = "积分".Translate() + $"：{player.point}";
        ce.text = "战力".Translate() + "：" + player.CalculateCE().ToUnitString(CE_START_DIGITS);
    }

    /// <summary>
    /// Has to run before the buttons are used. Until then index is 0 and teamType is Self, so a
    /// challenge would go to the first opponent.
    /// </summary>
    public void Init(ArenaTeamType teamType, int index, ArenaPlayerData data)
    {
        this.index = index;
        this.data = data;
        this.teamType = teamType;
        Refresh();
    }

    /// <summary>
    /// Nothing in this class listens for changes, so whoever changes the challenge count or the
    /// badges has to call this again.
    /// </summary>
    public void Refresh()
    {
        if (ArenaPanel.currentArenaType != ArenaType.JointTraining) return;

        var done = GameData.current.jointTrainingData.challengeCount;
        // Once done equals FREE_CHALLENGE_COUNT the difference is 0 and the next challenge has to
        // be paid for.
        var isFree = ArenaRules.FREE_CHALLENGE_COUNT - done > 0;
        var isUsedUp = done >= JointTrainingPanel.totalChallengeCount;
        var isShort = DataBridge.snowFoxBadge.Value < ArenaRules.CHALLENGE_BADGE_COST;
        // The price shows just between the last free challenge and the daily total, when badges
        // are really needed. The red of a short balance is therefore not seen during free
        // challenges.
        m_BadgeObject.SetActive(!isFree && !isUsedUp);
        m_BadgeCountLabel.color = isShort ? Theme.danger : Theme.text;
        // Being used up is tested first, because more badges would not help then. A short balance
        // counts as a reason once the free challenges are gone, and null means that there is none.
        m_ChallengeButton.Unavailable(isUsedUp ? "次数已用完".Translate() : !isFree && isShort ? "徽章不足".Translate() : null);
    }

    public void ViewTeam()
    {
        if (m_Data == null || UIManager.FindPanel<ArenaPanel>() is not { } arena) return;

        arena.ShowSubPanel<ArenaTeamPanel>().ConfigTeam(teamType, m_Data, index);
    }

    public void Challenge()
    {
        if (ArenaPanel.currentArenaType != ArenaType.JointTraining) return;

        // The challenge is started without waiting, and its cost and result are left to
        // JointTrainingPanel. The badge check in Refresh affects the button alone, not this
        // method.
        if (UIManager.FindPanel<ArenaPanel>()?.FindSubPanel<JointTrainingPanel>() is { } training) training.Challenge(index).Forget();
    }

    protected override SceneObject Layout() =>
        ListRow(
                Stack(Stretched("Button_Round").Fill(), m_Avatar = Picture(null, AVATAR_SIZE - 12).At(0, 0)).Size(AVATAR_SIZE),
                Column(Space.xs,
                        Row(Space.s,
                            m_NameLabel = Body().Bold().OneLine().Grow(),
                            m_LevelLabel = Caption().Tinted(Theme.ice).OneLine()),
                        Row(Space.m,
                            m_RankingLabel = Caption().OneLine().Grow(),
                            m_PointLabel = Caption().OneLine().Grow()),
                        Row(Space.s,
                                m_CELabel = Caption().Tinted(Theme.gold).OneLine().Grow(),
                                m_BadgeObject = Row(Space.xs,
                                        Picture("Icon_雪狐徽章", 32),
                                        m_BadgeCountLabel = Caption($"{ArenaRules.CHALLENGE_BADGE_COST}").OneLine())
                                    .Named("BadgeCost").AlignItems(Align.Center))
                            .AlignItems(Align.Center))
                    .Grow(),
                Column(Space.xs,
                    m_ChallengeButton = PrimaryButton("挑战".Translate(), Challenge).Named("Challenge"),
                    m_ViewTeamButton = QuietButton("阵容".Translate(), ViewTeam).Named("ViewTeam")))
            .AlignItems(Align.Center);
}
