/*
 * Lays out the cashier's window for one order, with its product, receiving role, order number and
 * price above the two buttons.
 */
namespace Frostline.Game;

internal sealed partial class PublisherCashierDialog
{
    /// <summary>
    /// Closing and the cancel button share Cancel. It and PayAsync check the same flag, so
    /// whichever comes first settles the order and later taps do nothing.
    /// </summary>
    protected override SceneObject Layout() =>
        Popup("发行商收银台", Cancel,
            Row(Space.s, Tag("模拟", Theme.aurora), Caption("本窗口模拟发行商的支付服务，不会产生任何真实扣款").Grow()),
            Well(
                Row(Space.s, Caption("商品").Grow(), Body(productName).Bold().OneLine().Named("ProductName")),
                Row(Space.s, Caption("到账角色").Grow(), Caption(TcbUtil.userData.username).Tinted(Theme.text).OneLine()),
                Row(Space.s, Caption("订单号").Grow(), Caption(mark).Tinted(Theme.text).OneLine().Named("OrderMark")),
                Rule(),
                Row(Space.s, Caption("应付金额").Grow(), Amount($"¥{amount}").FontSize(Theme.TitleSize).Named("Price"))),
            Actions(
                QuietButton("取消", Cancel).Named("CancelPay"),
                PrimaryButton("确认支付", PayAsync).Named("ConfirmPay")))
        .Named(nameof(PublisherCashierDialog));
}
