namespace Frostline.Game;

/// <summary>
/// The simulated phone's text message, dropped in from the top of the screen like a notification. Captchas reach the
/// player here, never through the log.
/// </summary>
public sealed class SmsNoticePanel : PhoneNoticePanel
{
    private Label m_ContentLabel = null!;
    private Label m_NumberLabel = null!;

    protected override float shownSeconds => 12;

    /// <summary>The code of the message, for whoever reads it off the screen.</summary>
    public string code { get; private set; } = "";

    /// <summary>Fetches the message that the number was sent, and shows it.</summary>
    public static async Task DeliverAsync(string mobile)
    {
        var sms = await StandInAccounts.ReadSmsAsync(mobile);
        if (!sms.succeed)
        {
            HintMessagePanel.Show((sms.msg ?? "").Translate(), HintLevel.Warning);
            return;
        }

        (await UIManager.ShowAsync<SmsNoticePanel>(blockEvent: false))?.SetContent(mobile, sms.data);
    }

    public SmsNoticePanel SetContent(string mobile, string captcha)
    {
        code = captcha;
        m_NumberLabel.text = $"发往 {mobile[..3]}****{mobile[^4..]}";
        m_ContentLabel.text = $"【霜线】你的验证码是 <b><color=#FFB347>{captcha}</color></b>，5分钟内有效。请勿将验证码告诉他人。";
        RestartHideTimer();
        return this;
    }

    protected override Node Layout() =>
        NoticeCard(
            Row(Space.s,
                Glyph(Glyphs.MessageText, 32).Tinted(Theme.success),
                Caption("短信").Tinted(Theme.text).Bold(),
                Tag("模拟", Theme.aurora),
                Spacer(),
                m_NumberLabel = Caption()),
            m_ContentLabel = Body().LineHeight(1.4f));
}
