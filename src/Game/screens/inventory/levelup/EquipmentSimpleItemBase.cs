/*
 * Assigning data drives the cell: the setter stores the value and passes it to OnDataChanged,
 * which fills the parts that Layout has created. Subclasses change what is drawn or what a tap
 * does by overriding OnDataChanged and OnItemClick.
 */
namespace Frostline.Game;

/// <summary>The compact cell of a piece of equipment: icon, level, rank, rarity and diamond rank.</summary>
public class EquipmentSimpleItemBase : View
{
    private const float Size = Theme.CellSize;

    protected Node m_Root = null!;
    protected Image m_Icon = null!;
    protected Label m_LevelLabel = null!;
    protected Label m_RankLabel = null!;
    protected RarityItem m_RarityItem = null!;
    protected DiamondItem m_DiamondItem = null!;

    public EquipmentDataBase? data
    {
        get;
        set
        {
            // Equal values are not filtered out, so assigning the same item again redraws it after
            // its level or rank has changed.
            field = value;
            OnDataChanged(value);
        }
    }

    protected virtual void OnDataChanged(EquipmentDataBase? item)
    {
        // Only the inner root is hidden. The outer stack carries the size and the tap handler, so
        // an OnItemClick override must expect null data.
        m_Root.SetActive(item != null);
        if (item == null) return;

        m_RarityItem.rarity = item.rarity;
        m_DiamondItem.diamondRank = item.diamondRank;
        m_LevelLabel.text = item.GetLevelString();
        m_RankLabel.text = item.GetRankString();
        m_Icon.LoadSprite(item.iconPath);
    }

    protected virtual void OnItemClick() { }

    protected override SceneObject Layout() =>
        Stack(m_Root = (m_RarityItem = RarityFrame(Size, m_Icon = Picture(null, Size * 0.78f)).Children(
                    m_LevelLabel = Overprint().Tinted(Theme.success).Anchor(Anchors.topRight, -Space.s, -2),
                    m_RankLabel = Overprint().Anchor(Anchors.topLeft, Space.s, -2),
                    m_DiamondItem = Make<DiamondItem>().Anchor(Anchors.bottomLeft, Space.xs, Space.s))).node)
            .Size(Size).Tappable(OnItemClick);
}
