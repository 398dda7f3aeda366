namespace Frostline.Game;

/// <summary>The campaign screen.</summary>
public sealed partial class BattleEntrancePanel : UIPanelBaseWithExtra
{
    // TODO: show or hide the chapter map.
    public void SetWindowActive(bool active)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
