/*
 * Builds the stage of the portal animation: background, portal, particles, a root for the heroes,
 * the closing screen and the skip button. Nothing is hidden here; SetUp gives each part its
 * starting state when a run begins, and Travelling and SkipToEnd change it from there.
 */
namespace Frostline.Game;

public sealed partial class TimePortalAnimationPanel
{
    private const float PORTAL_SIZE = 420;

    /// <summary>
    /// The outer glow, 540 units wide, with the vortex as its child. Travelling moves, scales and
    /// fades this one, and the vortex goes along.
    /// </summary>
    private Image m_Portal = null!;
    private Image m_PortalImage = null!;
    private PortalSwirl m_Swirl = null!;
    private Node m_AnimsRoot = null!;
    private Effect m_ParticleSystem = null!;
    private Box m_Bg = null!;
    private Image m_EndImg = null!;

    /// <summary>The night over the base that the closed portal leaves behind, rising out of the dark.</summary>
    private Image m_EndSky = null!;
    private Node m_EndRoot = null!;
    private Button m_SkipButton = null!;

    protected override SceneObject Layout()
    {
        // Made ahead of the stack because PortalSwirl has to sit on the vortex's own node. It sets
        // that node's rotation and scale each frame, so a scale tween belongs on m_Portal, where
        // the two do not overwrite each other.
        m_PortalImage = Picture("Portal_Vortex", PORTAL_SIZE).Named("Vortex");
        m_Swirl = m_PortalImage.node.Add<PortalSwirl>();
        return Stack(
                m_Bg = Swatch(Color.black).Named("Background").Fill().Blocking(),
                m_Portal = Glow(Theme.aurora.WithAlpha(0.6f), PORTAL_SIZE + 120).Named("Portal").Children(m_PortalImage),
                m_ParticleSystem = Effect.Create("PortalParticlesFX"),
                m_AnimsRoot = new Node("Heroes").Size(PORTAL_SIZE),
                m_EndRoot = Stack(
                        m_EndSky = Stretched("Backdrop_Night").Fill().Named("EndSky"),
                        Column(Space.l,
                                m_EndImg = Picture("Portal_End", 480).Named("EndImage"),
                                BannerTitle("时空之门已关闭".Translate()),
                                PrimaryButton("完成".Translate(), EndBtnClick).Named("EndTravel"))
                            .AlignItems(Align.Center).At(0, 0))
                    .Fill().Named("End"),
                m_SkipButton = QuietButton("跳过".Translate(), SkipToEnd).Small().Named("Skip")
                    .Anchor(Anchors.topRight, -Space.l, -Space.xl))
            .Fill();
    }
}
