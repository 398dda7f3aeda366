namespace Frostline.Game;

/// <summary>The screen of the cold area and the three trainings.</summary>
public sealed partial class EdgeZonePanel : UIPanelBaseWithExtra
{
    public static EdgeZoneType currentZoneType { get; set; }

    // TODO: rebuild the list of areas.
    public void RefreshZoneList()
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
