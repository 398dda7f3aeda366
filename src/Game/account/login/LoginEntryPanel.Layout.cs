/*
 * Lays out the sign-in choices in a window anchored to the bottom, as three groups of buttons: the
 * publisher's account, WeChat with phone number, and Apple. Each button only calls a login method
 * of the class.
 */
namespace Frostline.Game;

public sealed partial class LoginEntryPanel
{
    /// <summary>
    /// The groups are kept as nodes so that OnInit can switch a whole row or column at once; single
    /// buttons need no field.
    /// </summary>
    private Node m_KivoButtons = null!;
    private Node m_NormalButtons = null!;
    private Node m_IOSButtons = null!;

    protected override SceneObject Layout() =>
        Stack(
            Window(
                    PlateTitle("登录").Margin(top: Space.s),
                    m_KivoButtons = Column(Space.m,
                        PrimaryButton("发行商账号登录", () => LoginWithKivo(switchAccount: false)).Large().Named("KivoLogin"),
                        LinkButton("切换发行商账号", () => LoginWithKivo(switchAccount: true)).Named("SwitchKivo")).Named("KivoButtons"),
                    m_NormalButtons = CenteredRow(Space.m,
                        SecondaryButton("微信登录", LoginWithWechat).WithGlyph(Glyphs.Wechat).Named("WechatLogin"),
                        SecondaryButton("手机号登录", LoginWithMobile).WithGlyph(Glyphs.Cellphone).Named("MobileLogin"))
                        .Named("NormalButtons"),
                    m_IOSButtons = CenteredRow(Space.m,
                        SecondaryButton("通过 Apple 登录", SignInWithApple).WithGlyph(Glyphs.Apple).Named("AppleLogin"))
                        .Named("IOSButtons"),
                    Caption("账号服务均为模拟，数据只保存在本机与本地服务器").Centered())
                .Width(Theme.PopupWidth).Anchor(Anchors.bottom, 0, 96))
        .Fill();
}
