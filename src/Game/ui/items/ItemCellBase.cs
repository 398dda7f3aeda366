/*
 * Draws one item as a framed icon with its marks and an optional name below. Layout builds two
 * alternatives in one stack, an empty slot and the info column, and setting data switches between
 * them. For an item, the setter then calls Show, which rewrites every label, the icon and the
 * rarity. UpdateContent is the overridable way in for lists that reuse cells.
 */
namespace Frostline.Game;

/// <summary>The cell of one item: icon, name, count, level, rank, rarity and diamond rank.</summary>
public class ItemCellBase : View
{
    private const float NameLineHeight = 25;

    private Image m_EmptySlot = null!;
    private Node m_InfoRoot = null!;
    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;
    private Label m_CountLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankLabel = null!;
    private RarityItem m_RarityItem = null!;
    private DiamondItem m_DiamondItem = null!;

    /// <summary>The side of the framed square.</summary>
    public float size { get; init; } = Theme.CellSize;

    public bool showName { get; init; } = true;

    /// <summary>The lines kept for the name; one is enough where every name is short.</summary>
    public int nameLines { get; init; } = 2;

    /// <summary>
    /// Two lines of 25 reserve 50, however short the name is.
    /// </summary>
    private float nameHeight => nameLines * NameLineHeight;

    /// <summary>
    /// Looked up on first use and then kept. A null result is not kept, so a cell without a control
    /// searches again each time.
    /// </summary>
    public Selectable? selectable => field ??= node.Get<Selectable>();

    /// <summary>The framed square, for marks that should cover it alone.</summary>
    public Node frame => m_RarityItem.node;

    /// <summary>Without an item the cell shows an empty slot.</summary>
    public ItemDataBase? data
    {
        get;
        // Assigning the same item again still runs Show, which refreshes the cell after the item
        // has changed. An empty cell also has its control disabled.
        set
        {
            field = value;
            m_EmptySlot.Active(value == null);
            m_InfoRoot.SetActive(value != null);
            selectable?.enabled = value != null;
            if (value != null) Show(value);
        }
    }

    public virtual void UpdateContent(ItemDataBase? item) => data = item;

    /// <summary>
    /// The cell's outer size must match its contents: with a name it grows by Space.m in width, and
    /// by Space.xs plus the name's height below the frame.
    /// </summary>
    protected override SceneObject Layout() =>
        Stack(
            m_EmptySlot = Stretched("Frame_Well").Size(size).Anchor(Anchors.top),
            m_InfoRoot = Column(Space.xs,
                m_RarityItem = RarityFrame(size, m_IconImage = Picture(null, size * 0.78f)).Children(
                    m_LevelLabel = Overprint().Tinted(Theme.success).Anchor(Anchors.topRight, -Space.s, -2),
                    m_RankLabel = Overprint().Anchor(Anchors.topLeft, Space.s, -2),
                    m_CountLabel = Overprint().Anchor(Anchors.bottomRight, -Space.s, Space.m),
                    m_DiamondItem = Make<DiamondItem>().Anchor(Anchors.bottomLeft, Space.xs, Space.m)),
                m_NameLabel = Caption().Tinted(Theme.text).Centered().TopAligned().Lines(nameLines).LineHeight(1.2f).Height(nameHeight)
                    .Active(showName)).Active(false))
        .Size(showName ? size + Space.m : size, showName ? size + Space.xs + nameHeight : size);

    private void Show(ItemDataBase item)
    {
        // A count of 1 or less is hidden.
        m_CountLabel.Active(item.count > 1).text = item.count.ToString();
        m_LevelLabel.text = item.GetLevelString();
        m_RankLabel.text = item.GetRankString();
        m_NameLabel.text = item.name.Translate();
        m_IconImage.LoadSprite(item.iconPath);
        m_RarityItem.rarity = item.rarity;
        // Other items write rank 0, which hides the badge that earlier equipment may have left on
        // a reused cell.
        m_DiamondItem.diamondRank = item is EquipmentDataBase equipment ? equipment.diamondRank : 0;
    }
}
