namespace Frostline.Game;

/// <summary>A rare hero's intelligence in the focus selector, or the empty focus slot.</summary>
public sealed class IntelligenceItem : View
{
    private RarityItem m_RarityItem = null!;
    private Image m_IconImage = null!;
    private Image m_BgImage = null!;
    private Node m_Attention = null!;

    public bool isTopItem { get; set; }

    /// <summary>Where clicks go; none for the page's own focus cell, which only shows.</summary>
    public Action<IntelligenceItem>? onClick { get; set; }

    public ItemDataBase? data
    {
        get;
        set
        {
            field = value;
            m_RarityItem.node.SetActive(value != null);
            m_IconImage.node.SetActive(value != null);
            m_BgImage.node.SetActive(value == null);
            m_Attention.SetActive(value != null && isTopItem);
            if (value == null) return;

            m_RarityItem.rarity = value.rarity;
            m_IconImage.sprite = Assets.Sprite(value.iconPath);
        }
    }

    protected override SceneObject Layout() =>
        Stack(
                Stretched("Cell_Back").Fill(),
                m_BgImage = Picture("Mark_Empty", 64).At(0, 0),
                m_IconImage = Picture(null, 104).At(0, 0),
                (m_RarityItem = Stars(22)).node.Anchor(Anchors.bottom, 0, 6),
                (m_Attention = Glyph(Glyphs.Eye, 36).Tinted(Theme.gold).node.Anchor(Anchors.topRight, 4, 4)))
            .Size(Theme.CellSize).Tappable(() => onClick?.Invoke(this)).node;
}
