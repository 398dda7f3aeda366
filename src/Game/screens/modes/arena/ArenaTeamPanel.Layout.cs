/*
 * Builds the squad window, with the team additions on top, the battle slots in the middle and the
 * action buttons in the footer. The same layout serves the player's own squad and those of others,
 * and ConfigTeam hides the parts that do not apply.
 */
namespace Frostline.Game;

public sealed partial class ArenaTeamPanel
{
    private const float COLUMN_STEP = BattleMemberItem.Width + Space.l;
    /// <summary>
    /// The 72 on top of the item's height is the gap between the two rows.
    /// </summary>
    private const float ROW_STEP = BattleMemberItem.Height + 72;

    /// <summary>
    /// OnInit collects the slots from the direct children of this node, so a wrapper around a slot
    /// would keep it from being found.
    /// </summary>
    private Node m_BattleMemberItemRoot = null!;
    private Label m_TitleLabel = null!;
    private Label m_SelfHint = null!;
    private Button m_AutoConfigButton = null!;
    private Button m_SaveConfigButton = null!;
    private Button m_ChallengeButton = null!;
    private TeamAdditionDisplay m_TeamAdditionDisplay = null!;

    protected override SceneObject Layout() =>
        FullScreen(m_TitleLabel = Title("阵容配置".Translate()), Hide,
                Row(Space.s,
                        m_TeamAdditionDisplay = Make<TeamAdditionDisplay>().Grow(),
                        IconButton(Glyphs.Information, () => TeamAdditionPanel.ShowInfoAsync(m_TeamAdditionDisplay.teamAdditionDict).Forget(), 60)
                            .Named("羁绊说明"))
                    .Padding(Space.m, Space.s).MinHeight(88).Framed("Frame_Well"),
                Stack(m_BattleMemberItemRoot = new Node("Slots")
                        .Children(Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(Slot))
                        .Size(3 * COLUMN_STEP, 2 * ROW_STEP))
                    .Grow(),
                m_SelfHint = Caption("联合训练阵容说明".Translate()).Centered().Padding(Space.l, Space.s))
            .WithBackdrop("Backdrop_Hall")
            .WithFooter(Footer(
                m_AutoConfigButton = SecondaryButton("一键上阵".Translate(), AutoConfig).WithGlyph(Glyphs.AccountMultiplePlus).Named("AutoConfig"),
                m_SaveConfigButton = PrimaryButton("保存阵容".Translate(), SaveConfig).WithGlyph(Glyphs.ContentSave).Named("SaveConfig"),
                m_ChallengeButton = PrimaryButton("挑战".Translate(), Challenge).WithGlyph(Glyphs.SwordCross).Named("Challenge")));

    /// <summary>
    /// Places are counted from the centre of the root, which is sized for three columns and two
    /// rows. With a LANE_COUNT of 3, index 0 lies one step left and half a step up, and index 4 has
    /// row 1 and column 1, so it lies in the middle column, half a step down.
    /// </summary>
    private static SceneObject Slot(int index)
    {
        var (row, column) = (index / BattleExecuter.LANE_COUNT, index % BattleExecuter.LANE_COUNT);
        return Make<BattleMemberItem>().Named($"Slot{index}").At((column - 1) * COLUMN_STEP, (0.5f - row) * ROW_STEP);
    }
}
