/*
 * Builds the chooser's candidate list and picks the cell it starts on. RefreshEquipmentDatas
 * gathers pieces for the hero's slot or the order's slot, whichever is set, sorts them by combat
 * value, binds them to cells and passes one to SelectItem, which updates the details and buttons.
 * It runs on each change of slot and again after a level-up.
 */
namespace Frostline.Game;

public sealed partial class EquipmentSelector
{
    public void RefreshEquipmentDatas()
    {
        m_EquipmentDatas.Clear();
        var marked = equipmentItem?.data ?? equipmentTradeGrid?.data;
        if (equipmentItem is { characterData: { } hero } slot)
        {
            if (slot.data is { } worn) m_EquipmentDatas.Add(worn);
            // The worn piece is added separately above and must not also come from the warehouse
            // list, since ToDictionary below throws on a duplicate key.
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
            // The setter also empties the details half, and the null passed next hides all the
            // action buttons.
            data = null;
            RefreshButtons(null);
            return;
        }

        // Strongest first for a hero; weakest first for an order, so that it takes what the player misses least.
        var bonuses = PlayerBonuses.current;
        var sign = isTradeMode ? -1 : 1;
        // Worked out once per piece, as the sort compares each piece many times.
        var worth = m_EquipmentDatas.ToDictionary(item => item, item => item.CalculateEquipmentCE(bonuses));
        m_EquipmentDatas.Sort((x, y) => sign * worth[y].CompareTo(worth[x]));
        m_SelectorItems.Bind(m_EquipmentDatas, (cell, item) => cell.Init(item, item == marked, this));

        var cells = m_SelectorItems.cells;
        // A remembered cell wins if it is still in use. Otherwise a visible chooser starts on the
        // equipped piece, while an unseen one starts on the first cell, which is what the
        // automatic runs rely on.
        var chosen = m_CurrentSelectedItem is { } remembered && cells.Contains(remembered) ? remembered
            : isShow ? cells.FirstOrDefault(cell => cell.isEquipped) ?? cells[0]
            : cells[0];
        SelectItem(chosen);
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
            // A demand without a named piece takes all three equipment types of its rarity. With
            // rank 3 only rank 3 passes; with -1 every rank does.
            m_EquipmentDatas.AddRange(new[] { ItemType.Weapon, ItemType.Armor, ItemType.Ornament }
                .SelectMany(DataBridge.GetOrCreateWarehouseItems).OfType<EquipmentDataBase>()
                .Where(item => !elsewhere.Contains(item) && item.rarity == demand.rarity && (demand.rank == -1 || item.rank == demand.rank)));
        }

        // Keeps the placed piece removable even if the warehouse query did not return it; the
        // check prevents a duplicate.
        if (grid.data is { } placed && !m_EquipmentDatas.Contains(placed)) m_EquipmentDatas.Insert(0, placed);
    }

    /// <summary>
    /// Both weapon slots draw on one list, and positions not named here fall to armor, where
    /// CanEquip narrows the choice.
    /// </summary>
    private static ItemType ListOf(EquipmentPosition position) => position switch
    {
        EquipmentPosition.PrimaryWeapon or EquipmentPosition.SecondaryWeapon => ItemType.Weapon,
        EquipmentPosition.Ornament => ItemType.Ornament,
        _ => ItemType.Armor,
    };
}
