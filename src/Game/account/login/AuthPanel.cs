namespace Frostline.Game;

/// <summary>The login screen.</summary>
public sealed partial class AuthPanel : UIPanelBaseWithExtra
{
    public override AnimationType animationType => AnimationType.None;

    // TODO: the start-game flow and the other sub-panels.
    protected override Node Layout() =>
        Layers(Backdrop("Loading_Base"), Picture("Logo", 600, 340).At(Anchor.Top, 0, -160), SubPanels(Make<LoginEntryPanel>()));

    protected override void Update()
    {
        if (ApplicationManager.GetCancelButtonDown() && UIManager.Hide<MessageBox>() == null) MessageBox.QuitGame();
    }
}
