/*
 * Builds the storm team popup: the team's additions with an information button, a grid of member
 * slots, and the buttons to fill and save the team. Slot places each item by its index, and the
 * item's position among the root's children is the order in which OnInit later collects them.
 */
namespace Frostline.Game;

public sealed partial class STSTeamPanel
{
    /// <summary>The campaign's places, narrowed to fit three abreast into a popup.</summary>
    private const float COLUMN_STEP = BattleMemberItem.CompactWidth + Space.m;

    private const float ROW_STEP = BattleMemberItem.Height + Space.m;

    private Node m_BattleMemberItemRoot = null!;
    private Button m_AutoConfigButton = null!;
    private Button m_SaveConfigButton = null!;
    private TeamAdditionDisplay m_TeamAdditionDisplay = null!;

    /// <summary>
    /// The information button reads the display's dictionary when tapped, so it explains the team
    /// shown at that moment. The slot area spans three columns and two rows, which must agree with
    /// the places that Slot works out.
    /// </summary>
    protected override SceneObject Layout() =>
        Popup("风暴阵容".Translate(), Hide,
            Row(Space.s,
                    m_TeamAdditionDisplay = Make<TeamAdditionDisplay>().Grow(),
                    IconButton(Glyphs.Information, () => TeamAdditionPanel.ShowInfoAsync(m_TeamAdditionDisplay.teamAdditionDict).Forget(), 60)
                        .Named("羁绊说明"))
                .Padding(Space.s).MinHeight(88).Framed("Frame_Well"),
            m_BattleMemberItemRoot = new Node("Slots").Children(Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(Slot))
                .Size(3 * COLUMN_STEP, 2 * ROW_STEP),
            Actions(
                m_AutoConfigButton = SecondaryButton("一键上阵".Translate(), AutoConfig).WithGlyph(Glyphs.AccountMultiplePlus)
                    .Named("AutoConfig"),
                m_SaveConfigButton = PrimaryButton("保存阵容".Translate(), SaveConfig).Named("SaveTeam")))
            .Wide();

    /// <summary>
    /// Positions count from the centre of the slot area. With three lanes, index 4 gives row 1 and
    /// column 1, so it stands at x 0 and half a row below the centre; index 0 stands one column
    /// left and half a row above.
    /// </summary>
    private static SceneObject Slot(int index)
    {
        var (row, column) = (index / BattleExecuter.LANE_COUNT, index % BattleExecuter.LANE_COUNT);
        return Make(new BattleMemberItem(BattleMemberItem.CompactWidth, BattleMemberItem.Height)).Named($"Slot{index}")
            .At((column - 1) * COLUMN_STEP, (0.5f - row) * ROW_STEP);
    }
}
