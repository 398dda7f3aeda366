namespace Frostline.Game;

/// <summary>Room kept for part modification; its tab stays locked.</summary>
public sealed class PartModificationPage : UIPageBase
{
    protected override SceneObject Layout() => Column(0).Grow();
}
