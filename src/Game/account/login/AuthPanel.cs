namespace Frostline.Game;

/// <summary>The login screen.</summary>
public sealed partial class AuthPanel : UIPanelBaseWithExtra
{
    public override AnimationType animationType => AnimationType.None;

    // TODO: the start-game flow and the other sub-panels.
    protected override Node Layout() =>
        Stack(Backdrop("Loading_Base"), Picture("Logo", 600, 340).Anchor(Anchors.top, 0, -160)).WithSubPanels(Make<LoginEntryPanel>());

    protected override void Update()
    {
        if (ApplicationManager.GetCancelButtonDown() && UIManager.Hide<MessageBox>() == null) MessageBox.QuitGame();
    }
}
