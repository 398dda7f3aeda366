/*
 * Builds the skill button's nodes: a round framed face that stacks the icon, two cooldown fills,
 * the energy pill and the lock cover, with the name below it. Awake gives the stored images and
 * labels their sprites and texts, and Update drives the two fills, so Layout must have run before
 * either.
 */
namespace Frostline.Game;

public sealed partial class CommanderSkillItem
{
    public const float SIZE = 100;

    private const string AVAILABLE_FRAME = "Button_Round";
    private const string UNAVAILABLE_FRAME = "Mark_Disc";
    private const float ICON_SIZE = 84;
    private static readonly Color s_CooldownShade = Color.Hex("#0B1426D0");

    private Image m_FrameImage = null!;
    private Image m_IconImage = null!;
    private Image m_CDImage = null!;
    private Image m_ForegroundImage = null!;
    private Label m_EnergyCostLabel = null!;
    private Node m_EnergyCost = null!;
    private Label m_NameLabel = null!;

    protected override SceneObject Layout()
    {
        var face = Stack(
                m_IconImage = Picture(null, ICON_SIZE),
                m_CDImage = Cooldown(Picture(null, ICON_SIZE).Tinted(s_CooldownShade)),
                m_ForegroundImage = Cooldown(Picture("FX_Ring", SIZE - 4).Tinted(Theme.gold)),
                m_EnergyCost = Pill(Glyph(Glyphs.Power, 20).Tinted(Theme.gold), m_EnergyCostLabel = Amount().Named("Cost"))
                    .Padding(Space.s, 0).Height(30).Anchor(Anchors.bottom, 0, Space.xs),
                Stack(Picture("Mark_Disc", SIZE - Space.l).Tinted(Theme.scrim), Picture("Mark_Lock", 48))
                    .Fill().Named(LockName))
            .Size(SIZE)
            .Framed(AVAILABLE_FRAME)
            .Named("Face");
        // The frame is an Image on the face's own node, so it is fetched after Framed. Awake swaps
        // its sprite when the skill is locked.
        m_FrameImage = face.Require<Image>();
        m_EnergyCostLabel.Tinted(s_AffordableColor).Outlined().FontSize(Theme.CaptionSize);

        var root = Column(Space.xs, face, m_NameLabel = Overprint().Centered().OneLine().Width(SIZE + Space.s))
            .Having(new LongPressedEventTrigger());
        root.Tappable();
        return root;
    }

    /// <summary>
    /// Starts empty, so neither fill shows before the first use. With 6 of 8 seconds left, Update
    /// sets the shade to 0.75 and the ring to 0.25.
    /// </summary>
    private static Image Cooldown(Image image)
    {
        (image.fill, image.fillAmount) = (Image.Fill.Clockwise, 0);
        return image;
    }
}
