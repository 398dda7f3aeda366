namespace Frostline.Game;

/// <summary>
/// The simulated publisher's cashier. It asks the player to confirm one order, tells the game's server of the payment
/// when the player pays, and only then answers the game.
/// </summary>
internal sealed partial class PublisherCashierDialog(
    int amount, string mark, string productName, OperateCenter.RechargeListener listener) : View
{
    private bool m_HasAnswered;

    public void Cancel()
    {
        if (m_HasAnswered) return;

        m_HasAnswered = true;
        PublisherService.instance.FinishRecharge(listener, false, PublisherService.Cancelled, "支付已取消");
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape)) Cancel();
    }

    private async Task PayAsync()
    {
        if (m_HasAnswered) return;

        m_HasAnswered = true;
        var reply = await TcbUtil.CallAsync(new PaidOrderRequest(mark, amount), triggerEvent: false);
        if (reply.succeed)
        {
            PublisherService.instance.FinishRecharge(listener, true, 0, "支付成功");
            return;
        }

        var code = reply.msg == TcbUtil.NetworkErrorHint ? PublisherService.NetworkError : PublisherService.Refused;
        PublisherService.instance.FinishRecharge(listener, false, code, $"支付失败：{reply.msg}");
    }
}
