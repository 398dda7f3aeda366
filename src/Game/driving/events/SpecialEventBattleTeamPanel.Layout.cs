/*
 * Builds the pop-up shown before a special event's fight: a grid of enemy cells on top, the
 * squad's bonus display, then the player's slots and two buttons. The enemy grid places its own
 * cells, while the player slots sit at fixed offsets that Slot computes around the container's
 * centre column. The fields are filled while Layout runs, so the rest of the class can use them
 * only after that.
 */
namespace Frostline.Game;

public sealed partial class SpecialEventBattleTeamPanel
{
    /// <summary>
    /// Slot width plus gap; the container's size and the slot offsets both build on it, so they
    /// stay in step.
    /// </summary>
    private const float COLUMN_STEP = BattleMemberItem.CompactWidth + Space.m;
    private const float ROW_STEP = BattleMemberItem.CompactHeight + Space.s;

    private Button m_AutoConfigButton = null!;
    private Button m_ConfirmFightButton = null!;
    private Node m_EnemyContainer = null!;
    private Node m_PlayerContainer = null!;
    private TeamAdditionDisplay m_TeamAdditionDisplay = null!;

    protected override SceneObject Layout() =>
        Popup("遭遇敌人".Translate(), Hide,
                Caption("敌方".Translate()).Bold(),
                m_EnemyContainer = Grid(BattleExecuter.LANE_COUNT, Space.s,
                        Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(i => Make<MonsterMemberItem>().Named($"Monster{i}")))
                    .Named("Enemies"),
                Row(Space.s,
                        Caption("雪狐小队".Translate()).Bold().OneLine(),
                        m_TeamAdditionDisplay = Make<TeamAdditionDisplay>().Grow())
                    .Padding(Space.s, Space.xs).Framed("Frame_Well"),
                m_PlayerContainer = new Node("Slots").Children(Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(Slot))
                    .Size(3 * COLUMN_STEP, 2 * ROW_STEP),
                Actions(
                    m_AutoConfigButton = SecondaryButton("一键上阵".Translate(), AutoConfig).WithGlyph(Glyphs.AccountMultiplePlus).Named("AutoConfig"),
                    m_ConfirmFightButton = PrimaryButton("出战".Translate(), OnConfirmFightButtonClick).Named("Fight")))
            .Wide();

    /// <summary>
    /// Slots fill row by row. The offsets suit three columns and two rows: with three lanes, index
    /// 5 is row 1, column 2, placed one column step right of centre and half a row step to the
    /// negative side.
    /// </summary>
    private static SceneObject Slot(int index)
    {
        var (row, column) = (index / BattleExecuter.LANE_COUNT, index % BattleExecuter.LANE_COUNT);
        return Make(new BattleMemberItem(BattleMemberItem.CompactWidth, BattleMemberItem.CompactHeight)).Named($"Slot{index}")
            .At((column - 1) * COLUMN_STEP, (0.5f - row) * ROW_STEP);
    }
}
