/*
 * Runs the captcha form from showing to submission. While the panel is shown it follows a shared
 * countdown that enables or blocks the request button. Asking for a captcha and submitting both
 * check the fields, send through Reached and show the reply's message. A derived panel supplies
 * the texts, the request to send and what follows a success.
 */
namespace Frostline.Game;

/// <summary>What registration and the password reset share: a number, a captcha sent to it, and a password twice.</summary>
public abstract partial class CaptchaPanelBase : UISubPanelLimitedBase<AuthPanel>
{
    /// <summary>
    /// Non-null only between OnShow and OnHide, so a hidden panel no longer reacts to the
    /// countdown.
    /// </summary>
    private IDisposable? m_TimerAction;

    public void RequestCaptcha() => RequestCaptchaAsync().Forget();

    protected abstract string title { get; }

    protected abstract string submitText { get; }

    /// <summary>Sends the filled-in form, once the fields have been checked.</summary>
    protected abstract Task<SimpleResponse> SubmitAsync(string mobile, string captcha, string password, string password2);

    /// <summary>
    /// Runs only after a successful reply, with the values read before sending, even if the fields
    /// were edited during the wait.
    /// </summary>
    protected abstract void OnSubmitted(string mobile, string password);

    /// <summary>
    /// LoginPanel fills its fields from storage as it is shown, so credentials meant to appear
    /// there must be stored before this call.
    /// </summary>
    protected void BackToLogin()
    {
        Hide();
        parentPanel.ShowSubPanel<LoginPanel>();
    }

    protected override void OnShow()
    {
        parentPanel.SetMainContentActive(false);
        m_TimerAction = TcbUtil.captchaTimer.Subscribe(RefreshRequestStatus);
    }

    protected override void OnHide()
    {
        m_TimerAction?.Dispose();
        m_TimerAction = null;
    }

    /// <summary>
    /// At 42 the button is disabled and reads "42秒"; at 0 it is enabled and its caption returns.
    /// </summary>
    private void RefreshRequestStatus(int seconds)
    {
        m_RequestCaptchaButton.interactable = seconds == 0;
        m_TimerLabel.node.SetActive(seconds > 0);
        m_TimerLabel.text = seconds + "秒".Translate();
        m_RequestLabel.node.SetActive(seconds == 0);
    }

    private async Task RequestCaptchaAsync()
    {
        // Read once, so the notice after the wait is for the same number that the captcha was
        // requested for.
        var mobile = m_MobileInput.text;
        if (mobile.Length == 0)
        {
            HintMessagePanel.Show("手机号".TranslateAppend("不能为空"));
            return;
        }

        var reply = await Reached(() => TcbUtil.RequestSmsCaptchaAsync(mobile));
        HintMessagePanel.Show((reply.msg ?? "").Translate());
        if (reply.succeed) SmsNoticePanel.DeliverAsync(mobile).Forget();
    }

    protected void Submit() => SubmitFormAsync().Forget();

    /// <summary>The fields go as typed: a blank in a password is part of it.</summary>
    private async Task SubmitFormAsync()
    {
        var (mobile, captcha, password, password2) =
            (m_MobileInput.text, m_CaptchaInput.text, m_PasswordInput.text, m_Password2Input.text);
        // The arms are tried in order and only the first problem is reported: with no phone number
        // and two different passwords, the player hears about the number. The passwords are
        // compared only once both are filled in.
        string? problem = (mobile, captcha, password, password2) switch
        {
            ({ Length: 0 }, _, _, _) => "手机号".TranslateAppend("不能为空"),
            (_, { Length: 0 }, _, _) => "验证码".TranslateAppend("不能为空"),
            (_, _, { Length: 0 }, _) or (_, _, _, { Length: 0 }) => "密码".TranslateAppend("不能为空"),
            _ when password != password2 => "两次输入的密码不一致".Translate(),
            _ => null,
        };
        if (problem != null)
        {
            HintMessagePanel.Show(problem);
            return;
        }

        var reply = await Reached(() => SubmitAsync(mobile, captcha, password, password2));
        HintMessagePanel.Show((reply.msg ?? "").Translate());
        if (reply.succeed) OnSubmitted(mobile, password);
    }

    /// <summary>A server out of reach answers as a refusal would, so that the player hears of it.</summary>
    private static async Task<SimpleResponse> Reached(Func<Task<SimpleResponse>> send)
    {
        // Only a NetworkException becomes a failed reply; any other exception passes through to
        // the calling method.
        try
        {
            return await send();
        }
        catch (NetworkException e)
        {
            Log.Warning(e.Message);
            return SimpleResponse.FromError(TcbUtil.NetworkErrorHint);
        }
    }
}
