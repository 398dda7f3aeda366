/*
 * Builds the form that the derived panels share: a phone number, a captcha beside its request
 * button, a password twice, and the back and submit buttons. Layout and CaptchaButton assign the
 * control fields while they compose the tree. The class's submit, request and timer code reads
 * those fields, so the layout has to exist before the panel is shown.
 */
namespace Frostline.Game;

public abstract partial class CaptchaPanelBase
{
    private const int CaptchaDigits = 6;

    private InputField m_MobileInput = null!;
    private InputField m_CaptchaInput = null!;
    private InputField m_PasswordInput = null!;
    private InputField m_Password2Input = null!;
    private Button m_RequestCaptchaButton = null!;
    private Label m_TimerLabel = null!;
    private Label m_RequestLabel = null!;

    protected override SceneObject Layout() =>
        Popup(title, BackToLogin,
            m_MobileInput = TextInput("手机号", Glyphs.Cellphone, AccountRules.MobileLength).Named("Mobile"),
            Row(Space.m,
                m_CaptchaInput = TextInput("验证码", Glyphs.ShieldKey, CaptchaDigits).Named("Captcha").Grow(),
                CaptchaButton()),
            m_PasswordInput = TextInput(
                    $"密码（{AccountRules.MinPasswordLength}到{AccountRules.MaxPasswordLength}位）", Glyphs.Lock,
                    AccountRules.MaxPasswordLength, isPassword: true)
                .Named("Password"),
            m_Password2Input = TextInput("再次输入密码", Glyphs.LockCheck, AccountRules.MaxPasswordLength, isPassword: true)
                .Named("Password2"),
            Actions(
                QuietButton("返回", BackToLogin).Named("Back"),
                PrimaryButton(submitText, Submit).Named("Submit")))
        .Having(new InputFieldSwitcher());

    /// <summary>Says "获取验证码" when a code may be asked for, and counts the seconds down when not.</summary>
    private Button CaptchaButton()
    {
        m_RequestCaptchaButton = SecondaryButton("获取验证码", RequestCaptcha).Named("RequestCaptcha").MinWidth(200);
        m_RequestLabel = m_RequestCaptchaButton.label;
        // Starts inactive so that the button first shows its own caption; RefreshRequestStatus
        // later swaps the two labels.
        m_TimerLabel = Body().Bold().Centered().Named("Timer").Active(false);
        // Added beside the caption, not under it, because deactivating the caption's node would
        // hide a child of it too.
        m_RequestLabel.node.parent!.AddChild(m_TimerLabel);
        return m_RequestCaptchaButton;
    }
}
