/*
 * Builds the popup that lists the combat data on offer. The list scrolls within a fixed height, so
 * the total and the button keep their place however many heroes there are. OnShow binds the rows
 * through m_ItemSpawner and writes the total, and the button starts Receive.
 */
namespace Frostline.Game;

public sealed partial class ReceiveCombatDataPanel
{
    private const float LIST_HEIGHT = 560;

    private Button m_ReceiveButton = null!;
    private CellSpawner<ReceiveCombatDataItem> m_ItemSpawner = null!;
    private Label m_TotalLabel = null!;

    protected override SceneObject Layout() =>
        Popup("战斗数据".Translate(), Hide,
            Caption("战斗数据说明".Translate()).Centered(),
            Scroll((m_ItemSpawner = Cells<ReceiveCombatDataItem>(Column(Space.s))).node.Padding(Space.xs)).Height(LIST_HEIGHT),
            Well(
                Row(Space.s,
                    Body("合计".Translate()).Tinted(Theme.muted).Grow(),
                    Picture(CombatLabLevelPage.combatDataIcon, 44),
                    m_TotalLabel = Amount().OneLine())),
            Actions(m_ReceiveButton = PrimaryButton("领取".Translate(), () => Receive().Forget()).Named("Receive")));
}
