/*
 * Starts each way of signing in and brings the results together. The publisher, WeChat and Apple
 * paths first obtain an identity from their platform, then pass a server login or an error text to
 * FinishAsync. That method ends in the parent's success handling, the update hint, or an error
 * message with this panel shown again. The phone number path only switches to LoginPanel.
 */
namespace Frostline.Game;

/// <summary>Offers the ways to sign in: the publisher's account, and behind a setting WeChat, Apple and a phone number.</summary>
public sealed partial class LoginEntryPanel : UISubPanelLimitedBase<AuthPanel>
{
    /// <summary>Shows the ways in that the published game keeps hidden.</summary>
    public const string AllMethodsSetting = "Login:AllMethods";

    private string m_ErrorText = "";

    /// <summary>
    /// A value that does not parse as a boolean counts as off.
    /// </summary>
    private static bool showsAllMethods => bool.TryParse(AppEnvironment.settings[AllMethodsSetting], out var shows) && shows;

    public void LoginWithKivo(bool switchAccount) => LoginWithKivoAsync(switchAccount).Forget();

    /// <summary>
    /// Nothing is sent until the player confirms the dialog; the code from the WeChat step then
    /// becomes the argument of the server login.
    /// </summary>
    public void LoginWithWechat() => ConfirmSimulated("微信", () => EnterAsync(WechatUtil.SendLoginRequestAsync,
        code => TcbUtil.LoginWithWechatAsync(code, TcbUtil.clientVersion, TcbUtil.deviceId)).Forget());

    public void SignInWithApple() => ConfirmSimulated("Apple", () => EnterAsync(StandInSocialLogin.AppleAsync,
        userInfo => TcbUtil.LoginWithAppleAsync(userInfo, TcbUtil.clientVersion, TcbUtil.deviceId)).Forget());

    public void LoginWithMobile()
    {
        parentPanel.ShowSubPanel<LoginPanel>();
        Hide();
    }

    protected override void OnInit()
    {
        m_IOSButtons.SetActive(showsAllMethods);
        m_NormalButtons.SetActive(showsAllMethods);
        m_KivoButtons.SetActive(true);
    }

    protected override void OnShow() => parentPanel.SetMainContentActive(false);

    private static void ConfirmSimulated(string service, Action onConfirm) =>
        MessageBox.Show($"模拟{service}登录", $"这是模拟的{service}授权，不会连接真实的{service}服务：将以这台设备上的模拟{service}账号登录。", onConfirm)
            .SetButtonText("授权登录", "取消".Translate());

    private async Task LoginWithKivoAsync(bool switchAccount)
    {
        // FinishAsync lifts this blocker, so both outcomes below have to end there.
        UIBlocker.Active("登录中".Translate());
        var (succeeded, resultCode, user) = switchAccount ? await OperateCenter.SwitchAccount() : await OperateCenter.LoginAsync();
        // A success without a user is handled as a failure, since the server login needs the
        // user's uid and state. A result code of 5 is then shown in the message, while 0 gives the
        // plain failure text.
        if (succeeded && user != null)
        {
            await FinishAsync(null, () => TcbUtil.LoginWithKivo(user.uid, user.state));
            return;
        }

        await FinishAsync(resultCode != 0 ? $"登录失败，错误码：{resultCode}" : "登录失败".Translate(), null);
    }

    /// <summary>
    /// Passes FinishAsync either an error or a server login, never both: a failed step with an
    /// empty result gets the general failure text, and a successful one hands its result to
    /// backendLogin.
    /// </summary>
    private async Task EnterAsync(Func<Task<(bool ok, string result)>> platformStep, Func<string, Task<SimpleResponse>> backendLogin)
    {
        UIBlocker.Active("登录中".Translate());
        var (ok, result) = await platformStep();
        await FinishAsync(
            ok ? null : (result.Length > 0 ? result : "登录失败".Translate()),
            ok ? () => backendLogin(result) : null);
    }

    /// <param name="platformError">Null when the platform's step succeeded.</param>
    private async Task FinishAsync(string? platformError, Func<Task<SimpleResponse>>? backendLogin)
    {
        UIBlocker.Deactive();
        // Hidden before the server is asked, so the panel stays out of sight during that wait and
        // returns only through the Show at the end.
        Hide();
        m_ErrorText = platformError ?? "";
        if (backendLogin != null)
        {
            var reply = await backendLogin();
            if (reply.succeed)
            {
                parentPanel.OnLoginSucceed();
                return;
            }

            if (reply.msg == AuthPanel.VERSION_MISMATCH_HINT)
            {
                // Returns without showing the panel again; the update hint takes the place of the
                // error message.
                AuthPanel.ShowUpdateHint();
                return;
            }

            // A refusal without a message must still reach the player, or the screen is left with no way on.
            m_ErrorText = string.IsNullOrEmpty(reply.msg) ? "登录失败".Translate() : reply.msg;
        }

        if (m_ErrorText.Length == 0) return;

        HintMessagePanel.Show(m_ErrorText);
        Show();
    }
}
