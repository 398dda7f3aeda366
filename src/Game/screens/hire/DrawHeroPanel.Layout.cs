namespace Frostline.Game;

public sealed partial class DrawHeroPanel
{
    private const float ReelWidth = 480;
    private const float ReelHeight = 200;
    private const float HeadingHeight = 56;
    private const float ReelEdgeHeight = 64;

    private Node m_Mask = null!;
    private Image m_Rays = null!;
    private Image m_Glow = null!;

    protected override Node Layout() =>
        Overlay(null,
            (m_Rays = Rays(Theme.ice.WithAlpha(0.4f), 900)).At(0, 40),
            (m_Glow = Glow(Theme.gold.WithAlpha(0.6f), 620)).At(0, 40),
            // The heading sits inside the crate: over the dimmed screen it would cross the titles of the page behind.
            Column(Space.l,
                    Stack(
                            Stretched("Frame_Window").Fill(-24),
                            Stretched("Frame_Aurora").Height(120).DockTop(2, sides: Space.m),
                            Column(Space.s,
                                Heading("正在联络候选队员…".Translate()).Centered().AlignSelf(Align.Center),
                                Stack(Swatch(Theme.night, 20).Fill(), (m_Mask = new Node("Reels").Size(ReelWidth, ReelHeight)
                                        .Having(new Mask()).At(0, 0)),
                                        ReelEdge(isTop: true), ReelEdge(isTop: false))
                                    .Size(ReelWidth + Space.l, ReelHeight + Space.l),
                                Row(Space.s, Glyph(Glyphs.Waveform, 32).Tinted(Theme.ice), Caption("信号解析中".Translate()).Tinted(Theme.ice))
                                    .AlignSelf(Align.Center)))
                        .Padding(Space.xl)
                        .Size(ReelWidth + 2 * Space.xl + Space.l, ReelHeight + 2 * Space.xl + HeadingHeight + 80))
                .AlignItems(Align.Center).At(0, 40));

    /// <summary>
    /// The window's dark fading over the reels' ends, so that a card rolls in and out of sight like one on a drum rather than
    /// being sliced by the window.
    /// </summary>
    private static Image ReelEdge(bool isTop)
    {
        var (border, rest) = (Space.l / 2, Space.l / 2 + ReelHeight - ReelEdgeHeight);
        var shade = Shade(Theme.night).Fill(border, isTop ? border : rest, border, isTop ? rest : border);
        if (isTop) shade.node.scale = new Vector2(1, -1);
        return shade;
    }

    /// <summary>The light behind the crate breathes and the rays turn while the reels spin.</summary>
    private void PlayGlow()
    {
        m_Rays.node.KillTweens();
        m_Glow.node.KillTweens();
        m_Rays.node.rotation = 0;
        m_Rays.node.TweenRotation(-360, 12).Eased(Ease.Linear).Looped();
        m_Glow.node.scale = new Vector2(0.85f);
        m_Glow.node.TweenScale(1.1f, 0.6f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }
}
