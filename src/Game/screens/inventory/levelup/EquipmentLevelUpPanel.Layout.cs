/*
 * Lays out the level-up popup from top to bottom: the piece with its experience bars, the
 * attribute rows, the material grid and the cost with its buttons. It fills the widget fields that
 * SetData and AddExp write to, so it has to run before them. The two bars share one stack and so
 * lie over each other, and the empty hint covers the same area as the grid.
 */
namespace Frostline.Game;

public sealed partial class EquipmentLevelUpPanel
{
    private const int COLUMNS = 4;
    private const float GridHeight = 380;

    protected override Node Layout() =>
        Popup("装备强化".Translate(), HideSelf,
            Row(Space.l,
                m_TargetItem = Make<EquipmentLevelUpTargetItem>(),
                Column(Space.s,
                    m_NameLabel = Heading().Lines(2),
                    Stack(
                        m_PreviewSlider = Progress(Theme.success, withLabel: false).Fill(),
                        m_MainSlider = Progress(Theme.ice, withLabel: false).Fill()).Height(28),
                    m_ExpLabel = Caption().Tinted(Theme.text)).Grow()),
            Column(2, AttributeRows()).Padding(Space.s, 0),
            SectionHeader("强化材料".Translate()),
            Stack(
                Well(m_EquipmentLevelUpGridView = Recycling<EquipmentLevelUpItemData, EquipmentLevelUpBottomItem>(
                    (cell, entry) => cell.UpdateContent(entry), EquipmentLevelUpBottomItem.Height, COLUMNS).Fill()).Fill(),
                m_EmptyHint = EmptyState("没有可用于强化的材料".Translate()).Fill()).Height(GridHeight),
            Row(Space.m, Caption("消耗金币".Translate()), m_GoldNeededLabel = Cost("Icon_金币")).Justified(Justify.Center),
            Actions(
                m_AutoFillBtn = SecondaryButton("自动填充".Translate(), OnAutoFillBtnClick).Named("AutoFill"),
                m_ConfrimBtn = PrimaryButton("强化".Translate(), OnConfirmBtnClick).Named("Confirm")));

    /// <summary>
    /// The order is a contract: row 0 is the level, and the others are paired by position with the
    /// array from Values. A new attribute must go in the same place in both, or values appear under
    /// the wrong name.
    /// </summary>
    private IEnumerable<SceneObject> AttributeRows()
    {
        m_AttrItems =
        [
            Make(new EquipmentLevelUpAttrItem("等级".Translate(), Glyphs.ArrowUpBold)),
            Make(new EquipmentLevelUpAttrItem("生命值".Translate(), Glyphs.Heart)),
            Make(new EquipmentLevelUpAttrItem("物理输出".Translate(), Glyphs.Sword)),
            Make(new EquipmentLevelUpAttrItem("物理防御".Translate(), Glyphs.Shield)),
            Make(new EquipmentLevelUpAttrItem("能量输出".Translate(), Glyphs.LightningBolt)),
            Make(new EquipmentLevelUpAttrItem("能量防御".Translate(), Glyphs.ShieldSun)),
        ];
        return m_AttrItems;
    }
}
