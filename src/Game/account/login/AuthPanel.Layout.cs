/*
 * Builds the login screen's node tree and keeps the nodes that the panel's logic changes later.
 * The connecting line (m_InitBlock) and the signed-in controls (m_MainContent) are separate
 * blocks, so InitializeAsync can show the first while it hides the second. The sign-in,
 * registration, password and privacy windows are made here as sub-panels, which the logic opens
 * with ShowSubPanel.
 */
namespace Frostline.Game;

public sealed partial class AuthPanel
{
    /// <summary>
    /// Length of one brightening and fading. AuroraSway derives the sideways period from it as
    /// well: 7 × 1.7 = 11.9 seconds.
    /// </summary>
    private const float AuroraBreathSeconds = 7;
    /// <summary>
    /// Serves both as the sway's reach to either side and, negated, as the side offsets of the
    /// fill, so the layer's overhang grows with its movement.
    /// </summary>
    private const float AuroraDrift = 36;

    private Node m_MainContent = null!;
    private Button m_LogoutButton = null!;
    private Button m_StartGameButton = null!;
    private Label m_VersionLabel = null!;
    private Node m_InitBlock = null!;
    /// <summary>
    /// The link id in this label's text has to equal PrivacyPolicyLink, or a click on it opens
    /// nothing.
    /// </summary>
    private Label m_PrivacyPolicyLabel = null!;
    private Toggle m_PrivacyPolicyToggle = null!;
    /// <summary>
    /// Filled only when SetMainContentActive switches the content on.
    /// </summary>
    private Label m_UserLabel = null!;

    protected override Node Layout() =>
        Stack(
                Backdrop("Login_Sky"),
                Aurora(),
                Stretched("Login_Base").Named("Base").Fill(),
                Picture("Logo", 600, 340).Anchor(Anchors.top, 0, -150),
                m_InitBlock = CenteredRow(Space.xs, Body("正在连接基地"), Body().Having(new AutoTyper()).Width(40))
                    .Named("InitBlock").Anchor(Anchors.bottom, 0, 220),
                m_MainContent = Stack(
                        Pill(Glyph(Glyphs.AccountCircle, 32).Tinted(Theme.ice), m_UserLabel = Body().OneLine().MaxWidth(360))
                            .Named("User").Anchor(Anchors.topLeft, Space.l, -Space.l),
                        m_LogoutButton = FeatureButton(Glyph(Glyphs.Logout, 44), "登出", Logout).Named("Logout")
                            .Anchor(Anchors.topRight, -Space.l, -Space.m),
                        Column(Space.l,
                                m_StartGameButton = PrimaryButton("开始游戏", OnStartGameButtonClick).Large().Named("StartGame"),
                                CenteredRow(Space.xs,
                                    m_PrivacyPolicyToggle = CheckBox("").Named("PrivacyToggle"),
                                    m_PrivacyPolicyLabel = Caption(
                                            "我已阅读并同意<link=PrivacyPolicy><color=#5FD4FF><u>《用户协议与隐私政策》</u></color></link>")
                                        .Tinted(Theme.text).Named("PrivacyLine")))
                            .Anchor(Anchors.bottom, 0, 150))
                    .Named("MainContent").Fill(),
                m_VersionLabel = Caption().RightAligned().Anchor(Anchors.bottomRight, -Space.l, Space.m))
            .Fill()
            .WithSubPanels(
                Make<LoginEntryPanel>(), Make<LoginPanel>(), Make<RegisterPanel>(), Make<ResetPasswordPanel>(),
                Make<PrivacyPolicyPanel>());

    /// <summary>The lights breathe and drift slowly over the sky, and never quite stand still.</summary>
    private static Image Aurora() =>
        Stretched("Login_Aurora").Named("Aurora").Fill(-AuroraDrift, 0, -AuroraDrift, 0)
            .Having(new AuroraSway(AuroraDrift, AuroraBreathSeconds));
}
