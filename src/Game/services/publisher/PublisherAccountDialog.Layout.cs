/*
 * Lays out the account window: an optional notice, then the remembered accounts or an empty state,
 * then the buttons. Each way out ends in Answer, which accepts only the first.
 */
namespace Frostline.Game;

internal sealed partial class PublisherAccountDialog
{
    private const int ShownAccounts = 5;
    /// <summary>
    /// A minimum for each row, and also the measure for the list's height: five rows, each with its
    /// gap, fit before it scrolls.
    /// </summary>
    private const float RowHeight = 96;

    protected override SceneObject Layout() =>
        Popup(title, Cancel,
            Row(Space.s, Tag("模拟", Theme.aurora), Caption("本窗口模拟发行商的账号服务").Grow()),
            Caption("账号只保存在这台设备上，不会连接任何真实的服务，也不需要手机号或实名信息。").LineHeight(1.4f),
            notice == null ? null : Row(Space.s, Glyph(Glyphs.WifiOff, 36).Tinted(Theme.danger), Body(notice).Tinted(Theme.danger).Grow())
                .Named("Notice"),
            accounts.Count == 0
                ? EmptyState("这台设备上还没有发行商账号\n一键注册即可开始")
                : Column(Space.s,
                    SectionHeader("选择已有账号"),
                    Scroll(Column(Space.s, accounts.Select(AccountRow))).MaxHeight(ShownAccounts * (RowHeight + Space.s))),
            Actions(
                QuietButton("取消", Cancel).Named("Cancel"),
                PrimaryButton("一键注册", CreateAccount).Named("CreateAccount")))
        .Named(nameof(PublisherAccountDialog));

    /// <summary>
    /// The row shows nick and name, but a tap passes on the whole account, whose uid is what gets
    /// authorized.
    /// </summary>
    private Button AccountRow(PublisherAccount account) =>
        ListRow(
                Glyph(Glyphs.AccountCircle, 56).Tinted(Theme.ice),
                Column(Space.xs, Body(account.nick).Bold().OneLine(), Caption($"账号 {account.name}").OneLine()).Grow(),
                Glyph(Glyphs.ChevronRight, 40).Tinted(Theme.muted))
            .MinHeight(RowHeight).Named(account.nick).Tappable(() => Answer(account));
}
