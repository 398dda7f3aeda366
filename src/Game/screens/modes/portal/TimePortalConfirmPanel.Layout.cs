/*
 * Builds the popup that asks the player to confirm a travel. The labels stay without text until
 * OnShow writes the foreseen outcome into them. Rules split the list into three groups: engine
 * time and starting level, what is kept, and what comes on top. Return only hides the popup, while
 * confirming runs OnConfirmBtnClick, which starts the travel and its animation.
 */
namespace Frostline.Game;

public sealed partial class TimePortalConfirmPanel
{
    /// <summary>
    /// Crystals appear twice, as a sentence here and as a bare amount in m_CountLabel; OnShow fills
    /// both from the same outcome.
    /// </summary>
    private Label m_CrystalNormalLabel = null!;
    private Label m_CountLabel = null!;
    private Label m_SpeedEngineTimeLabel = null!;
    private Label m_RemainGoldLabel = null!;
    private Label m_RemainExpBookLabel = null!;
    private Label m_StartLocationLabel = null!;
    private Label m_ExtraGoldLabel = null!;
    private Label m_ExtraExpBookLabel = null!;
    private Button m_ReturnBtn = null!;
    private Button m_ConfirmBtn = null!;

    protected override SceneObject Layout() =>
        Popup("确认穿越".Translate(), Hide,
            Row(Space.m,
                    Stack(Glow(Theme.aurora.WithAlpha(0.45f), 128), Picture("Icon_时空结晶", 96)).Size(128),
                    Column(Space.xs,
                            m_CrystalNormalLabel = Body().Bold().Named("CrystalNormal"),
                            m_CountLabel = Amount().FontSize(Theme.HeadingSize).OneLine().Named("Count"))
                        .Grow())
                .AlignItems(Align.Center),
            Well(
                Line(Glyphs.JetEngine, m_SpeedEngineTimeLabel = Body().OneLine().Named("SpeedEngineTime")),
                Line(Glyphs.MapMarker, m_StartLocationLabel = Body().OneLine().Named("StartLocation")),
                Rule(),
                Line(Glyphs.Wallet, m_RemainGoldLabel = Body().OneLine().Named("RemainGold")),
                Line(Glyphs.Wallet, m_RemainExpBookLabel = Body().OneLine().Named("RemainExpBook")),
                Rule(),
                Line(Glyphs.Record, m_ExtraGoldLabel = Body().Tinted(Theme.success).OneLine().Named("ExtraGold")),
                Line(Glyphs.Record, m_ExtraExpBookLabel = Body().Tinted(Theme.success).OneLine().Named("ExtraExpBook"))),
            Caption("穿越警告".Translate()).Tinted(Theme.danger).Centered(),
            Actions(
                m_ReturnBtn = SecondaryButton("返回".Translate(), Hide).Named("Return"),
                m_ConfirmBtn = PrimaryButton("确认穿越".Translate(), OnConfirmBtnClick).WithGlyph(Glyphs.Orbit).Named("ConfirmTravel")));

    /// <summary>
    /// Puts an icon before a label and lets the label take the remaining width. The caller assigns
    /// the label to its field inside the argument, so the field and the row hold the same object.
    /// </summary>
    private static Node Line(Glyphs glyph, Label label) =>
        Row(Space.s, Glyph(glyph, 32).Tinted(Theme.ice), label.Grow()).AlignItems(Align.Center);
}
