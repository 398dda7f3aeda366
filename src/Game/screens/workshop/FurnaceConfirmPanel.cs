/*
 * Previews the promotion of one piece of equipment and carries it out on confirmation. SetData
 * stores the page, target and materials and compares the target with a promoted clone.
 * OnConfrimBtnClick sends the uuids to the server and, only on success, removes the materials,
 * credits shards and crystals and raises the target's own rank. SetData has to run first, since a
 * confirmation without a target does nothing.
 */
namespace Frostline.Game;

/// <summary>The furnace's last word: the target before and after its new diamond rank, and the pieces it melts.</summary>
public sealed class FurnaceConfirmPanel : UISubPanelBase
{
    private ItemCellBase m_LeftItem = null!;
    private ItemCellBase m_RightItem = null!;
    private CellSpawner<ItemCellBase> m_MaterialItems = null!;
    /// <summary>
    /// Filled anew by CalculateAttribute at each SetData, this one for the target as it stands and
    /// m_After for the promoted clone.
    /// </summary>
    private readonly UnitAttribute m_Before = new();
    private readonly UnitAttribute m_After = new();
    private FurnaceConfirmAttrItem[] m_AttrItems = [];
    private Label m_MaxLevelLabel = null!;
    private WorkshopPageFurnace? m_Page;
    private EquipmentDataBase? m_Target;
    private List<EquipmentDataBase> m_Materials = [];

    public IReadOnlyList<FurnaceConfirmAttrItem> attrItems => m_AttrItems;

    public void SetData(WorkshopPageFurnace page, EquipmentDataBase target, List<EquipmentDataBase> materials)
    {
        (m_Page, m_Target, m_Materials) = (page, target, materials);
        // The preview raises the rank of a clone, so closing the popup leaves the target's own
        // rank as it was.
        var promoted = (EquipmentDataBase)target.Clone();
        promoted.diamondRank++;
        // Written after the rank, so that the preview has the target's experience whatever the
        // steps before did to it.
        promoted.exp = target.exp;
        m_LeftItem.data = target;
        m_RightItem.data = promoted;
        var bonuses = PlayerBonuses.current;
        target.CalculateAttribute(target.level, m_Before, bonuses);
        promoted.CalculateAttribute(promoted.level, m_After, bonuses);
        foreach (var (row, (before, after)) in m_AttrItems.Zip(Values(m_Before).Zip(Values(m_After)))) row.SetData(before, after);
        m_MaxLevelLabel.text = "等级上限".Translate() + $"：{target.maxLevel} → {promoted.maxLevel}";
        m_MaterialItems.Bind(materials, (cell, piece) => cell.data = piece);
    }

    /// <summary>
    /// The order must match the attribute rows made in Layout, because SetData pairs values and
    /// rows by position; swapping two entries would put numbers under the wrong names.
    /// </summary>
    private static ulong[] Values(UnitAttribute attribute) =>
        [attribute.hp, attribute.physicalDamage, attribute.physicalDef, attribute.energyDamage, attribute.energyDef];

    private async Task OnConfrimBtnClick()
    {
        if (m_Target == null) return;

        // Held in locals, so that a SetData during the awaited call cannot swap in another target
        // or material list.
        var (target, materials) = (m_Target, m_Materials);
        var data = new PromoteData(target.uuid, [.. materials.Select(piece => piece.uuid)]);
        var reply = await TcbUtil.CallAsync(new FurnaceRequest(target.type, data));
        if (!reply.succeed)
        {
            Log.Error("熔合失败：" + reply.msg);
            return;
        }

        // The item changes here pass triggerNotify: false; the page hears of the whole promotion
        // once, through AfterPromotion.
        foreach (var piece in materials) DataBridge.RemoveItem(piece, 1, triggerNotify: false);
        var (shards, crystals) = WorkshopRules.FurnaceYield(materials);
        if (shards > 0) DataBridge.AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards, triggerNotify: false);
        if (crystals > 0) DataBridge.AddItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals, triggerNotify: false);
        target.diamondRank++;
        // Called after the rank has gone up and the materials have been counted; the material list
        // is the very one passed to SetData, not a copy.
        m_Page?.AfterPromotion();
        (await UIManager.ShowAsync<EquipmentInfoPanel>())?.SetData(target, ItemOperateMode.ShowOnly);
        Hide();
    }

    protected override SceneObject Layout()
    {
        var materials = CenteredRow(Space.s).Named("Materials");
        m_MaterialItems = Cells(materials, () => Make(new ItemCellBase { size = 110 }));
        return Popup("装备升星".Translate(), onClose: Hide,
            CenteredRow(Space.l,
                m_LeftItem = Make<ItemCellBase>(),
                Glyph(Glyphs.ChevronDoubleRight, 56).Tinted(Theme.gold),
                m_RightItem = Make<ItemCellBase>()),
            m_MaxLevelLabel = Body().Tinted(Theme.gold).Centered(),
            Well(m_AttrItems =
            [
                Make(new FurnaceConfirmAttrItem("生命值".Translate(), Glyphs.Heart)),
                Make(new FurnaceConfirmAttrItem("物理输出".Translate(), Glyphs.Sword)),
                Make(new FurnaceConfirmAttrItem("物理防御".Translate(), Glyphs.Shield)),
                Make(new FurnaceConfirmAttrItem("能量输出".Translate(), Glyphs.LightningBolt)),
                Make(new FurnaceConfirmAttrItem("能量防御".Translate(), Glyphs.ShieldSun)),
            ]).Named("Attributes"),
            SectionHeader("消耗材料".Translate()),
            materials,
            Caption("材料的经验将返还为装备结晶与碎片".Translate()).Centered(),
            Actions(PrimaryButton("确认升星".Translate(), OnConfrimBtnClick).Named("ConfirmFurnace")));
    }
}
