/*
 * Builds the edge zone screen with the zone entrances and the area ladder filling one masked
 * stack. OnAwake places the ladder one SLIDE_DISTANCE to the right, and Slide moves both by the
 * same amount, so the mask hides whichever is off screen.
 */
namespace Frostline.Game;

public sealed partial class EdgeZonePanel
{
    private Node m_MainScrollViewRectTransform = null!;
    private CellSpawner<EdgeZoneItem> m_EdgeZoneItemSpawner = null!;
    private ColdAreaScrollView m_ListScrollView = null!;
    private Node m_ListScrollViewRectTransform = null!;
    private Label m_TitleLabel = null!;
    private Button m_BackButton = null!;

    protected override Node Layout()
    {
        var screen = FullScreen(m_TitleLabel = Title("边缘地带".Translate()), OnBackButtonClick,
                Stack(
                        m_MainScrollViewRectTransform = Scroll(
                                (m_EdgeZoneItemSpawner = Cells(Column(Space.m).Padding(0, Space.s), Make<EdgeZoneItem>)).node)
                            .Fill().Named("Zones").node,
                        m_ListScrollViewRectTransform = (m_ListScrollView = Make<ColdAreaScrollView>()).Fill().Named("Areas").node)
                    .Having(new Mask()).Grow())
            .WithBackdrop("Backdrop_Night")
            .WithSubPanels(Make<AreaInfomationPanel>());
        // The path must match the node names that FullScreen gives its header.
        m_BackButton = screen.Find("Frame/Header/Back")!.Require<Button>();
        return screen;
    }
}
