/*
 * Builds the recharge page: the ad ticket count and the side buttons in the top row, and the grid
 * of tier cards below. The cards are empty until OnInit hands each its config.
 */
namespace Frostline.Game;

public sealed partial class MallPageRecharge
{
    private const int COLUMNS = 3;
    /// <summary>
    /// OnInit reads one config for each card, so there must be at least six. With three columns
    /// they fill two rows.
    /// </summary>
    private const int CARDS = 6;

    private MallRechargeItem[] m_Items = [];
    private Label m_AdTicketLabel = null!;
    private RedDot m_RebateRedDot = null!;
    private Button m_RestoreButton = null!;
    private Button m_BetaRebateButton = null!;

    protected override SceneObject Layout()
    {
        // Made once into an array, because the grid and the page must share the same cards.
        m_Items = [.. Enumerable.Range(0, CARDS).Select(i => Make<MallRechargeItem>().Named($"Tier{i}"))];
        var ticketIcon = ConfigLoader.FindItemConfig(MaterialData.AD_TICKET_ID)?.iconPath;
        return Column(Space.m,
                Row(Space.m,
                    Pill(Picture(ticketIcon, 40), Caption("广告券".Translate()).Tinted(Theme.text), m_AdTicketLabel = Body().Bold().OneLine())
                        .Named("AdTickets"),
                    Spacer(),
                    m_RestoreButton = QuietButton("恢复购买".Translate()).Small().Named("Restore"),
                    m_BetaRebateButton = QuietButton("测试返利".Translate(), ShowBetaRebate).Small().Named("BetaRebate"),
                    SecondaryButton("充值返利".Translate(), ShowRebate).WithGlyph(Glyphs.CashRefund).Small().Named("Rebate")
                        .WithRedDot(out m_RebateRedDot)),
                Caption("首充双倍说明".Translate()).Centered(),
                Grid(COLUMNS, Space.m, m_Items),
                Spacer())
            .Grow();
    }
}
