/*
 * Builds the guide overlay: a full-size root that carries the shade, the hit filter and the fade
 * group, with the hole's frame, the pointer and the description card as children. The children
 * hang from the root's centre, so UpdatePositions can place them from the hole's position and
 * size. BobPointer then swings the pointer around the home position stored there.
 */
namespace Frostline.Game;

public sealed partial class GuideMask
{
    private const float PointerSize = 88;
    private const float DescriptionWidth = 560;
    private const float BobDistance = 14;
    private const float BobSeconds = 0.6f;

    /// <summary>Room between a caption that the hole takes in and the hole's frame.</summary>
    private const float CaptionMargin = 8;

    private static readonly Color s_ShadeColor = Color.Hex("#040914CC");

    private CutoutShade m_Shade = null!;
    private Image m_CutoutImage = null!;
    private Sprite? m_DefaultSprite;
    private CutoutRaycastFilter m_CutoutRaycastFilter = null!;
    private Node m_Pointer = null!;
    /// <summary>
    /// UpdatePositions writes it and the bobbing reads it at each step, so the pointer follows a
    /// moving hole without a new tween.
    /// </summary>
    private Vector2 m_PointerHome;
    private Node m_DescContainter = null!;
    private Label m_DescLabel = null!;
    private Image m_DescImage = null!;
    private CanvasGroup m_CanvasGroup = null!;
    /// <summary>
    /// True from Deactive until its fade ends. Active then switches the node off and on, so that
    /// OnEnable resets the previous step's settings.
    /// </summary>
    private bool m_IsFadingOut;

    /// <summary>The hole's frame; its rectangle is the hole.</summary>
    private Image m_Cutout => m_CutoutImage;

    protected override SceneObject Layout()
    {
        var root = new Node("GuideMask");
        root.FillParent();
        // As a raycast target the shade takes pointer hits across the screen; the filter added
        // next exempts the hole.
        m_Shade = root.Add(new CutoutShade { color = s_ShadeColor, raycastTarget = true });
        m_CutoutRaycastFilter = root.Add(new CutoutRaycastFilter());
        m_CanvasGroup = root.Add(new CanvasGroup { alpha = 0 });

        m_CutoutImage = Stretched("Guide_Hole").Named("Hole");
        Centred(m_CutoutImage.node, Anchors.center);
        m_CutoutImage.node.SetParent(root);

        m_Pointer = Picture("Guide_Pointer", PointerSize).Named("Pointer").node;
        // With this pivot the pointer's position is its top left corner, which UpdatePositions
        // puts on the hole's lower right corner.
        Centred(m_Pointer, Anchors.topLeft);
        m_Pointer.SetParent(root);

        var description = Card(
                m_DescImage = Picture(null, 0).Named("Picture"),
                m_DescLabel = Body().FontSize(26).LineHeight(1.45f).Centered().Named("Text"))
            .Padding(Space.l, Space.m).Width(DescriptionWidth).AlignItems(Align.Center).Named("Description");
        m_DescContainter = description.node;
        Centred(m_DescContainter, Anchors.center);
        m_DescContainter.SetParent(root);
        return root;
    }

    /// <summary>Anchored at the overlay's centre, pivoted as asked, so that placement is plain arithmetic.</summary>
    private static void Centred(Node child, Vector2 pivot)
    {
        child.SetAnchors(Anchors.center, Anchors.center);
        child.pivot = pivot;
        child.anchoredPosition = Vector2.Zero;
    }

    private void BobPointer()
    {
        // An earlier loop would otherwise go on writing the same position.
        m_Pointer.KillTweens();
        m_Pointer.anchoredPosition = m_PointerHome;
        // At the full offset of 14 the pointer stands 9.8 units right of and below its home.
        Tweens.Value(m_Pointer, 0, BobDistance, BobSeconds, offset => m_Pointer.anchoredPosition = m_PointerHome + new Vector2(offset, -offset) * 0.7f)
            .Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true).Unscaled();
    }
}
