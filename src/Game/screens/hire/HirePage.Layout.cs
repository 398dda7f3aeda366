/*
 * Lays out the hire page, from the ticket count and banner down to the treasure progress and the
 * hire buttons. Layout creates the controls and wires taps to their handlers, while OnRefresh and
 * OnHireExpChanged write prices, dots and progress from the game record. OnInit and OnRefresh use
 * these fields without a null check, so Layout must have assigned them first.
 */
namespace Frostline.Game;

public sealed partial class HirePage
{
    private const string TicketIcon = "Icon_招募券";

    private Label m_TicketLabel = null!;
    /// <summary>
    /// OnHireExpChanged caps the bar at full, while its label goes on counting past
    /// HIRE_TREASURE_EXP.
    /// </summary>
    private ProgressBar m_ExpBar = null!;
    private RedDot m_BoxRedDot = null!;
    /// <summary>
    /// OnRefresh shows 免费 for the first hire, otherwise one ticket if any is held, otherwise the
    /// badge price.
    /// </summary>
    private CostLabel m_OneCost = null!;
    /// <summary>
    /// Shows tickets only when they cover the whole batch; one short, it shows m_TenBadgeCost in
    /// badges.
    /// </summary>
    private CostLabel m_TenCost = null!;
    private RedDot m_TenRedDot = null!;
    private Button m_FreeHireButton = null!;
    private RedDot m_FreeHireRedDot = null!;
    /// <summary>
    /// Its state is restored without notifying, because onValueChanged leads to a server request.
    /// </summary>
    private Switch m_AutoDismissToggle = null!;

    public Button oneButton { get; private set; } = null!;

    public Button tenButton { get; private set; } = null!;

    public Button freeHireButton => m_FreeHireButton;

    public CostLabel oneCost => m_OneCost;

    public CostLabel tenCost => m_TenCost;

    /// <summary>
    /// The 30 in the treasure caption is literal text, so it has to change together with
    /// HIRE_TREASURE_EXP, which drives the bar.
    /// </summary>
    protected override SceneObject Layout() =>
        Column(Space.m,
            Row(Space.s,
                Pill(Picture(TicketIcon, 40), m_TicketLabel = Amount().OneLine()).Named("Tickets"),
                Spacer(),
                SecondaryButton("概率说明".Translate(), OnProbDescriptionBtnClick).Named("Odds")),
            Stack(
                    Rays(Theme.ice.WithAlpha(0.3f), 620).At(0, 30),
                    Glow(Theme.gold.WithAlpha(0.35f), 520).At(0, 10),
                    Picture("Building_Hire", 520, 400).At(0, 0),
                    Column(Space.xs,
                            Heading("招募中心".Translate()).Centered(),
                            Caption("极地科考站正在寻找勇敢的队员".Translate()).Centered())
                        .Anchor(Anchors.top, 0, Space.s).Having(new ToastShelter()))
                .Grow().Named("Banner"),
            Card(
                Row(Space.m,
                    Picture("Chest_Supply", 96).Tappable(OnBoxBtnClick).WithRedDot(out m_BoxRedDot).Named("TreasureBox"),
                    Column(Space.xs,
                        Row(Space.s, Body("招募经验".Translate()).Bold(), Spacer(), Caption("满30点可开启招募宝箱".Translate())),
                        m_ExpBar = Progress(Theme.gold)).Grow())),
            Row(Space.m,
                Column(Space.xs,
                    oneButton = SecondaryButton("招募一次".Translate(), OnOneBtnClick).WithCost(out m_OneCost).Named("HireOne"),
                    Caption("可招募X-Y星队员".TranslateFormat(1, 4)).Centered()).Grow(),
                Column(Space.xs,
                    tenButton = PrimaryButton("招募十次".Translate(), OnTenBtnClick).WithCost(out m_TenCost).WithRedDot(out m_TenRedDot)
                        .Named("HireTen"),
                    Caption("可招募X-Y星队员".TranslateFormat(1, 4)).Centered()).Grow()),
            Row(Space.m,
                (m_FreeHireButton = SecondaryButton("免费招募".Translate(), OnFreeHireButttonClick).WithRedDot(out m_FreeHireRedDot)
                    .Children(Make<AdItem>().Anchor(Anchors.left, Space.m))).Named("FreeHire").Grow(),
                Row(Space.s, Body("自动遣散1星队员".Translate()), (m_AutoDismissToggle = OnOffSwitch()).node).Named("AutoDismiss"))
            // Room for the reason tag on the free button's rim, clear of the captions above.
            .Margin(top: Space.l));
}
