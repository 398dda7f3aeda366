namespace Frostline.Game;

/// <summary>The hub.</summary>
public sealed partial class MainViewPanel : UIPanelBase
{
    public override UILayer layer => UILayer.Fixed;

    public override AnimationType animationType => AnimationType.None;

    // TODO: refresh the lockable buttons, the maps and the red dots.
    public void CheckUnlock()
    {
    }

    // TODO: maps, top bar, tabs and feature buttons.
    protected override Node Layout() => Stack(Backdrop("Loading_Base"));
}
