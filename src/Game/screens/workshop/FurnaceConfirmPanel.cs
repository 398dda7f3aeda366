namespace Frostline.Game;

/// <summary>The furnace's last word: the target before and after its new diamond rank, and the pieces it melts.</summary>
public sealed class FurnaceConfirmPanel : UISubPanelBase
{
    private ItemCellBase m_LeftItem = null!;
    private ItemCellBase m_RightItem = null!;
    private CellSpawner<ItemCellBase> m_MaterialItems = null!;
    private Label m_MaxLevelLabel = null!;
    private WorkshopPageFurnace? m_Page;
    private EquipmentDataBase? m_Target;
    private List<EquipmentDataBase> m_Materials = [];

    public void SetData(WorkshopPageFurnace page, EquipmentDataBase target, List<EquipmentDataBase> materials)
    {
        (m_Page, m_Target, m_Materials) = (page, target, materials);
        var promoted = (EquipmentDataBase)target.Clone();
        promoted.diamondRank++;
        promoted.exp = target.exp;
        m_LeftItem.data = target;
        m_RightItem.data = promoted;
        m_MaxLevelLabel.text = "等级上限".Translate() + $"：{target.maxLevel} → {promoted.maxLevel}";
        m_MaterialItems.Bind(materials, (cell, piece) => cell.data = piece);
    }

    private async Task OnConfrimBtnClick()
    {
        if (m_Target == null) return;

        var (target, materials) = (m_Target, m_Materials);
        var data = new PromoteData(target.uuid, [.. materials.Select(piece => piece.uuid)]);
        var reply = await TcbUtil.CallAsync(new FurnaceRequest(target.type, data));
        if (!reply.succeed)
        {
            Log.Error("熔合失败：" + reply.msg);
            return;
        }

        foreach (var piece in materials) DataBridge.RemoveItem(piece, 1, triggerNotify: false);
        var (shards, crystals) = WorkshopRules.FurnaceYield(materials);
        if (shards > 0) DataBridge.AddItem(MaterialData.EQUIPMENT_DEBRIS_ID, shards, triggerNotify: false);
        if (crystals > 0) DataBridge.AddItem(MaterialData.EQUIPMENT_CRYSTAL_ID, crystals, triggerNotify: false);
        target.diamondRank++;
        m_Page?.AfterPromotion();
        (await UIManager.ShowAsync<EquipmentInfoPanel>())?.SetData(target, ItemOperateMode.ShowOnly);
        Hide();
    }

    protected override SceneObject Layout()
    {
        var materials = CenteredRow(Space.s).Named("Materials");
        m_MaterialItems = Cells(materials, () => Make(new ItemCellBase { size = 110 }));
        return Popup("装备升星", onClose: Hide,
            CenteredRow(Space.l,
                m_LeftItem = Make<ItemCellBase>(),
                Glyph(Glyphs.ChevronDoubleRight, 56).Tinted(Theme.gold),
                m_RightItem = Make<ItemCellBase>()),
            m_MaxLevelLabel = Body().Centered(),
            SectionHeader("消耗材料"),
            materials,
            Caption("材料的经验将返还为装备结晶与碎片").Centered(),
            Actions(PrimaryButton("确认升星", OnConfrimBtnClick).Named("ConfirmFurnace")));
    }
}
