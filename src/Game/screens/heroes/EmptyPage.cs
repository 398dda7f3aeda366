namespace Frostline.Game;

/// <summary>A tab page with no behaviour of its own: what it shows belongs to its panel, and fills the page.</summary>
public sealed class EmptyPage(SceneObject content) : UIPageBase
{
    protected override SceneObject Layout() => Column(Space.m, content.Grow()).Fill();
}
