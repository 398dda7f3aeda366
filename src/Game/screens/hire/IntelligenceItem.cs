namespace Frostline.Game;

/// <summary>
/// A rare hero's intelligence in the colour of its rarity, or the empty focus slot; the list's cells name their hero
/// underneath, since the pictures alone do not tell one hero's papers from another's.
/// </summary>
public sealed class IntelligenceItem(bool withName = false) : View
{
    private const float NameHeight = 32;
    private const float NamedWidth = Theme.CellSize + 28;

    private Image m_Frame = null!;
    private Image m_IconImage = null!;
    private Image m_BgImage = null!;
    private Node m_Attention = null!;
    private Label? m_NameLabel;

    public IntelligenceItem() : this(false) { }

    /// <summary>The name under the cell, empty for the focus slot or an empty cell.</summary>
    public string nameText => m_NameLabel?.text ?? "";

    public bool isTopItem { get; set; }

    /// <summary>Where clicks go; none for the page's own focus cell, which only shows.</summary>
    public Action<IntelligenceItem>? onClick { get; set; }

    public ItemDataBase? data
    {
        get;
        set
        {
            field = value;
            m_IconImage.node.SetActive(value != null);
            m_BgImage.node.SetActive(value == null);
            m_Attention.SetActive(value != null && isTopItem);
            m_Frame.color = Theme.raised;
            if (m_NameLabel != null) m_NameLabel.text = value?.GetName() ?? "";
            if (value == null) return;

            m_Frame.color = RarityItem.GetRarityColor(value.rarity);
            m_IconImage.sprite = Assets.Sprite(value.iconPath);
        }
    }

    protected override SceneObject Layout()
    {
        var card = Stack(
                m_Frame = Stretched("Cell_Back").Fill(),
                Stretched("Cell_Frame").Fill(),
                m_BgImage = Picture("Mark_Empty", 64).At(0, 0),
                m_IconImage = Picture(null, 104).At(0, 0),
                (m_Attention = Glyph(Glyphs.Bookmark, 36).Tinted(Theme.gold).node.Anchor(Anchors.topRight, 4, 4)))
            .Size(Theme.CellSize);
        if (!withName) return card.Tappable(() => onClick?.Invoke(this)).node;

        return Column(Space.xs, card,
                m_NameLabel = Caption().Tinted(Theme.text).Centered().OneLine().MaxWidth(NamedWidth).Height(NameHeight))
            .AlignItems(Align.Center).Width(NamedWidth).Tappable(() => onClick?.Invoke(this)).node;
    }
}
