namespace Frostline.Game;

/// <summary>The HUD of the driving mini-game.</summary>
public sealed partial class DrivingGamePanel : UIPanelBaseWithExtra
{
    // TODO: let the pointer through, or stop it.
    public void SetGraphicRaycasterEnabled(bool enabled)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
