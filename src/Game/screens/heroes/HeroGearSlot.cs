/*
 * Shows what a hero wears at one equipment position. Bind stores the hero, draws the item found at
 * that position and raises onEquipmentChanged; Unequip changes the game data and then goes through
 * Bind, so the picture and the listeners follow. ShowMirror changes the picture alone: the stored
 * hero, and with it equipment and the tap hint, stay as they were. The red dot is not part of that
 * path and moves when RefreshRedDot is called.
 */
namespace Frostline.Game;

/// <summary>One of a hero's five gear slots on the detail panel: what it wears there, or an empty plate.</summary>
public sealed class HeroGearSlot(EquipmentPosition slot) : View
{
    public const float Size = 116;

    private ItemCellBase m_Cell = null!;
    private Image m_EmptyGlyph = null!;
    private Node m_Block = null!;
    private RedDot m_RedDot = null!;
    private CharacterData? m_Member;

    public HeroGearSlot() : this(EquipmentPosition.PrimaryWeapon) { }

    public event Action<HeroGearSlot>? onEquipmentChanged;

    public EquipmentPosition position => slot;

    public bool isViewMode { get; set; }

    /// <summary>A career without a sidearm has its second slot blocked.</summary>
    public bool available
    {
        get;
        // The initial true goes straight to the backing field without running this setter, so
        // m_Block is not touched before Layout creates it; Layout starts the block inactive to
        // match.
        set
        {
            field = value;
            m_Block.SetActive(!value);
        }
    } = true;

    /// <summary>
    /// Looked up in the bound hero at each read, with the position's number as the index; null
    /// before the first Bind.
    /// </summary>
    public EquipmentDataBase? equipment => m_Member?.equipments[(int)position];

    public void Bind(CharacterData member)
    {
        m_Member = member;
        Show(equipment);
        // Raised last, so that a listener reading equipment already gets the new hero's item.
        onEquipmentChanged?.Invoke(this);
    }

    public void ShowMirror(EquipmentDataBase? item) => Show(item);

    public void Unequip(CharacterData member)
    {
        // A blocked slot or a bare position ends here, without a rebind or an event.
        if (!available || member.equipments[(int)position] == null) return;

        GameData.current.Unequip(member, position);
        Bind(member);
    }

    public void RefreshRedDot() =>
        m_RedDot.Active(!isViewMode && available && m_Member != null && m_Member.HaveBetterEquipment(position));

    protected override SceneObject Layout() =>
        Stack(
                m_EmptyGlyph = Glyph(EmptyGlyph(slot), 56).Tinted(Theme.muted.WithAlpha(0.7f)),
                m_Cell = Make(new ItemCellBase { size = Size, showName = false }),
                m_Block = Stack(Glyph(Glyphs.Lock, 40).Tinted(Theme.muted)).Fill().Named("Block").Active(false),
                m_RedDot = Dot().Anchor(Anchors.topRight, -6, -6))
            .Size(Size, Size).Framed("Frame_Well").Tappable(OnClick);

    private static Glyphs EmptyGlyph(EquipmentPosition slot) => slot switch
    {
        EquipmentPosition.PrimaryWeapon => Glyphs.Sword,
        EquipmentPosition.SecondaryWeapon => Glyphs.Pistol,
        EquipmentPosition.Ornament => Glyphs.Medal,
        EquipmentPosition.Helmet => Glyphs.HardHat,
        _ => Glyphs.TshirtCrew,
    };

    private void Show(EquipmentDataBase? item)
    {
        m_Cell.data = item;
        m_Cell.node.SetActive(item != null);
        m_EmptyGlyph.node.SetActive(item == null);
    }

    private void OnClick()
    {
        if (!available) return;

        // TODO: isViewMode shows the item's info panel; otherwise the equipment chooser opens on this slot.
        HintMessagePanel.Show((equipment == null ? "暂无装备" : equipment.GetName()), HintLevel.Info);
    }
}
