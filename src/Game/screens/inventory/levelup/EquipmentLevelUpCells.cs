/*
 * Draws the materials on offer in the level-up popup and turns taps into choices. A grid cell,
 * EquipmentLevelUpBottomItem, holds one view for spare pieces and one for crystals and shows the
 * one that fits its entry. A tap or the minus button calls Step, which passes +1 or -1 to the
 * entry's UseItems; the entry keeps the choice and reports the experience to the panel. The views
 * hold no choice of their own and redraw from the entry.
 */
namespace Frostline.Game;

/// <summary>A cell of the level-up popup, which knows the popup it serves.</summary>
public class EquipmentLevelUpItemBase : EquipmentSimpleItemBase
{
    /// <summary>
    /// Looked up on first use and then kept; while the lookup gives null, the next read tries
    /// again.
    /// </summary>
    public EquipmentLevelUpPanel? panel => field ??= UIManager.FindPanel<EquipmentLevelUpPanel>();
}

/// <summary>The piece being levelled.</summary>
public sealed class EquipmentLevelUpTargetItem : EquipmentLevelUpItemBase;

/// <summary>A spare piece offered as material: a tap chooses it, the minus button lets it go.</summary>
public sealed class EquipmentLevelUpEquipItem : EquipmentLevelUpItemBase
{
    private Button m_MinusBtn = null!;
    private EquipmentLevelUpItemData? m_ItemData;

    public void SetItemData(EquipmentLevelUpItemData itemData)
    {
        m_ItemData = itemData;
        data = itemData.equipmentData;
        Refresh();
    }

    /// <summary>
    /// A second tap on a chosen piece changes nothing, because UseItems returns when the state
    /// already matches. Only the minus button lets it go.
    /// </summary>
    protected override void OnItemClick() => Step(1);

    protected override SceneObject Layout() =>
        base.Layout().Children(
            SelectionMark(),
            m_MinusBtn = IconButton(Glyphs.MinusThick, () => Step(-1), 48).Named("Minus").Anchor(Anchors.topRight, 10, 10));

    private void Step(int count)
    {
        m_ItemData?.UseItems(count);
        Refresh();
    }

    private void Refresh()
    {
        // Read from the entry each time, since the grid reuses cells for other entries and a mark
        // left from the last one would mislead.
        var used = m_ItemData?.isUsed == true;
        m_MinusBtn.node.SetActive(used);
        node.Find("Selected")?.SetActive(used);
    }
}

/// <summary>A crystal item: each tap adds one more, the minus button one fewer.</summary>
public sealed class EquipmentLevelUpDebrisItem : View
{
    private Image m_DebrisIcon = null!;
    private Button m_MinusBtn = null!;
    private Label m_CountLabel = null!;
    private RarityItem m_Frame = null!;
    private EquipmentLevelUpItemData? m_ItemData;

    public string countText => m_CountLabel.text;

    public void SetItemData(EquipmentLevelUpItemData itemData)
    {
        m_ItemData = itemData;
        // The enum's values are item ids, so the cast gives the key of the config row.
        if (ConfigLoader.FindItemConfig((int)itemData.crystalType) is { } row)
        {
            m_DebrisIcon.LoadSprite(row.iconPath);
            m_Frame.rarity = row.rarity;
        }

        Refresh();
    }

    public void Step(int count)
    {
        // The entry limits the step to between none and the number owned, so the view needs no
        // check.
        m_ItemData?.UseItems(count);
        Refresh();
    }

    protected override SceneObject Layout() =>
        Stack(
                m_Frame = RarityFrame(Theme.CellSize, m_DebrisIcon = Picture(null, Theme.CellSize * 0.78f)).Children(
                    m_CountLabel = Overprint().Anchor(Anchors.bottomRight, -Space.s, Space.m)),
                m_MinusBtn = IconButton(Glyphs.MinusThick, () => Step(-1), 48).Named("Minus").Anchor(Anchors.topRight, 10, 10))
            .Size(Theme.CellSize).Tappable(() => Step(1));

    private void Refresh()
    {
        if (m_ItemData is not { } item) return;

        // A crystal the player has run out of disappears from its cell.
        node.SetActive(item.totalCount > 0);
        // With 12 owned this shows "12" while none is chosen, and "3/12" once three are.
        m_CountLabel.text = item.useCount > 0 ? $"{item.useCount}/{item.totalCount}" : item.totalCount.ToString();
        m_MinusBtn.node.SetActive(item.useCount != 0);
    }
}

/// <summary>The grid cell over one material entry: a spare piece or a crystal.</summary>
public sealed class EquipmentLevelUpBottomItem : View
{
    /// <summary>
    /// Row height for the grid: the cell plus the gap below it. The layout passes it to the list,
    /// so the two must agree.
    /// </summary>
    public const float Height = Theme.CellSize + Space.s;

    private EquipmentLevelUpEquipItem m_EquipItem = null!;
    private EquipmentLevelUpDebrisItem m_DebrisItem = null!;

    public EquipmentLevelUpItemData? itemData { get; private set; }

    public EquipmentLevelUpDebrisItem debrisItem => m_DebrisItem;

    public void UpdateContent(EquipmentLevelUpItemData entry)
    {
        itemData = entry;
        // Both views are built once and switched here, so a reused cell can go from a spare piece
        // to a crystal.
        m_EquipItem.node.SetActive(entry.isEquipment);
        m_DebrisItem.node.SetActive(!entry.isEquipment);
        if (entry.isEquipment) m_EquipItem.SetItemData(entry);
        else m_DebrisItem.SetItemData(entry);
    }

    protected override SceneObject Layout() =>
        Stack(m_EquipItem = Make<EquipmentLevelUpEquipItem>(), m_DebrisItem = Make<EquipmentLevelUpDebrisItem>())
            .Size(Theme.CellSize, Height);
}
