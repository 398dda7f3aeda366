/*
 * Builds the surface detection screen: an intro card with the detector count above a scrolling
 * column that starts empty. OnAwake fills that column with one SurfaceDetectItem per config row
 * and OnRefresh rewrites the count label, so Layout must have assigned both fields first.
 */
namespace Frostline.Game;

public sealed partial class SurfaceDetectPanel
{
    /// <summary>
    /// OnRefresh turns it to Theme.danger at a count of 0.
    /// </summary>
    private Label m_DetectorCountLabel = null!;
    private Node m_ItemSpawner = null!;

    protected override Node Layout() =>
        FullScreen("地表探测".Translate(), HideSelf,
                Card(
                    Row(Space.m,
                        Picture("Driving_SurfaceDetect", 240, 160),
                        Column(Space.xs,
                                Heading("冰原勘探".Translate()),
                                Caption("地表探测说明".Translate()),
                                Row(Space.s,
                                    Picture(ConfigLoader.FindItemConfig(MaterialData.DETECTOR_ID)?.iconPath, 44),
                                    Body("探测器".Translate()).Tinted(Theme.muted),
                                    m_DetectorCountLabel = Amount().OneLine().Named("DetectorCount")))
                            .Grow())),
                Scroll(m_ItemSpawner = Column(Space.m).Padding(0, Space.s).Named("Plans")).Grow())
            .WithBackdrop("Backdrop_Night");
}
