/*
 * Lays out the account and password form, with links to registration and password reset above the
 * back and login buttons. The two input fields are kept because OnShow fills them and LoginAsync
 * reads them.
 */
namespace Frostline.Game;

public sealed partial class LoginPanel
{
    private InputField m_AccountInput = null!;
    private InputField m_PasswordInput = null!;
    private Button m_LoginButton = null!;

    protected override SceneObject Layout() =>
        Popup("手机号登录", Back,
            m_AccountInput = TextInput("手机号或昵称", Glyphs.Cellphone, AccountRules.MaxNameLength).Named("Account"),
            m_PasswordInput = TextInput("密码", Glyphs.Lock, AccountRules.MaxPasswordLength, isPassword: true).Named("Password"),
            CenteredRow(Space.xl,
                LinkButton("注册账号", OpenRegister).Named("OpenRegister"),
                LinkButton("忘记密码", OpenResetPassword).Named("OpenReset")),
            Actions(
                QuietButton("返回", Back).Named("Back"),
                m_LoginButton = PrimaryButton("登录", Login).Named("Login")))
        .Having(new InputFieldSwitcher());
}
