/*
 * Binds the service cards once in OnInit and afterwards only rereads their remaining days in
 * OnRefresh. ShowExp listens to the live experience value, so a write to DataBridge.logisticsExp
 * is enough to redraw the bar, the label, the dot and the redeem button. A redeem asks the server
 * first, then applies the rule to the local record, and finally waits a short while for the reward
 * mail.
 */
namespace Frostline.Game;

/// <summary>
/// The logistics services: three real-money subscriptions whose privileges the rest of the game reads, and the redeem of
/// logistics experience for more days of goods turnover.
/// </summary>
public sealed partial class LogisticsServicePage : UIPageBase
{
    /// <summary>
    /// Longest wait for the mail after a redeem. When it runs out, the redeem still stands and only
    /// the mail box stays closed.
    /// </summary>
    private const float MAIL_WAIT_SECONDS = 3;

    public static IReadOnlyList<LogisticsServiceConfig> logisticsServiceConfigs => LogisticsRules.logisticsServiceConfigs;

    public IReadOnlyList<LogisticsServiceItem> items => m_Items;

    public Button redeemButton => m_RedeemButton;

    public static int GetPrivilegeValue(PrivilegeType type) => LogisticsRules.GetPrivilegeValue(type);

    public static bool HasLogisticsCoordination() => LogisticsRules.HasLogisticsCoordination();

    public static bool CheckRedDot() => LogisticsRules.CanRedeem(GameData.current);

    protected override void OnInit()
    {
        for (var i = 0; i < m_Items.Length; i++) m_Items[i].config = logisticsServiceConfigs[i];
        DataBridge.logisticsExp.Subscribe(ShowExp).AddTo(this);
    }

    protected override void OnRefresh()
    {
        foreach (var item in m_Items) item.RefreshRemainDays();
        PutForwardFirstAvailable(m_Items.Select(item => item.buyButton));
    }

    private void ShowExp(int exp)
    {
        var isReached = exp >= LogisticsRules.REDEEM_EXP;
        m_ExpLabel.text = "后勤经验".Translate() + $"：{exp}/{LogisticsRules.REDEEM_EXP}";
        m_ExpLabel.Reached(isReached, Theme.text);
        // The cast keeps the fraction: whole-number division would show an empty bar until the
        // threshold is reached.
        m_ExpBar.value = (float)exp / LogisticsRules.REDEEM_EXP;
        m_ExpBar.color = isReached ? Theme.success : Theme.ice;
        // The dot asks the saved record and not exp, so the record has to change before the live
        // value does, as in OnRedeemButtonClick.
        m_RedDot.isShow = CheckRedDot();
        m_RedeemButton.Unavailable(isReached ? null : "后勤经验不足".Translate());
    }

    private static void ShowRedeemHelp() =>
        MessageBox.Show("免费兑换".Translate(), "免费兑换物资周转描述".Translate(), messageBoxType: MessageBoxType.Hint);

    private async Task OnRedeemButtonClick()
    {
        // Checked again on the click, so that a shortage is answered without a request to the
        // server.
        if (!LogisticsRules.CanRedeem(GameData.current))
        {
            HintMessagePanel.Show("后勤经验不足".Translate());
            return;
        }

        var reply = await TcbUtil.CallAsync(new RedeemLogisticsServiceRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        // The same rule as the server's; the balance goes through the live value so that its label follows.
        var record = GameData.current;
        LogisticsRules.Redeem(record);
        DataBridge.logisticsExp.Value = record.logisticsExp;
        // The redeemed days belong to one service, so only its card is reread; if no card shows
        // that service, nothing happens.
        m_Items.FirstOrDefault(item => item.config?.type == LogisticsRules.REDEEMED_SERVICE)?.RefreshRemainDays();
        MainViewPanel.RefreshRedDot();
        parentPanel?.Refresh();

        if (await WaitForMailAsync()) await LogisticsServiceItem.ViewNewestMailAsync();
    }

    /// <summary>The server's mail follows its reply; the channel may bring it a moment later, or not at all.</summary>
    private static async Task<bool> WaitForMailAsync()
    {
        var received = false;
        // The |= keeps an earlier hit: a later message of another kind must not set the flag back
        // to false.
        void OnMessage(IMessage message) => received |= message is Proto.Mail;

        var client = ProtobufWebSocketClient.main;
        using var stop = new CancellationTokenSource();
        client.OnProtobufMessageReceived += OnMessage;
        try
        {
            // Ends with whichever comes first, the mail or the time limit. The flag, not the
            // finished task, tells which it was.
            await Task.WhenAny(Wait.Until(() => received, stop.Token), Wait.RealSeconds(MAIL_WAIT_SECONDS, stop.Token));
            return received;
        }
        finally
        {
            client.OnProtobufMessageReceived -= OnMessage;
            // Stops the wait that lost the race, which would otherwise go on after the method has
            // returned.
            stop.Cancel();
        }
    }
}
