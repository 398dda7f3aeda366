/*
 * Signs in with an account and password, and leads to registration, password reset or back to the
 * entry panel. Showing the panel fills both fields from protected storage, and a successful login
 * writes them back there. Each move to another panel hides this one first.
 */
namespace Frostline.Game;

/// <summary>Signs in with a phone number, or a nickname, and a password.</summary>
public sealed partial class LoginPanel : UISubPanelLimitedBase<AuthPanel>
{
    /// <summary>
    /// RegisterPanel writes under the same two keys, which is how a new account appears here
    /// already filled in.
    /// </summary>
    public const string ACCOUNT_KEY = "account";
    public const string PASSWORD_KEY = "password";

    public void Login() => LoginAsync().Forget();

    public void Back()
    {
        Hide();
        parentPanel.ShowSubPanel<LoginEntryPanel>();
    }

    protected override void OnShow()
    {
        parentPanel.SetMainContentActive(false);
        // Nothing stored under a key gives an empty field.
        m_AccountInput.text = ProtectedStorage.Get(ACCOUNT_KEY) ?? "";
        m_PasswordInput.text = ProtectedStorage.Get(PASSWORD_KEY) ?? "";
    }

    private void OpenRegister()
    {
        Hide();
        parentPanel.ShowSubPanel<RegisterPanel>();
    }

    private void OpenResetPassword()
    {
        Hide();
        parentPanel.ShowSubPanel<ResetPasswordPanel>();
    }

    private async Task LoginAsync()
    {
        var (account, password) = (m_AccountInput.text.Trim(), m_PasswordInput.text.Trim());
        if (account.Length == 0)
        {
            HintMessagePanel.Show("账号不能为空".Translate());
            return;
        }

        if (password.Length == 0)
        {
            HintMessagePanel.Show("密码不能为空".Translate());
            return;
        }

        HintMessagePanel.Show("登录中".Translate());
        var reply = await TcbUtil.LoginAsync(account, password, TcbUtil.clientVersion, TcbUtil.deviceId);
        if (reply.succeed)
        {
            // Stored only once the server has accepted them, so a failed attempt leaves the
            // earlier pair in place.
            ProtectedStorage.Set(ACCOUNT_KEY, account);
            ProtectedStorage.Set(PASSWORD_KEY, password);
            parentPanel.OnLoginSucceed();
            Hide();
        }
        else if (reply.msg == AuthPanel.VERSION_MISMATCH_HINT)
        {
            AuthPanel.ShowUpdateHint();
        }
        else
        {
            // The panel stays open with its fields unchanged, so the player can correct them and
            // try again.
            HintMessagePanel.Show((reply.msg ?? "").Translate(), HintLevel.Error);
        }
    }
}
