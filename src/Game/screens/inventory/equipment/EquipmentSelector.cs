namespace Frostline.Game;

/// <summary>
/// Lists the warehouse's pieces that fit one of a hero's slots, strongest first, and equips or takes off. For a trade
/// order's slot it lists what fits the demand, weakest first, and places or removes it. The hero panel's automatic equip
/// and the order's automatic fill drive it unseen.
/// </summary>
public sealed partial class EquipmentSelector : UIPanelBase
{
    private readonly List<EquipmentDataBase> m_EquipmentDatas = [];
    private EquipmentSelectorItem? m_CurrentSelectedItem;

    public override UILayer layer => UILayer.Popup;

    public EquipmentItem? equipmentItem { get; private set; }

    /// <summary>The trade-order slot served; exactly one of this and <see cref="equipmentItem"/> is set.</summary>
    public EquipmentTradeGrid? equipmentTradeGrid { get; private set; }

    /// <summary>The trade center's use of the chooser, which fills trade orders rather than slots.</summary>
    public bool isTradeMode => equipmentTradeGrid != null;

    public IReadOnlyList<EquipmentDataBase> equipmentDatas => m_EquipmentDatas;

    public IReadOnlyList<EquipmentSelectorItem> selectorItems => m_SelectorItems.cells;

    public EquipmentSelectorItem? currentSelectedItem => m_CurrentSelectedItem;

    public EquipmentDataBase? data
    {
        get;
        set
        {
            field = value;
            RefreshSelectedItem();
        }
    }

    /// <summary>Puts the strongest fitting piece into each slot that has a better one to offer, without showing the chooser.</summary>
    public static async Task AutoEquipAsync(IEnumerable<EquipmentItem> slots)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var slot in slots.Where(slot => slot.available))
        {
            selector.SetEqiupmentItem(slot);
            if (selector.m_SelectorItems.cells.FirstOrDefault() is { } best && !best.isEquipped)
            {
                selector.SelectItem(best);
                selector.Select();
            }
        }
    }

    /// <summary>Takes everything off these slots, without showing the chooser.</summary>
    public static async Task AutoUnequipAsync(IEnumerable<EquipmentItem> slots)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var slot in slots.Where(slot => slot.data != null))
        {
            selector.SetEqiupmentItem(slot);
            selector.Unselect();
        }
    }

    /// <summary>Places into each slot of an order its weakest fitting piece that no other slot holds, without showing the chooser.</summary>
    public static async Task AutoAddAsync(IEnumerable<EquipmentTradeGrid> grids)
    {
        if (await Unseen() is not { } selector) return;

        foreach (var grid in grids)
        {
            selector.SetEquipmentTradeGrid(grid);
            selector.Select();
        }
    }

    public EquipmentSelector SetEqiupmentItem(EquipmentItem slot)
    {
        (equipmentItem, equipmentTradeGrid) = (slot, null);
        m_SelectButton.text = "装备".Translate();
        m_UnselectButton.text = "卸下".Translate();
        m_LevelUpButton.node.SetActive(true);
        RefreshEquipmentDatas();
        m_ScrollRect.offset = Vector2.Zero;
        return this;
    }

    public EquipmentSelector SetEquipmentTradeGrid(EquipmentTradeGrid grid)
    {
        (equipmentItem, equipmentTradeGrid) = (null, grid);
        m_SelectButton.text = "选择".Translate();
        m_UnselectButton.text = "移除".Translate();
        m_LevelUpButton.node.SetActive(false);
        RefreshEquipmentDatas();
        m_ScrollRect.offset = Vector2.Zero;
        return this;
    }

    public void RefreshEquipmentDatas()
    {
        m_EquipmentDatas.Clear();
        var marked = equipmentItem?.data ?? equipmentTradeGrid?.data;
        if (equipmentItem is { characterData: { } hero } slot)
        {
            if (slot.data is { } worn) m_EquipmentDatas.Add(worn);
            m_EquipmentDatas.AddRange(DataBridge.GetOrCreateWarehouseItems(ListOf(slot.equipmentPosition))
                .OfType<EquipmentDataBase>().Where(item => hero.careerConfig.CanEquip(slot.equipmentPosition, item)));
        }
        else if (equipmentTradeGrid is { } grid)
        {
            AddTradeCandidates(grid);
        }
        else
        {
            return;
        }

        var isEmpty = m_EquipmentDatas.Count == 0;
        m_NoSelectHint.SetActive(isEmpty);
        m_NoEquipmentHint.SetActive(isEmpty);
        if (isEmpty)
        {
            m_SelectorItems.Bind(m_EquipmentDatas, (_, _) => { });
            m_CurrentSelectedItem = null;
            data = null;
            RefreshButtons(null);
            return;
        }

        // Strongest first for a hero; weakest first for an order, so that it takes what the player misses least.
        var bonuses = PlayerBonuses.current;
        var sign = isTradeMode ? -1 : 1;
        var worth = m_EquipmentDatas.ToDictionary(item => item, item => item.CalculateEquipmentCE(bonuses));
        m_EquipmentDatas.Sort((x, y) => sign * worth[y].CompareTo(worth[x]));
        m_SelectorItems.Bind(m_EquipmentDatas, (cell, item) => cell.Init(item, item == marked, this));

        var cells = m_SelectorItems.cells;
        var chosen = m_CurrentSelectedItem is { } remembered && cells.Contains(remembered) ? remembered
            : isShow ? cells.FirstOrDefault(cell => cell.isEquipped) ?? cells[0]
            : cells[0];
        SelectItem(chosen);
    }

    public void SelectItem(EquipmentSelectorItem item)
    {
        m_CurrentSelectedItem?.isSelected = false;
        item.isSelected = true;
        m_CurrentSelectedItem = item;
        data = item.data;
        RefreshButtons(item);
    }

    public void RefreshSelectedItem()
    {
        m_InfoWindow.SetActive(data != null);
        m_NoSelectHint.SetActive(data == null);
        if (data is not { } item) return;

        m_IconImage.LoadSprite(item.iconPath);
        (m_RarityItem.rarity, m_StarsItem.rarity) = (item.rarity, item.rarity);
        m_DiamondItem.diamondRank = item.diamondRank;
        m_NameLabel.text = item.GetName();
        m_LevelLabel.text = item.GetLevelString();
        m_RankLabel.text = item.GetRankString();
        m_TypeLabel.text = item.type.keyText.Translate() + "-" + EquipmentDetails.SubTypeText(item);
        m_Details.Show(item);
    }

    public void Select()
    {
        if (equipmentItem is { characterData: { } hero } slot && data is { } candidate && candidate != slot.data)
        {
            hero.Equip(slot.equipmentPosition, candidate);
            slot.data = candidate;
        }
        else if (equipmentTradeGrid is { } grid && data is { } pick && pick != grid.data)
        {
            grid.data = pick;
        }

        if (isShow) HideSelf();
    }

    public void Unselect()
    {
        if (equipmentItem is { characterData: { } hero } slot && slot.data != null)
        {
            hero.Unequip(slot.equipmentPosition);
            slot.data = null;
        }
        else if (equipmentTradeGrid is { } grid)
        {
            grid.data = null;
        }

        if (isShow) HideSelf();
    }

    protected override void OnAwake() =>
        m_ShareButtonLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.Chat));

    protected override void OnShow()
    {
        base.OnShow();
        m_ShareButtonLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Chat);
    }

    protected override void OnHide()
    {
        m_CurrentSelectedItem?.isSelected = false;
        m_CurrentSelectedItem = null;
        base.OnHide();
    }

    private static async Task<EquipmentSelector?> Unseen()
    {
        await UIManager.PreloadPanelAsync<EquipmentSelector>();
        return UIManager.FindPanel<EquipmentSelector>();
    }

    /// <summary>What fits an order's slot and no other slot of the trade center holds; the slot's own piece stays listed.</summary>
    private void AddTradeCandidates(EquipmentTradeGrid grid)
    {
        var elsewhere = (UIManager.FindPanel<TradeCenterPanel>()?.tradePanel.selectedEquipments ?? [])
            .Where(item => item != grid.data).ToHashSet(ReferenceEqualityComparer.Instance);
        if (grid.demandEquipment is { } wanted)
        {
            m_EquipmentDatas.AddRange(DataBridge.GetOrCreateWarehouseItems(wanted.type).OfType<EquipmentDataBase>()
                .Where(item => !elsewhere.Contains(item) && item.id == wanted.id && item.rarity == wanted.rarity));
        }
        else if (grid.demand is { } demand)
        {
            m_EquipmentDatas.AddRange(new[] { ItemType.Weapon, ItemType.Armor, ItemType.Ornament }
                .SelectMany(DataBridge.GetOrCreateWarehouseItems).OfType<EquipmentDataBase>()
                .Where(item => !elsewhere.Contains(item) && item.rarity == demand.rarity && (demand.rank == -1 || item.rank == demand.rank)));
        }

        if (grid.data is { } placed && !m_EquipmentDatas.Contains(placed)) m_EquipmentDatas.Insert(0, placed);
    }

    private static ItemType ListOf(EquipmentPosition position) => position switch
    {
        EquipmentPosition.PrimaryWeapon or EquipmentPosition.SecondaryWeapon => ItemType.Weapon,
        EquipmentPosition.Ornament => ItemType.Ornament,
        _ => ItemType.Armor,
    };

    private void RefreshButtons(EquipmentSelectorItem? item)
    {
        m_SelectButton.node.SetActive(item is { isEquipped: false });
        m_UnselectButton.node.SetActive(item is { isEquipped: true });
        m_LevelUpButton.node.SetActive(item != null && !isTradeMode);
    }

    private async Task OnLevelUpBtnClick()
    {
        if (data is not { } item) return;

        if (item.level >= item.maxLevel)
        {
            HintMessagePanel.Show("已达到当前品质的最高等级".Translate());
            return;
        }

        if (await UIManager.ShowAsync<EquipmentLevelUpPanel>() is { } levelUp)
        {
            levelUp.SetData(item).OnHideStarted(RefreshEquipmentDatas);
        }
    }

    private void OnShareButtonClick()
    {
        if (data is { } item) ChatPanel.ShareEquipment(item);
        HideSelf();
        UIManager.Hide("CharacterInfoPanel");
    }
}
