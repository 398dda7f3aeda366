/*
 * Previews and prepares the levelling of one piece of equipment. SetData stores the piece in the
 * target cell and calls RefreshTarget, which clears the chosen experience, fills the current
 * values and rebuilds the material list. From then on each choice in an entry calls AddExp with
 * its change in experience, and AddExp redraws bars, attributes, cost and button from the running
 * sum m_PreviewExpAdded. That sum must match what the entries have chosen, because confirming
 * sends both.
 */
namespace Frostline.Game;

/// <summary>Feeds crystals and spare pieces to a piece of equipment, with a preview of the level it reaches.</summary>
public sealed partial class EquipmentLevelUpPanel : UIPanelBase
{
    private const int GOLD_START_DIGITS = 6;

    /// <summary>
    /// Crystals first, then spare pieces; auto-fill uses them in this order.
    /// </summary>
    private readonly List<EquipmentLevelUpItemData> m_BottomDatas = [];
    private readonly UnitAttribute m_Attribute = new();
    private EquipmentLevelUpTargetItem m_TargetItem = null!;
    private Label m_NameLabel = null!;
    private ProgressBar m_MainSlider = null!;
    private ProgressBar m_PreviewSlider = null!;
    private Label m_ExpLabel = null!;
    private ListView<EquipmentLevelUpItemData, EquipmentLevelUpBottomItem> m_EquipmentLevelUpGridView = null!;
    private Node m_EmptyHint = null!;
    private CostLabel m_GoldNeededLabel = null!;
    private Button m_ConfrimBtn = null!;
    private Button m_AutoFillBtn = null!;
    private EquipmentLevelUpAttrItem[] m_AttrItems = [];
    /// <summary>
    /// Experience of the materials chosen so far. AddExp changes it by differences, and
    /// RefreshTarget sets it back to 0.
    /// </summary>
    private int m_PreviewExpAdded;

    public override UILayer layer => UILayer.Popup;

    /// <summary>
    /// The target cell holds the piece, so there is no second copy to keep in step.
    /// </summary>
    public EquipmentDataBase? target => m_TargetItem.data;

    public int previewExpAdded => m_PreviewExpAdded;

    public IReadOnlyList<EquipmentLevelUpItemData> bottomDatas => m_BottomDatas;

    public IReadOnlyList<EquipmentLevelUpAttrItem> attrItems => m_AttrItems;

    public string expText => m_ExpLabel.text;

    public (float value, float max) preview { get; private set; }

    /// <summary>How full the bar of the experience the piece already has is drawn, 0 to 1; nothing while materials are chosen.</summary>
    public float mainFill => m_MainSlider.node.activeSelf ? m_MainSlider.value : 0;

    public Button confirmButton => m_ConfrimBtn;

    public ListView<EquipmentLevelUpItemData, EquipmentLevelUpBottomItem> gridView => m_EquipmentLevelUpGridView;

    public Button autoFillButton => m_AutoFillBtn;

    public EquipmentLevelUpPanel SetData(EquipmentDataBase equipment)
    {
        m_TargetItem.data = equipment;
        m_NameLabel.text = equipment.GetName();
        RefreshTarget();
        return this;
    }

    protected override void OnHide()
    {
        // Without a target, the refresh methods and AddExp return early while the panel is hidden.
        m_TargetItem.data = null;
        base.OnHide();
    }

    public void RefreshTarget()
    {
        if (target is not { } item) return;

        m_PreviewExpAdded = 0;
        item.CalculateAttribute(item.level, m_Attribute, PlayerBonuses.current);
        m_AttrItems[0].SetBefore((ulong)item.level, isLv: true);
        // Skips the level row and pairs the other rows with the values by position.
        foreach (var (row, value) in m_AttrItems.Skip(1).Zip(Values(m_Attribute))) row.SetBefore(value, isLv: false);
        RefreshBottom();
        // Adds nothing but redraws the preview. It comes after RefreshBottom because the text on
        // the confirm button depends on whether the list is empty.
        AddExp(0);
    }

    public void RefreshBottom()
    {
        m_BottomDatas.Clear();
        if (target is not { } item) return;

        // The piece itself cannot be its own material. Sorting by level, then rarity, makes
        // auto-fill spend the weakest spares first.
        var spares = DataBridge.GetOrCreateWarehouseItems(item.type).OfType<EquipmentDataBase>()
            .Where(spare => !spare.Equals(item)).OrderBy(spare => spare.level).ThenBy(spare => spare.rarity).ToList();
        foreach (var crystal in Enum.GetValues<EquipmentCrystalType>())
        {
            if (DataBridge.GetWarehouseItemCountById((int)crystal) > 0) m_BottomDatas.Add(new EquipmentLevelUpItemData(crystal));
        }

        m_BottomDatas.AddRange(spares.Select(spare => new EquipmentLevelUpItemData(spare)));
        m_EquipmentLevelUpGridView.SetItems(m_BottomDatas);
        m_EmptyHint.SetActive(m_BottomDatas.Count == 0);

        // Nothing to fill from: the level-up button already says so, and this one simply rests grey.
        m_AutoFillBtn.interactable = m_BottomDatas.Count > 0;
    }

    /// <summary>Adds to the chosen experience and shows where it takes the piece, never past its maximum level.</summary>
    public void AddExp(int addedExp)
    {
        if (target is not { } item) return;

        var (exp, startLevel, max) = (item.exp, item.level, item.maxLevel);
        var level = startLevel;
        // At maximum level the added experience is ignored and both bars show the last step as
        // full.
        if (startLevel >= max)
        {
            var full = Need(item, startLevel - 1);
            SetBars(full, full, full, full, showMain: true);
        }
        else
        {
            m_PreviewExpAdded += addedExp;
            var p = m_PreviewExpAdded;
            level = EquipmentLevelRules.ReachedLevel(item, p);
            // Widened to long so that the sum cannot overflow an int.
            var total = (long)exp + p;
            if (level <= startLevel)
            {
                // No level gained: with 250 experience, a level that begins at 200 and a step of
                // 100, the main value is 50/100. Choosing 30 more gives a preview of 80/100 and
                // hides the main bar.
                var inLevel = exp - Total(item, startLevel);
                SetBars(inLevel, Need(item, startLevel), inLevel + p, Need(item, startLevel), p < 1);
            }
            else if (level < max)
            {
                var inLevel = total - Total(item, level);
                // Landing exactly on a new level would read as an empty bar, so the step just
                // finished is shown full instead, as 100/100 rather than 0/120.
                if (inLevel == 0) SetBars(0, 0, Need(item, level - 1), Need(item, level - 1), p < 1);
                else SetBars(0, 0, inLevel, Need(item, level), p < 1);
            }
            else
            {
                var need = Need(item, max - 1);
                // Experience beyond the last level is cut from the display: 620 gained in a last
                // step of 500 reads 500/500.
                SetBars(0, 0, Math.Min(total - Total(item, max - 1), need), need, p < 1);
            }
        }

        RefreshAfter(item, level, startLevel);
        var cost = EquipmentLevelRules.GoldCost(m_PreviewExpAdded);
        var gold = GameData.current.gold;
        m_GoldNeededLabel.SetText($"{cost.ToUnitString(GOLD_START_DIGITS)}/{gold.ToUnitString(GOLD_START_DIGITS)}", cost <= gold);
        // The first reason that applies goes on the button: maximum level, then no materials, then
        // none chosen. Null means there is nothing to object to.
        m_ConfrimBtn.Unavailable(item.level >= item.maxLevel ? "已满级".Translate()
            : m_PreviewExpAdded == 0 ? (m_BottomDatas.Count == 0 ? "没有材料" : "未选择材料").Translate() : null);
    }

    private void RefreshAfter(EquipmentDataBase item, int level, int startLevel)
    {
        // Without a gained level the rows drop their second value, which also clears an earlier
        // preview after materials are taken back.
        if (level <= startLevel)
        {
            foreach (var row in m_AttrItems) row.SetAfter(false, 0, false);
            return;
        }

        var after = new UnitAttribute();
        item.CalculateAttribute(level, after, PlayerBonuses.current);
        m_AttrItems[0].SetAfter(true, (ulong)level, isLv: true);
        foreach (var (row, value) in m_AttrItems.Skip(1).Zip(Values(after))) row.SetAfter(true, value, isLv: false);
    }

    private void SetBars(long mainValue, long mainMax, long previewValue, long previewMax, bool showMain)
    {
        // A step of 0 gives an empty bar instead of a division by zero.
        m_MainSlider.value = mainMax > 0 ? (float)mainValue / mainMax : 0;
        m_MainSlider.node.SetActive(showMain);
        m_PreviewSlider.value = previewMax > 0 ? (float)previewValue / previewMax : 0;
        preview = (previewValue, previewMax);
        m_ExpLabel.text = $"{previewValue}/{previewMax}(+{m_PreviewExpAdded})";
    }

    /// <summary>
    /// Experience for the step from this level to the next. The table is indexed by rank from 0, so
    /// rank 1 reads the first entry, and the clamp keeps other ranks within it. A negative level or
    /// a missing row gives 0.
    /// </summary>
    private static int Need(EquipmentDataBase item, int level) =>
        level < 0 ? 0 : ConfigLoader.GetEquipmentLevelUpConfig(level)?.expNeeded[Math.Clamp(item.rank, 1, GameDefine.MAX_EQUIPMENT_RANK) - 1] ?? 0;

    /// <summary>
    /// Experience summed up to the start of this level, where Need gives a single step.
    /// </summary>
    private static int Total(EquipmentDataBase item, int level) => ConfigLoader.GetEquipmentLevelTotalExpNeeded(level, item.rank);

    /// <summary>
    /// The order must match the attribute rows after the level row.
    /// </summary>
    private static ulong[] Values(UnitAttribute attribute) =>
        [attribute.hp, attribute.physicalDamage, attribute.physicalDef, attribute.energyDamage, attribute.energyDef];
}
