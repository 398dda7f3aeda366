/*
 * Builds the popup for a wrecked car, with the repair tool's icon and count above the two choices,
 * and wires the buttons to Rebirth and Repair.
 */
namespace Frostline.Game;

public sealed partial class CarDeadPanel
{
    private Label m_RepairToolLabel = null!;
    private Button m_RebirthButton = null!;
    private Button m_RepairButton = null!;

    /// <summary>
    /// The label and button fields are assigned while the tree is built, so RefreshToolLabel can
    /// only run after this.
    /// </summary>
    protected override SceneObject Layout() =>
        Popup("探测车损毁".Translate(), null,
            Caption("探测车损毁说明".Translate()).Centered(),
            Well(
                Row(Space.s,
                    Picture(ConfigLoader.FindItemConfig(MaterialData.CAR_REPAIR_TOOL_ID)?.iconPath, 64),
                    Body("修车工具".Translate()).Tinted(Theme.muted).Grow(),
                    m_RepairToolLabel = Amount().OneLine().Named("ToolCount"))),
            Actions(
                m_RebirthButton = SecondaryButton("重新出发".Translate(), Rebirth).Named("Rebirth"),
                m_RepairButton = PrimaryButton("原地修复".Translate(), () => Repair()).Named("Repair")));
}
