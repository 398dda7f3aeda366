/*
 * Holds the chooser's state and carries out its actions. A caller first sets a hero's slot or an
 * order's slot, which fills the list and selects a cell; Select or Unselect then acts on that slot
 * with the piece in data. The same calls work with the panel hidden, which is why hiding is
 * conditional in both. Select and Unselect write the result to the slot itself, so callers need no
 * return value.
 */
namespace Frostline.Game;

/// <summary>
/// Lists the warehouse's pieces that fit one of a hero's slots, strongest first, and equips or takes off. For a trade
/// order's slot it lists what fits the demand, weakest first, and places or removes it. The hero panel's automatic equip
/// and the order's automatic fill drive it unseen.
/// </summary>
public sealed partial class EquipmentSelector : UIPanelBase
{
    private readonly List<EquipmentDataBase> m_EquipmentDatas = [];
    /// <summary>
    /// A cell, not a piece: binding the list again can give it different data.
    /// </summary>
    private EquipmentSelectorItem? m_CurrentSelectedItem;

    public override UILayer layer => UILayer.Popup;

    public EquipmentItem? equipmentItem { get; private set; }

    /// <summary>The trade-order slot served; exactly one of this and <see cref="equipmentItem"/> is set.</summary>
    public EquipmentTradeGrid? equipmentTradeGrid { get; private set; }

    /// <summary>The trade center's use of the chooser, which fills trade orders rather than slots.</summary>
    public bool isTradeMode => equipmentTradeGrid != null;

    /// <summary>
    /// The live list, not a copy; the next refresh clears and refills it.
    /// </summary>
    public IReadOnlyList<EquipmentDataBase> equipmentDatas => m_EquipmentDatas;

    public IReadOnlyList<EquipmentSelectorItem> selectorItems => m_SelectorItems.cells;

    public EquipmentSelectorItem? currentSelectedItem => m_CurrentSelectedItem;

    /// <summary>
    /// Setting it redraws the details but neither marks a cell nor updates the buttons; SelectItem
    /// does all of these together.
    /// </summary>
    public EquipmentDataBase? data
    {
        get;
        set
        {
            field = value;
            RefreshSelectedItem();
        }
    }

    /// <summary>
    /// Clears the order's slot in the same step, since isTradeMode follows from it and the refresh
    /// below sorts and labels by that mode. The scroll offset is reset because the previous slot's
    /// list may have been scrolled.
    /// </summary>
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

    public void SelectItem(EquipmentSelectorItem item)
    {
        // The old mark goes before the new one is set, so tapping the cell already selected leaves
        // it selected.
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
        // SubTypeText gives only the sub-type, so the type's name is put in front here.
        m_TypeLabel.text = item.type.keyText.Translate() + "-" + EquipmentDetails.SubTypeText(item);
        m_Details.Show(item);
    }

    public void Select()
    {
        if (equipmentItem is { characterData: { } hero } slot && data is { } candidate && candidate != slot.data)
        {
            // The hero changes before the slot, because setting the slot's data raises its change
            // event and listeners should find the hero already wearing the piece. Unselect keeps
            // the same order.
            hero.Equip(slot.equipmentPosition, candidate);
            slot.data = candidate;
        }
        else if (equipmentTradeGrid is { } grid && data is { } pick && pick != grid.data)
        {
            grid.data = pick;
        }

        // The automatic runs call this on a hidden panel, where there is nothing to close.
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
        // Read on every show, as chat may have been unlocked since the last one; the description
        // set in OnAwake stays.
        m_ShareButtonLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Chat);
    }

    protected override void OnHide()
    {
        // Forgets the cell, so that the next opening starts on the equipped piece instead of on
        // whatever this cell then holds.
        m_CurrentSelectedItem?.isSelected = false;
        m_CurrentSelectedItem = null;
        base.OnHide();
    }

    /// <summary>
    /// A null item matches neither pattern, so all four buttons disappear. For a worn piece of a
    /// hero, unselect, level-up and share remain; in an order, level-up goes too.
    /// </summary>
    private void RefreshButtons(EquipmentSelectorItem? item)
    {
        m_SelectButton.node.SetActive(item is { isEquipped: false });
        m_UnselectButton.node.SetActive(item is { isEquipped: true });
        m_LevelUpButton.node.SetActive(item != null && !isTradeMode);

        // With nothing chosen there is nothing to share.
        m_ShareButton.node.SetActive(item != null);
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
            // A higher level changes the piece's combat value, so the list is sorted and the
            // details drawn anew once the level-up panel starts to hide.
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
