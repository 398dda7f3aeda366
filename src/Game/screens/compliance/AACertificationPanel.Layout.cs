/*
 * Builds the real-name popup with two faces in one tree: the notice, two inputs and submit button
 * for a player still to be certified, and the identified hint for one who already is. OnShow
 * switches between them and fills the identity label, so a control added to either face needs its
 * own line there. The fields are null until Layout has run.
 */
namespace Frostline.Game;

public sealed partial class AACertificationPanel
{
    private const int MaxNameLength = 20;
    /// <summary>
    /// Caps what can be typed; Submit still trims the text and has IdCardUtil check it.
    /// </summary>
    private const int IdCardLength = 18;

    private Button m_ConfirmButton = null!;
    private InputField m_NameInput = null!;
    private InputField m_IdCardInput = null!;
    private Node m_IdentifiedHint = null!;
    private Node m_FormNotice = null!;
    private Label m_IdentifiedLabel = null!;

    protected override SceneObject Layout() =>
        Popup("实名认证".Translate(), Hide,
            m_FormNotice = Column(Space.s,
                Row(Space.s, Tag("模拟", Theme.aurora), Caption("本窗口模拟实名认证服务，不会连接真实的认证系统").Grow()),
                Caption("根据国家相关规定，游戏用户需使用有效身份证件进行实名登记。未成年人的游戏时间和充值金额将受到限制。")
                    .LineHeight(1.4f)).Named("Notice"),
            m_NameInput = TextInput("真实姓名", Glyphs.Account, MaxNameLength).Named("RealName"),
            m_IdCardInput = TextInput("身份证号码", Glyphs.CardAccountDetails, IdCardLength).Named("IdCard"),
            m_IdentifiedHint = Column(Space.m,
                    Stack(Glow(Theme.success.WithAlpha(0.35f), 200), Glyph(Glyphs.AccountCheck, 96).Tinted(Theme.success))
                        .Height(140),
                    Heading("您已完成实名认证").Centered(),
                    m_IdentifiedLabel = Body().Tinted(Theme.muted).Centered().OneLine().Named("Identity"))
                .Named("Identified"),
            Actions(m_ConfirmButton = PrimaryButton("提交认证".Translate(), Submit).Named("Submit")))
        .Having(new InputFieldSwitcher());
}
