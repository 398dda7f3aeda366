/*
 * Builds the controls of the manufacture page and keeps those that the other half of the class
 * reads or updates. The labels for level, type and unlock condition start without text, which
 * RefreshType, OnLevelChanged and RefreshOthers supply. The buttons lead back into the other half,
 * to OnLeftClick, OnRightClick, OnStarButtonClick and Manufacture. Layout has to run before
 * OnInit, which collects the material cells from m_ItemsTrans and hooks up the tabs and the
 * switch.
 */
namespace Frostline.Game;

public sealed partial class WorkshopPageManufacture
{
    /// <summary>
    /// The most materials a recipe can show. RefreshManufacturePart hides the cells that a shorter
    /// recipe leaves over, but a fifth material would have no cell, so a longer recipe needs a
    /// higher number here.
    /// </summary>
    private const int MaterialCells = 4;

    private Switch m_BreakDownToggle = null!;
    private Label m_ManufactureLevel = null!;
    private Label m_UnlockConditionText = null!;
    private TabSwitcher m_TypeTabs = null!;
    private Label m_ItemTypeLabel = null!;
    private Label m_ItemLevelLabel = null!;
    private Button m_LeftBtn = null!;
    private Button m_RightBtn = null!;
    private Node m_ItemsTrans = null!;
    private Button m_TenBtn = null!;
    private Button m_ManufactureBtn = null!;
    /// <summary>
    /// Sits on the right arrow, the button that leads to higher levels; OnRightClick puts it out.
    /// </summary>
    private RedDot m_UnlockNewLevelHintRedDot = null!;

    public Button oneButton => m_ManufactureBtn;

    public Button tenButton => m_TenBtn;

    public Button leftButton => m_LeftBtn;

    public Button rightButton => m_RightBtn;

    public RedDot newLevelRedDot => m_UnlockNewLevelHintRedDot;

    public Switch breakDownToggle => m_BreakDownToggle;

    public Label unlockConditionText => m_UnlockConditionText;

    /// <summary>
    /// The type tabs follow the order of Enum.GetValues, as OnInit casts the tab index back to
    /// WorkshopItemType.
    /// </summary>
    protected override SceneObject Layout() =>
        Column(Space.m,
            Card(
                Row(Space.m,
                    Column(Space.xs,
                        Row(Space.s, Body("制造等级".Translate()).Bold(), m_ManufactureLevel = Amount().OneLine()),
                        m_UnlockConditionText = Caption().OneLine()).Grow(),
                    Row(Space.s, Body("自动分解1星装备".Translate()), (m_BreakDownToggle = OnOffSwitch()).node).Named("AutoDecompose"))),
            m_TypeTabs = Tabs(Enum.GetValues<WorkshopItemType>().Select(type => Tab(type.keyText).Named(type.ToString()))),
            Stack(
                    Glow(Theme.ice.WithAlpha(0.3f), 480).At(0, 10),
                    Picture("Building_Workshop", 440, 340).At(0, 10),
                    SecondaryButton("星级概率".Translate(), OnStarButtonClick).Small().Named("StarOdds").Anchor(Anchors.topRight, -Space.s, Space.s))
                .Grow().Named("Banner"),
            Row(Space.m,
                    m_LeftBtn = IconButton(Glyphs.ChevronLeft, OnLeftClick).Named("Left"),
                    Column(Space.xs,
                        m_ItemLevelLabel = Heading().Centered().OneLine(),
                        m_ItemTypeLabel = Caption().Centered().OneLine()).Grow(),
                    m_RightBtn = IconButton(Glyphs.ChevronRight, OnRightClick).WithRedDot(out m_UnlockNewLevelHintRedDot).Named("Right"))
                .AlignItems(Align.Center),
            Card(
                m_ItemsTrans = CenteredRow(Space.m, Enumerable.Range(0, MaterialCells).Select(_ => Make<WorkshopManufactureItem>()))
                    .Named("Materials")),
            Row(Space.m,
                (m_ManufactureBtn = SecondaryButton("制造一次".Translate(), () => Manufacture(1).Forget()).Named("MakeOne")).Grow(),
                (m_TenBtn = PrimaryButton("制造十次".Translate(), () => Manufacture(WorkshopRules.MANUFACTURE_TEN_TIMES).Forget()).Named("MakeTen"))
                    .Grow()));
}
