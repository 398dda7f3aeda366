namespace Frostline.Game;

/// <summary>The arena screen.</summary>
public sealed partial class ArenaPanel : UIPanelBaseWithExtra
{
    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
