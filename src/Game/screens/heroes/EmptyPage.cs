namespace Frostline.Game;

/// <summary>A tab page with no behaviour of its own: what it shows belongs to its panel.</summary>
public sealed class EmptyPage(SceneObject content) : UIPageBase
{
    protected override SceneObject Layout() => Column(Space.m, content).Fill();
}
