namespace Frostline.Game;

/// <summary>Offers the ways to sign in.</summary>
public sealed partial class LoginEntryPanel : UISubPanelLimitedBase<AuthPanel>
{
    // TODO: sign in through the publisher's account service.
    public void LoginWithKivo(bool switchAccount) { }

    // TODO: the login methods.
    protected override Node Layout() => Popup("登录", Hide);
}
