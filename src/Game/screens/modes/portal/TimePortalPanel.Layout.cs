/*
 * Builds the node tree of the time portal popup and keeps references to the parts that change
 * later. The fields are assigned inside the layout expression itself, so they hold null until
 * Layout has run. OnRefresh then fills the labels and the bar, and the travel button leads to
 * OnTravelBtnClick. The confirm and animation panels are made here as sub-panels, which is how the
 * click handler can show one by its type.
 */
namespace Frostline.Game;

public sealed partial class TimePortalPanel
{
    private const float PORTAL_SIZE = 360;

    private Label m_SpaceTimeLevelLabel = null!;
    private Label m_ExpLabel = null!;
    private Label m_CrystalCountLabel = null!;
    private ProgressBar m_Slider = null!;
    private Button m_TravelBtn = null!;

    /// <summary>
    /// The glow is given 440 against the picture's 360 while the stack stays 360 high, so the halo
    /// takes no extra room in the popup.
    /// </summary>
    protected override Node Layout() =>
        Popup("时空之门".Translate(), HideSelf,
                Stack(
                        Glow(Theme.aurora.WithAlpha(0.5f), PORTAL_SIZE + 80),
                        Picture("Portal_Vortex", PORTAL_SIZE).Named("Portal"))
                    .Height(PORTAL_SIZE),
                Well(
                    Row(Space.s,
                            Caption("时空等级".Translate()).OneLine().Grow(),
                            m_SpaceTimeLevelLabel = Heading().Tinted(Theme.aurora).OneLine().Named("SpaceTimeLevel"))
                        .AlignItems(Align.Center),
                    Row(Space.s,
                            (m_Slider = Progress(Theme.aurora, withLabel: false)).Grow(),
                            m_ExpLabel = Body().Bold().OneLine().Named("Exp"))
                        .AlignItems(Align.Center),
                    Rule(),
                    Row(Space.s,
                            Picture("Icon_未净化的时空结晶", 48),
                            Caption("未净化的时空结晶".Translate()).OneLine().Grow(),
                            m_CrystalCountLabel = Amount().OneLine().Named("CrystalCount"))
                        .AlignItems(Align.Center)),
                Caption("穿越说明".Translate()).Centered(),
                Actions(m_TravelBtn = PrimaryButton("穿越".Translate(), OnTravelBtnClick).WithGlyph(Glyphs.Orbit).Named("Travel")))
            .WithSubPanels(Make<TimePortalConfirmPanel>(), Make<TimePortalAnimationPanel>());
}
