/*
 * Takes a code from the player and redeems it through the server. ConfirmAsync trims the input,
 * turns away an empty code or a used local one without a call, and applies the result once the
 * server accepts. A rejected code leaves the dialog open with its text, ready to be corrected.
 */
namespace Frostline.Game;

/// <summary>The redeem dialog of the settings window.</summary>
public sealed class SettingsExchangePanel : UISubPanelBase
{
    private InputField m_InputField = null!;
    private Button m_ConfirmButton = null!;
    private Node m_Description = null!;

    /// <summary>The code that the client knows itself; once redeemed it is refused without asking the server.</summary>
    public static string LOCAL_REDEEM_CODE => AppEnvironment.settings["Redeem:LocalCode"] is { Length: > 0 } code
        ? code
        : RedeemRules.DEFAULT_LOCAL_CODE;

    public InputField inputField => m_InputField;

    protected override void OnInit() => m_Description.SetActive(false);

    protected override SceneObject Layout() =>
        Popup("兑换码", Hide,
            Body("输入活动或礼包中获得的兑换码，领取对应奖励。").Tinted(Theme.muted).Centered(),
            m_InputField = TextInput("请输入兑换码", Glyphs.TicketPercent, characterLimit: 32).Named("Code"),
            m_Description = Caption("每个兑换码每个账号只能使用一次").Centered().Named("Description").node,
            Actions(
                QuietButton("取消", Hide).Named("Cancel").MinWidth(200),
                m_ConfirmButton = PrimaryButton("兑换", ConfirmAsync).Named("Confirm")));

    private async Task ConfirmAsync()
    {
        var code = m_InputField.text.Trim();
        if (code.Length == 0)
        {
            HintMessagePanel.Show("兑换码为空".Translate());
            return;
        }

        var flags = GameData.current.flags;
        // The comparison is exact, including case. A local code that has not been used still goes
        // to the server.
        var isLocal = code == LOCAL_REDEEM_CODE;
        if (isLocal && flags.localRedeemCodeUsed)
        {
            HintMessagePanel.Show("兑换码已使用".Translate());
            return;
        }

        var reply = await TcbUtil.CallAsync<RedeemResult>(new UseRedeemCodeRequest(code));
        // A success without data counts as a failure, because everything below reads the result.
        if (!reply.succeed || reply.data is not { } result)
        {
            HintMessagePanel.Show(reply.msg);
            return;
        }

        m_InputField.text = "";
        Hide();
        // Set only after the server has accepted, so a failed attempt can be repeated.
        if (isLocal) flags.localRedeemCodeUsed = true;
        // A pass code does not end the method: badges in the same result are shown too.
        if (result.type == RedeemRules.PASS_CHECK)
        {
            flags.snowFoxPassBought = true;
            HintMessagePanel.Show("已为您补发雪狐通行证");
        }

        if (result.snowFoxBadge > 0)
        {
            (await UIManager.ShowAsync<CurrencyReceivedPanel>())?.SetContent(CurrencyType.SnowFoxBadge, result.snowFoxBadge);
        }
    }
}
