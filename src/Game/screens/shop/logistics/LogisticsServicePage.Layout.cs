/*
 * Builds the logistics page: a card with the experience bar and the redeem button on top, and the
 * scrolled service cards below it. The texts and colours that follow the experience are left to
 * ShowExp.
 */
namespace Frostline.Game;

public sealed partial class LogisticsServicePage
{
    /// <summary>
    /// OnInit gives card i the config at index i, so at least this many configs must exist.
    /// </summary>
    private const int CARDS = 3;

    private LogisticsServiceItem[] m_Items = [];
    private Label m_ExpLabel = null!;
    private ProgressBar m_ExpBar = null!;
    private Button m_RedeemButton = null!;
    private RedDot m_RedDot = null!;

    protected override SceneObject Layout()
    {
        // Collected into an array at once, so that the tree and OnInit work on the same cards; a
        // lazy query would make new ones on each pass.
        m_Items = [.. Enumerable.Range(0, CARDS).Select(i => Make<LogisticsServiceItem>().Named($"Service{i}"))];
        return Column(Space.m,
                Card(Row(Space.m,
                            Stack(Glow(Theme.ice.WithAlpha(0.45f), 110), Picture("Icon_后勤经验", 80)).Size(96),
                            Column(Space.s,
                                    m_ExpLabel = Body().Bold().OneLine(),
                                    m_ExpBar = Progress(Theme.ice, withLabel: false),
                                    Caption("免费兑换提示".Translate()).OneLine())
                                .Grow(),
                            m_RedeemButton = SecondaryButton("兑换".Translate(), OnRedeemButtonClick).Small().Named("Redeem")
                                .WithRedDot(out m_RedDot),
                            HelpButton(ShowRedeemHelp).Named("RedeemHelp"))
                        .AlignItems(Align.Center))
                    .Named("RedeemCard"),
                Scroll(Column(Space.m, m_Items).Padding(0, 0, 0, Space.m)).Grow())
            .Grow();
    }
}
