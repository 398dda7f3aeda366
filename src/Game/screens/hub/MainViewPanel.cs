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

    // TODO: select the tab that hosts the panel, or show the panel over the home tab.
    public static void SwitchToPage(string attachedPanelName)
    {
    }

    // TODO: refresh every red dot, and the promotion dot at each report of DataBridge.characterDataNotifier.
    public static void RefreshRedDot()
    {
    }

    // TODO: maps, top bar, tabs and feature buttons.
    protected override Node Layout() => Stack(Backdrop("Loading_Base"));
}
