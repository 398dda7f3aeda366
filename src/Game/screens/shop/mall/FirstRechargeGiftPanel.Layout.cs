/*
 * Builds the gift popup: a glowing picture, three reward cells and one button that both leads to
 * the recharge page and claims. The labels start empty; OnAwake writes the amounts, which are the
 * same for every player, and OnShow writes the button from the player's flags.
 */
namespace Frostline.Game;

public sealed partial class FirstRechargeGiftPanel
{
    private Label m_GoldLabel = null!;
    private Label m_HeroLabel = null!;
    private Label m_MaterialLabel = null!;
    private Button m_ClaimButton = null!;
    private RedDot m_RedDot = null!;

    protected override Node Layout()
    {
        var heroIcon = ConfigLoader.FindItemConfig(505002)?.iconPath;
        // The cell stands for a whole set of materials and borrows the icon of the first; an empty
        // set gives a null path.
        var materialIcon = MallRules.FirstRechargeMaterials().FirstOrDefault()?.iconPath;
        return Popup("首充礼包".Translate(), HideSelf,
            Stack(
                    Rays(Theme.gold.WithAlpha(0.45f), 320),
                    Glow(Theme.gold.WithAlpha(0.6f), 240),
                    Picture("FirstRecharge_Gift", 200))
                .Height(220),
            Heading("首充任意金额即可领取".Translate()).Centered().Golden(),
            Row(Space.m,
                    Gift("Icon_金币", m_GoldLabel = Caption()),
                    Gift(heroIcon, m_HeroLabel = Caption()),
                    Gift(materialIcon, m_MaterialLabel = Caption()))
                .Justified(Justify.Center).AlignItems(Align.Start),
            Actions(m_ClaimButton = PrimaryButton("", OnClaimAsync).Large().Named("Claim").WithRedDot(out m_RedDot)));
    }

    /// <summary>
    /// The caller makes the label, so that it can keep it in a field while this method places and
    /// styles it.
    /// </summary>
    private static Node Gift(string? icon, Label label) =>
        Column(Space.s,
                Stack(Glow(Theme.ice.WithAlpha(0.3f), 120), Picture(icon, 88)).Size(112).Framed("Frame_Well"),
                label.Tinted(Theme.text).Centered().LineHeight(1.25f))
            .AlignItems(Align.Center).Width(176);
}
