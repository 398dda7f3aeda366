/*
 * Lets the player pick a type and a level, shows whether the materials suffice, and has the server
 * make one piece or a batch. The chosen level is a ReactiveProperty: the arrows write it and
 * OnLevelChanged redraws what depends on it, while a tab change goes through RefreshType. Both end
 * in RefreshManufacturePart, which looks up the recipe and sets the two buttons. Manufacture sends
 * the request, then pays, shows the result, and stores or melts the pieces, in that order.
 */
namespace Frostline.Game;

/// <summary>
/// Manufacture: materials of a recipe become random equipment of the chosen type at a chosen level. The server rolls;
/// the materials are paid here only after its success, and 1-star pieces may be melted at once by the switch.
/// </summary>
public sealed partial class WorkshopPageManufacture : UIPageBase
{
    private readonly ReactiveProperty<int> m_CurrentManufactureLevel = new(1);
    private List<WorkshopManufactureItem> m_Items = [];
    private WorkshopItemType m_CurrentType;

    /// <summary>
    /// Worked out from the player's progress on each read, and the upper limit for the arrows;
    /// m_CurrentManufactureLevel is the level chosen on the page.
    /// </summary>
    public static int manufactureLevel => CalculateManufactureLevel(GameData.current.topChapter, GameData.current.topLevel);

    public int currentManufactureLevel => m_CurrentManufactureLevel.Value;

    public WorkshopItemType currentType => m_CurrentType;

    public IReadOnlyList<WorkshopManufactureItem> items => m_Items;

    public static int CalculateManufactureLevel(int topChapter, int topLevel) => WorkshopRules.CalculateManufactureLevel(topChapter, topLevel);

    public WorkshopManufactureConfig? GetCurrentManufactureConfig() =>
        ConfigLoader.GetWorkshopManufactureConfig(m_CurrentManufactureLevel.Value, m_CurrentType);

    public async Task Manufacture(int count)
    {
        // Held for the whole call: the player may switch tab or level during the await, and the
        // cost has to come from the recipe that was requested.
        var (level, type) = (m_CurrentManufactureLevel.Value, m_CurrentType);
        if (ConfigLoader.GetWorkshopManufactureConfig(level, type) is not { } recipe) return;

        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ManufactureRequest(level, type, count));
        if (!reply.succeed)
        {
            HintMessagePanel.Show("制造失败：" + reply.msg);
            return;
        }

        foreach (var (id, cost) in WorkshopRules.ManufactureCost(recipe, count)) DataBridge.RemoveItem(id, cost);
        // Has to come after the payment and before the result is shown, because the mode below
        // reads m_ManufactureBtn.interactable to tell whether the materials left allow another
        // piece.
        RefreshManufacturePart();
        RefreshOthers();

        var pieces = reply.data.OfType<EquipmentDataBase>().ToList();
        if (reply.data.Count == 1)
        {
            var mode = m_ManufactureBtn.interactable ? ItemOperateMode.Manufacture : ItemOperateMode.ShowOnly;
            (await UIManager.ShowAsync<EquipmentInfoPanel>())?.SetData(reply.data[0], mode);
        }
        else
        {
            (await UIManager.ShowAsync<MultiItemInfoPanel>())?.SetData(reply.data);
        }

        // One reading serves both the filter and the yield, so the two judge the pieces by the
        // same setting. Pieces that the filter rejects are not added; Announce adds what they
        // yield.
        var autoDecompose = m_BreakDownToggle.isOn;
        foreach (var piece in pieces.Where(piece => !WorkshopRules.IsAutoDecomposed(piece, autoDecompose))) DataBridge.AddItem(piece);
        var (shards, crystals) = WorkshopRules.AutoDecomposeYield(pieces, autoDecompose);
        Announce(MaterialData.EQUIPMENT_DEBRIS_ID, "装备结晶碎片", shards);
        Announce(MaterialData.EQUIPMENT_CRYSTAL_ID, "装备结晶", crystals);

        // Melted pieces count too: ten made with four of them melted still add 10.
        MissionManager.ModifyMission(MissionType.ManufactureEquipment, reply.data.Count);
        AchievementManager.ModifyStat(StatType.TotalEquipmentCreated, reply.data.Count);
        parentPanel?.Refresh();
    }

    protected override void OnInit()
    {
        m_CurrentManufactureLevel.Value = manufactureLevel;
        // Needed before RefreshType, which fills these cells.
        m_Items = [.. m_ItemsTrans.GetAllInChildren<WorkshopManufactureItem>()];
        m_TypeTabs.onTabChanged += index =>
        {
            m_CurrentType = (WorkshopItemType)index;
            RefreshType();
        };
        RefreshType();
        // The saved flag goes in before the handler is attached, so loading it does not set off a
        // request.
        m_BreakDownToggle.isOn = GameData.current.flags.autoDecomposeEquip;
        m_BreakDownToggle.onValueChanged += isOn => OnBreakDownChanged(isOn).Forget();
        // A ReactiveProperty hands its current value to a new subscriber, so this also sets the
        // level label and the arrows for the first time.
        m_CurrentManufactureLevel.Subscribe(OnLevelChanged).AddTo(this);
    }

    protected override void OnRefresh()
    {
        RefreshManufacturePart();
        RefreshOthers();
    }

    private static void Announce(int itemId, string name, int count)
    {
        if (count <= 0) return;

        DataBridge.AddItem(itemId, count);
        HintMessagePanel.Show("自动分解".Translate());
        HintMessagePanel.Show(string.Format("{0} {1} ×{2}", "获得".Translate(), name.Translate(), count));
    }

    private void OnLeftClick() => m_CurrentManufactureLevel.Value = Math.Max(1, m_CurrentManufactureLevel.Value - 1);

    private void OnRightClick()
    {
        // Stops at the highest unlocked level: with 5 unlocked, a click at 5 stays at 5.
        m_CurrentManufactureLevel.Value = Math.Min(manufactureLevel, m_CurrentManufactureLevel.Value + 1);
        if (!GameData.current.unlockNewManufactureLevel) return;

        GameData.current.unlockNewManufactureLevel = false;
        m_UnlockNewLevelHintRedDot.isShow = false;
    }

    private void OnLevelChanged(int level)
    {
        m_ItemLevelLabel.text = "X级".TranslateFormat(level);
        m_LeftBtn.interactable = level > 1;
        m_RightBtn.interactable = level < manufactureLevel;
        RefreshManufacturePart();
    }

    private void OnStarButtonClick() =>
        parentPanel?.ShowSubPanel<EquipmentStarProbabilityPanel>()?.SetEquipmentType(m_CurrentType);

    private void RefreshType()
    {
        m_ItemTypeLabel.text = m_CurrentType.keyText.Translate();
        RefreshManufacturePart();
    }

    private void RefreshManufacturePart()
    {
        if (GetCurrentManufactureConfig() is not { } recipe)
        {
            m_ManufactureBtn.interactable = m_TenBtn.interactable = false;
            return;
        }

        for (var i = 0; i < recipe.materials.Length && i < m_Items.Count; i++)
        {
            var id = recipe.materials[i];
            if (ConfigLoader.FindItemConfig(id) is not { } row) continue;

            m_Items[i].node.SetActive(true);
            m_Items[i].SetData(row, recipe.materialsCount[i], DataBridge.GetWarehouseItemCountById(id));
        }

        // The recipes of a table differ in length; a cell that a recipe does not use stays out of sight.
        for (var i = recipe.materials.Length; i < m_Items.Count; i++) m_Items[i].node.SetActive(false);
        // Both buttons weigh the recipe against the warehouse, each for its own number of pieces,
        // so materials for a single piece leave this one on and the other off.
        m_ManufactureBtn.interactable = WorkshopRules.CanManufacture(recipe, 1, DataBridge.GetWarehouseItemCountById);
        m_TenBtn.interactable = WorkshopRules.CanManufacture(recipe, WorkshopRules.MANUFACTURE_TEN_TIMES, DataBridge.GetWarehouseItemCountById);
    }

    private void RefreshOthers()
    {
        // A missing row for the following level means that the top is reached.
        var next = ConfigLoader.GetManufactureLevelConfig(manufactureLevel + 1);
        m_UnlockConditionText.text = next != null
            ? "制造等级解锁条件".TranslateFormat(next.unlockChapter, next.unlockLevel)
            : "已满级".Translate();
        m_UnlockNewLevelHintRedDot.isShow = GameData.current.unlockNewManufactureLevel;
        m_ManufactureLevel.text = manufactureLevel.ToString();
    }

    private async Task OnBreakDownChanged(bool isOn)
    {
        var flags = GameData.current.flags;
        // Also ends the rollback below: when a switch from off to on is refused, setting isOn back
        // to off may raise the event again, which then finds both values equal and sends nothing.
        if (isOn == flags.autoDecomposeEquip) return;

        var reply = await TcbUtil.CallAsync(new AutoDecomposeEquipRequest(isOn), triggerEvent: false);
        if (reply.succeed)
        {
            flags.autoDecomposeEquip = isOn;
            return;
        }

        m_BreakDownToggle.isOn = flags.autoDecomposeEquip;
        Log.Error($"自动分解设置失败：{reply.msg}");
    }
}
