namespace Frostline.Game;

/// <summary>Sets a new password with a captcha alone. The stored credentials stay as they were.</summary>
public sealed class ResetPasswordPanel : CaptchaPanelBase
{
    public void ResetPassword() => Submit();

    protected override string title => "重置密码";

    protected override string submitText => "重置";

    protected override Task<SimpleResponse> SubmitAsync(string mobile, string captcha, string password, string password2) =>
        TcbUtil.ModifyPassword(mobile, captcha, null, password);

    protected override void OnSubmitted(string mobile, string password) => BackToLogin();
}
