/*
 * Shows one candidate piece as a cell in the chooser's list. RefreshEquipmentDatas calls Init on
 * each bound cell, and a tap passes the cell back to the chooser's SelectItem, which sets
 * isSelected here and clears it on the cell chosen before. The cell therefore decides nothing
 * about selection itself.
 */
namespace Frostline.Game;

/// <summary>One candidate in the equipment chooser; a tap shows its details.</summary>
public sealed class EquipmentSelectorItem : View
{
    public const float Width = 148;

    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankLabel = null!;
    private RarityItem m_RarityItem = null!;
    private DiamondItem m_DiamondItem = null!;
    private TagLabel m_EquippedHintLabel = null!;
    private Node m_SelectedImage = null!;
    /// <summary>
    /// Read by the equipped caption and by the tap; until Init sets it, a tap does nothing.
    /// </summary>
    private EquipmentSelector? m_Selector;

    public EquipmentDataBase? data
    {
        get;
        set
        {
            field = value;
            // Null leaves the earlier texts and pictures in place, so a cell without a piece has
            // to be hidden by its owner.
            if (value == null) return;

            m_NameLabel.text = value.GetName();
            m_RarityItem.rarity = value.rarity;
            m_DiamondItem.diamondRank = value.diamondRank;
            m_IconImage.LoadSprite(value.iconPath);
            m_LevelLabel.text = value.GetLevelString();
            m_RankLabel.text = value.GetRankString();
        }
    }

    public bool isEquipped
    {
        get;
        set
        {
            field = value;
            m_EquippedHintLabel.node.SetActive(value);
            // The caption depends on the chooser's mode at the moment of setting; a later change
            // of mode needs another Init to show.
            m_EquippedHintLabel.text = (m_Selector?.isTradeMode == true ? "已选择" : "已装备").Translate();
        }
    }

    public bool isSelected
    {
        get;
        set
        {
            field = value;
            m_SelectedImage.SetActive(value);
        }
    }

    /// <summary>
    /// The chooser has to be stored first, because the isEquipped setter reads its mode for the
    /// caption. The selection mark is cleared as the cell may have been selected with an earlier
    /// piece; the chooser marks its choice after binding.
    /// </summary>
    public void Init(EquipmentDataBase equipment, bool equipped, EquipmentSelector selector)
    {
        m_Selector = selector;
        data = equipment;
        isEquipped = equipped;
        isSelected = false;
    }

    protected override SceneObject Layout() =>
        Column(Space.xs,
                m_RarityItem = RarityFrame(Theme.CellSize, m_IconImage = Picture(null, Theme.CellSize * 0.78f)).Children(
                    m_LevelLabel = Overprint().Tinted(Theme.success).Anchor(Anchors.topRight, -Space.s, -2),
                    m_RankLabel = Overprint().Anchor(Anchors.topLeft, Space.s, -2),
                    m_DiamondItem = Make<DiamondItem>().Anchor(Anchors.bottomLeft, Space.xs, Space.m),
                    m_SelectedImage = SelectionMark()),
                m_NameLabel = Caption().Tinted(Theme.text).Centered().Lines(2).LineHeight(1.2f).Height(50),
                m_EquippedHintLabel = Tag("", Theme.gold).AlignSelf(Align.Center))
            .Width(Width).Tappable(() => m_Selector?.SelectItem(this));
}
