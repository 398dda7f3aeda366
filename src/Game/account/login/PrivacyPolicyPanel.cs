/*
 * Shows the policy text and records the player's consent on confirmation. Closing the popup
 * instead only hides it and changes neither flag.
 */
namespace Frostline.Game;

/// <summary>The user agreement and privacy policy; confirming it counts as having read it and agreeing to it.</summary>
public sealed class PrivacyPolicyPanel : UISubPanelLimitedBase<AuthPanel>
{
    private Button m_ConfirmButton = null!;

    public void OnConfirmButtonClick()
    {
        var user = TcbUtil.userData;
        // Viewed and agreed are tested separately, so a user with only one of them set sends just
        // the other, and confirming again sends nothing.
        if (!user.privacyPolicyViewed)
        {
            // Set locally without waiting for the server's reply.
            user.privacyPolicyViewed = true;
            TcbUtil.CallAsync(new ViewPrivacyPolicyRequest(), triggerEvent: false).Forget();
        }

        if (!user.privacyPolicyAgreed)
        {
            user.privacyPolicyAgreed = true;
            parentPanel.UploadPrivacyPolicyAgreedStatus();
            parentPanel.RefreshPrivacyPolicyToggle();
        }

        Hide();
    }

    protected override SceneObject Layout() =>
        Popup("用户协议与隐私政策", Hide,
                Scroll(Body(Assets.Load<string>("PrivacyPolicy") ?? "").FontSize(22).LineHeight(1.5f).Padding(Space.s)).Grow(),
                Actions(m_ConfirmButton = PrimaryButton("同意并继续", OnConfirmButtonClick).Named("Confirm")))
            .Tall(980);
}
