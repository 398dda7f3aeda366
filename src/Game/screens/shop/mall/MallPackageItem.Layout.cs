/*
 * Lays out one package as a row: picture with its bought mark, title and rewards, and the button.
 * SetUp fills in what the config decides, and RefreshBoughtStatus what changes with a purchase.
 */
namespace Frostline.Game;

public sealed partial class MallPackageItem
{
    private Label m_TitleLabel = null!;
    private TagLabel m_PeriodTag = null!;
    private Image m_Picture = null!;
    private RewardList m_Rewards = null!;
    private Button m_BuyButton = null!;
    private Node m_BoughtMark = null!;
    /// <summary>
    /// A child of the buy button, set at its top left corner; SetUp shows it for ad packages only.
    /// </summary>
    private Node m_AdIcon = null!;
    /// <summary>
    /// Sits on the stack around the button; MallPagePackages gathers it through redDot.
    /// </summary>
    private RedDot m_RedDot = null!;

    protected override SceneObject Layout() =>
        ListRow(
                Stack(Glow(Theme.ice.WithAlpha(0.3f), 130), m_Picture = Picture(null, 104), m_BoughtMark = GotMark()).Size(112),
                Column(Space.s,
                        Row(Space.s, m_TitleLabel = Heading().FontSize(26).OneLine(), m_PeriodTag = Tag()),
                        m_Rewards = RewardRow(80, Justify.Start))
                    .Grow(),
                Stack(
                        m_BuyButton = PrimaryButton("", OnBuyButtonClick).Small().Named("Buy")
                            .Children(m_AdIcon = Picture("Icon_Ad", 36).Anchor(Anchors.topLeft, -20, 14).Named("AdIcon").node))
                    .MinWidth(168)
                    .WithRedDot(out m_RedDot))
            .AlignItems(Align.Center)
            .Named("PackageCard");
}
