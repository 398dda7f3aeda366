/*
 * Shows how an arena fight ended and leads out of the battle. Layout builds the controls and
 * stores them in fields; OnInit then fetches the Animator that Layout attached, finds the
 * surrounding BattleExecuter and wires the back button, so it needs Layout to have run. SetResult
 * fills the panel from the player's data before and after the fight and starts the title's
 * animation. The back button hides the panel and quits the battle.
 */
namespace Frostline.Game;

/// <summary>The result of a fight against another player's team: ranking, points and arena level, with their changes.</summary>
public sealed class ArenaBattleResultPanel : UISubPanelBase
{
    private const float SHOW_SECONDS = 0.4f;
    private static readonly Color s_WinPlate = Color.white;
    private static readonly Color s_LosePlate = Color.Hex("#FF8A95");

    private Label m_RankingLabel = null!;
    private Label m_PointLabel = null!;
    private Label m_ArenaLevelLabel = null!;
    private Image m_TitleBGImage = null!;
    private Label m_TitleLabel = null!;
    private Button m_BackButton = null!;
    private Animator m_Animator = null!;
    /// <summary>
    /// Null when no BattleExecuter stands above this node; the back button then only hides the
    /// panel.
    /// </summary>
    private BattleExecuter? m_BattleExecuter;
    private RewardList m_Rewards = null!;

    /// <summary>A change with its sign, green for a gain unless <paramref name="isGain"/> says otherwise.</summary>
    public static string FormatChange(int change, bool isGain) =>
        change.ToString("+0;-0").Colorful(isGain ? Theme.success : Theme.danger);

    /// <summary>
    /// The ranking after the fight, and the change when there was a ranking before. Ranking 1 is the best: a climb is a
    /// negative change, and shows in red.
    /// </summary>
    public static string RankingText(ArenaPlayerData previous, ArenaPlayerData after)
    {
        // A previous ranking of 0 stands for none, so going from 0 to 50 shows no "+50". An
        // unchanged ranking shows no change either.
        var change = after.ranking - previous.ranking;
        var text = $"{"排名".Translate()}：{after.GetRankingString()}";
        return previous.ranking != 0 && change != 0 ? text + FormatChange(change, isGain: change > 0) : text;
    }

    public ArenaBattleResultPanel SetResult(bool isWin, ArenaType arenaType, ArenaPlayerData previousData, ArenaPlayerData afterData)
    {
        // Only joint training lists rewards here. Any other arena type, or a null list, binds an
        // empty one, which also replaces what an earlier call had set.
        var rewards = arenaType == ArenaType.JointTraining ? JointTrainingPanel.challengeRewards : null;
        m_Rewards.SetRewards(rewards ?? []);

        var pointChange = afterData.point - previousData.point;
        // The levels are compared, not the experience, so experience gained within one level gives
        // 0. That is written as "+0" in the success colour, because the first section of the
        // format also covers zero.
        var levelChange = ArenaRules.GetArenaLevel(afterData.arenaExp) - ArenaRules.GetArenaLevel(previousData.arenaExp);

        m_TitleBGImage.color = isWin ? s_WinPlate : s_LosePlate;
        m_TitleLabel.text = isWin ? "挑战成功" : "挑战失败";

        m_RankingLabel.text = RankingText(previousData, afterData);
        m_PointLabel.text = $"{"积分".Translate()}：{afterData.point}({FormatChange(pointChange, isGain: pointChange >= 0)})";
        m_ArenaLevelLabel.text =
            $"{"竞技等级".Translate()}：{ArenaRules.GetArenaLevel(afterData.arenaExp)}({FormatChange(levelChange, isGain: levelChange >= 0)})";

        m_Animator.Play(UIPanelBase.ANI_NAME_SHOW);
        return this;
    }

    public void OnBackButtonClick()
    {
        Hide();
        m_BattleExecuter?.Quit();
    }

    protected override void OnInit()
    {
        m_Animator = node.Require<Animator>();
        m_BackButton.OnClick += OnBackButtonClick;
        m_BattleExecuter = node.GetInParents<BattleExecuter>();
    }

    protected override SceneObject Layout()
    {
        var plate = Stack(m_TitleLabel = BannerTitle().FontSize(48)).Padding(120, 12, 120, 24).Size(560, 112)
            .Framed("Plate_Banner");
        m_TitleBGImage = plate.Require<Image>();
        var window = Window(
                plate,
                Well(
                    m_RankingLabel = Heading().Named("Ranking"),
                    m_PointLabel = Heading().Named("Points"),
                    m_ArenaLevelLabel = Heading().Named("ArenaLevel")),
                SectionHeader("挑战奖励"),
                m_Rewards = RewardRow(),
                Actions(m_BackButton = PrimaryButton("返回").Named("Back")))
            .Width(Theme.PopupWidth).At(0, 0);
        return Overlay(null, window).Named("ArenaBattleResultPanel")
            .Having(new Animator(new AnimatorState(UIPanelBase.ANI_NAME_SHOW, SHOW_SECONDS, Pose)) { isUnscaled = true });
    }

    /// <summary>
    /// The title starts at 1.3 times its size and ends at 1. OutBack overshoots its end, so the
    /// scale dips slightly under 1 before it settles.
    /// </summary>
    private void Pose(float t) => m_TitleLabel.node.scale = new Vector2(1 + 0.3f * (1 - Ease.OutBack.Evaluate(t)));
}
