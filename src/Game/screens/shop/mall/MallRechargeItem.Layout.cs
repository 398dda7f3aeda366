/*
 * Builds the card for one recharge tier: badge picture, amount, buy button and a first-purchase
 * pill over the picture. The texts, sprite and price stay blank at this point; Init and Refresh
 * fill them through the fields that Layout assigns.
 */
namespace Frostline.Game;

public sealed partial class MallRechargeItem
{
    private TagLabel m_TitleLabel = null!;
    private Label m_CountLabel = null!;
    private Label m_PresentCountLabel = null!;
    private Image m_Picture = null!;
    /// <summary>
    /// Shown while the tier still counts as a first recharge.
    /// </summary>
    private Node m_FirstChargeMarker = null!;
    private Button m_Button = null!;

    protected override SceneObject Layout() =>
        Card(
                Stack(
                        Rays(Theme.ice.WithAlpha(0.25f), 180),
                        m_Picture = Picture(null, 132),
                        (m_FirstChargeMarker = Pill(m_PresentCountLabel = Caption().Tinted(Theme.gold).Bold().OneLine())
                            .Anchor(Anchors.bottom, 0, 0).Named("FirstCharge")))
                    .Height(160),
                Row(Space.xs, Picture("Icon_雪狐徽章", 36), m_CountLabel = Amount().FontSize(Theme.HeadingSize).OneLine())
                    .Justified(Justify.Center),
                m_Button = PrimaryButton("", OnBtnClick).Small().FullWidth().Named("Buy"))
            .AlignItems(Align.Center)
            .Children(m_TitleLabel = Ribbon())
            .Named("TierCard");
}
