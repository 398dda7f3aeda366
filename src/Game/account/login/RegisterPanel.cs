namespace Frostline.Game;

/// <summary>Makes a phone account. It does not sign in: the login that follows is filled in already.</summary>
public sealed class RegisterPanel : CaptchaPanelBase
{
    public void Register() => Submit();

    protected override string title => "注册账号";

    protected override string submitText => "注册";

    protected override Task<SimpleResponse> SubmitAsync(string mobile, string captcha, string password, string password2) =>
        TcbUtil.RegisterAsync(mobile, captcha, password, password2);

    protected override void OnSubmitted(string mobile, string password)
    {
        ProtectedStorage.Set(LoginPanel.ACCOUNT_KEY, mobile);
        ProtectedStorage.Set(LoginPanel.PASSWORD_KEY, password);
        BackToLogin();
    }
}
