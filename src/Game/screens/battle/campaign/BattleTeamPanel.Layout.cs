/*
 * Builds the team screen: a strip for the team's bonuses, two labelled rows of places, and a
 * footer with the automatic line-up and the start button. The places are created in index order
 * under one root, because BattleMemberItem takes its index from its position among its siblings
 * and OnAwake collects them from that root.
 */
namespace Frostline.Game;

public sealed partial class BattleTeamPanel
{
    private const float ColumnStep = BattleMemberItem.Width + Space.l;
    /// <summary>
    /// The extra 72 is the gap between the rows, where the back row's label stands: 296 + 72 = 368.
    /// </summary>
    private const float RowStep = BattleMemberItem.Height + 72;

    private Node m_BattleMemberItemRoot = null!;
    private TeamAdditionDisplay m_TeamAdditionDisplay = null!;
    private Button m_AutoButton = null!;

    public TeamAdditionDisplay teamAdditionDisplay => m_TeamAdditionDisplay;

    protected override Node Layout() =>
        FullScreen("出战阵容".Translate(), HideSelf,
                Row(Space.s,
                        m_TeamAdditionDisplay = Make<TeamAdditionDisplay>().Grow(),
                        IconButton(Glyphs.Information, () => TeamAdditionPanel.ShowInfoAsync(m_TeamAdditionDisplay.teamAdditionDict).Forget(), 60).Named("羁绊说明"))
                    .Padding(Space.m, Space.s).MinHeight(88).Framed("Frame_Well"),
                Stack(
                        RowLabel("前排".Translate(), RowStep / 2),
                        RowLabel("后排".Translate(), -RowStep / 2),
                        m_BattleMemberItemRoot = new Node("Slots").Children(
                                Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(Slot))
                            .Size(3 * ColumnStep, 2 * RowStep).At(0, -Space.m))
                    .Grow())
            .WithBackdrop("Backdrop_Hall")
            .WithFooter(Footer(
                m_AutoButton = SecondaryButton("一键上阵".Translate(), AutoConfigure).WithGlyph(Glyphs.AccountMultiplePlus),
                PrimaryButton("出战".Translate(), OnConfirmButtonClick).WithGlyph(Glyphs.SwordCross)));

    private static Node RowLabel(string text, float y) =>
        Tag(text, Theme.ice).At(-ColumnStep - 40, y + BattleMemberItem.Height / 2 + 4).node;

    private static SceneObject Slot(int index)
    {
        // With three lanes, index 4 is row 1, column 1, which gives x = 0 and y = -0.5 * 368 - 24
        // = -208.
        var (row, column) = (index / BattleExecuter.LANE_COUNT, index % BattleExecuter.LANE_COUNT);
        return Make<BattleMemberItem>().Named($"Slot{index}").At((column - 1) * ColumnStep, (0.5f - row) * RowStep - 24);
    }
}
