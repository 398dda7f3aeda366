namespace Frostline.Game;

/// <summary>
/// One material slot of the furnace. Empty, it shows faintly the rarity it asks for, so that the player knows which
/// pieces of the grid to pick.
/// </summary>
public sealed class FurnaceMaterialItem : View
{
    private const float Size = 120;
    private const float WantedOpacity = 0.5f;
    private const float NameHeight = 50;

    private ItemCellBase m_Cell = null!;
    private Node m_Wanted = null!;
    private RarityItem m_WantedRarity = null!;
    private Label m_WantedLabel = null!;

    public int index { get; set; }

    public Action<int>? onClick { get; set; }

    /// <summary>The rarity a piece needs to go into this slot.</summary>
    public int needRarity
    {
        get;
        set
        {
            field = value;
            m_WantedRarity.rarity = value;
            m_WantedLabel.text = "X星".TranslateFormat(value);
        }
    }

    public EquipmentDataBase? data
    {
        get => m_Cell.data as EquipmentDataBase;
        set
        {
            m_Cell.data = value;
            m_Cell.node.SetActive(value != null);
            m_Wanted.SetActive(value == null);
        }
    }

    /// <summary>How strongly the slot shows: a chosen piece fully, the rarity it asks for faintly.</summary>
    public float opacity => m_Wanted.activeSelf ? m_Wanted.Require<CanvasGroup>().alpha : 1;

    public string wantedText => m_WantedLabel.text;

    protected override SceneObject Layout()
    {
        m_Wanted = Column(Space.xs,
                m_WantedRarity = RarityFrame(Size, Glyph(Glyphs.CubeOutline, 56).Tinted(Theme.muted)),
                m_WantedLabel = Caption().Tinted(Theme.text).Centered().TopAligned().Height(NameHeight))
            .Named("Wanted");
        m_Wanted.GetOrAdd<CanvasGroup>().alpha = WantedOpacity;
        return Stack(
                m_Cell = Make(new ItemCellBase { size = Size }),
                m_Wanted.Anchor(Anchors.top))
            .Size(Size + Space.m, Size + Space.xs + NameHeight)
            .Tappable(() => onClick?.Invoke(index));
    }
}
