/*
 * Builds the popup that states a limit, and keeps the parts whose text or visibility changes per
 * hint. SetContent, OnConfirm and OnShow write into these fields, so Layout must have run before
 * them.
 */
namespace Frostline.Game;

public sealed partial class AAHintPanel
{
    private Label m_ContentLabel = null!;
    private Button m_ConfirmButton = null!;
    private Button m_CertificationButton = null!;
    private Label m_ConfirmLabel = null!;

    // Modal on purpose: a limit must be confirmed, so there is no close button and no tap beside it.
    protected override SceneObject Layout()
    {
        var layout = Popup("健康游戏提示".Translate(), null,
            Stack(
                    Glow(Theme.ice.WithAlpha(0.35f), 200),
                    Glyph(Glyphs.AccountChild, 96).Tinted(Theme.ice))
                .Height(140),
            Well(m_ContentLabel = Body().LineHeight(1.5f).Named("Content")).Padding(Space.l),
            Actions(
                m_CertificationButton = SecondaryButton("实名认证".Translate(), OpenCertification)
                    .WithGlyph(Glyphs.CardAccountDetails).Named("Certify"),
                m_ConfirmButton = PrimaryButton(DefaultConfirmText, Confirm).Named("Confirm")));
        // Kept apart from the button because OnShow resets this text to the default and OnConfirm
        // may replace it afterwards.
        m_ConfirmLabel = m_ConfirmButton.label;
        return layout;
    }
}
