/*
 * Builds the hub's node tree and fills the fields that the rest of the class works with. Layout
 * stacks the two maps, the side columns, the mission strip, the top bar, the tab bar, a tap
 * blocker and the guide's layer, with Tab, Feature and Arrows making the repeated pieces. The tab
 * bar is the container that OnAwake searches for its tabs, and the page table decides which panel
 * a tab shows.
 */
namespace Frostline.Game;

public sealed partial class MainViewPanel
{
    private const string MemberPanelName = "MemberPanel";
    private const string BattlePanelName = nameof(BattleEntrancePanel);
    private const string MissionPanelName = "ActivityMissionPanel";
    /// <summary>
    /// Negated where the columns are anchored, because they hang down from the top edge while y
    /// grows upwards.
    /// </summary>
    private const float SideColumnTop = Theme.HubTopHeight + Space.m;
    private const float SideInset = Space.s;

    /// <summary>
    /// Base and Field have no entry because they switch maps inside the hub. A further tab needs
    /// either an entry here or its own case in OnItemStateChanged, whose default branch indexes
    /// this table and throws on a missing key. The back key also compares these values with panel
    /// type names to tell the hub's pages from other screens.
    /// </summary>
    private static readonly Dictionary<MainViewPageType, string> s_PagePanels = new()
    {
        [MainViewPageType.Battle] = BattlePanelName,
        [MainViewPageType.Member] = MemberPanelName,
        [MainViewPageType.Mission] = MissionPanelName,
    };

    private MainMissionPartController m_MainMissonPartController = null!;
    private UIItem m_MailUIItem = null!;
    private UIItem m_MallUIItem = null!;
    private UIItem m_WelfareUIItem = null!;
    private UIItem m_ActivityUIItem = null!;
    private UIItem m_TurntableUIItem = null!;
    private UIItem m_FirstRechargeUIItem = null!;
    private MainViewItem m_MemberUIItem = null!;
    private LockableUIItem m_ResearchLUIItem = null!;
    private LockableUIItem m_QuestsLUIItem = null!;
    private LockableUIItem m_ManualLUIItem = null!;
    private Node m_MainViewItemContainer = null!;
    private ToggleGroup m_TabGroup = null!;
    /// <summary>
    /// Built inside the hub but moved to the Normal layer a frame after the hub shows, so it no
    /// longer follows the hub's own node: OnEnable, OnDisable and OnDestroy have to switch and
    /// destroy it by hand.
    /// </summary>
    private Node m_GuideTransform = null!;
    /// <summary>
    /// Set active or inactive along with the Base tab, whereas the side columns below only change
    /// their draw layer under an open chat and remain in place.
    /// </summary>
    private Node[] m_BaseOnlyObjects = [];
    private Node[] m_SideColumns = [];
    private MainMap m_MainMap = null!;
    private FieldMap m_FieldMap = null!;
    private Node m_SwitchableBlockObject = null!;

    /// <summary>The two folding groups of buttons, which the guide looks into.</summary>
    public ClickArrowContainer leftArrow { get; private set; } = null!;

    public ClickArrowContainer rightArrow { get; private set; } = null!;

    protected override Node Layout()
    {
        var left = Column(Space.s,
                (m_FirstRechargeUIItem = Feature(Glyphs.Crown, "首充", "FirstRechargeGiftPanel").AsItem()).node,
                (m_WelfareUIItem = Feature(Glyphs.Gift, "福利", "WelfarePanel").AsItem()).node,
                (m_MallUIItem = Feature(Glyphs.Store, "商城", "MallPanel").AsItem()).node,
                Arrows(out var leftGroup, Feature(Glyphs.Warehouse, "仓库", "WarehousePanel"), Feature(Glyphs.Cog, "设置", "SettingsPanel")))
            .Anchor(Anchors.topLeft, SideInset, -SideColumnTop).Named("Left");
        // The quests button goes through SelectPage instead of opening its panel by name, so the
        // tab bar stays in step with the page and a locked tab answers with its hint.
        var right = Column(Space.s,
                (m_MailUIItem = Feature(Glyphs.Email, "邮件", "MailPanel").AsItem()).node,
                (m_QuestsLUIItem = FeatureButton(Glyph(Glyphs.ClipboardCheck, 48), "任务", () => SelectPage(MainViewPageType.Mission))
                    .AsLockable()).node,
                (m_ManualLUIItem = Feature(Glyphs.BookOpenVariant, "手册", "CommanderManualPanel").AsLockable()).node,
                (m_ResearchLUIItem = Feature(Glyphs.Flask, "研究", "SpaceTimeInstitutePanel").AsLockable()).node,
                Arrows(out var rightGroup,
                    (m_ActivityUIItem = Feature(Glyphs.CalendarStar, "活动", "ActivityPanel").AsItem()).node,
                    (m_TurntableUIItem = Feature(Glyphs.FerrisWheel, "转盘", nameof(LuckyTurntablePanel)).AsItem()).node))
            .Anchor(Anchors.topRight, -SideInset, -SideColumnTop).Named("Right");
        (leftArrow, rightArrow) = (leftGroup, rightGroup);

        // Starts at OutX, the same place the strip slides back to, and is raised by the height of
        // the tab bar so that it stands above it.
        var strip = Make<MainMissionPartController>().Out(out m_MainMissonPartController)
            .Anchor(Anchors.bottomLeft, MainMissionPartController.OutX, Theme.BottomBarHeight);
        m_BaseOnlyObjects = [left, right, strip.node];
        m_SideColumns = [left, right];

        // Order matters, as later children lie over earlier ones: the blocker has to follow the
        // tab bar to catch its taps, and the guide comes last. The field map starts inactive
        // because Start selects the Base tab, and the blocker stays inactive until
        // SetMenuSwitchable(false).
        return Stack(
            Backdrop(),
            (m_MainMap = Make<MainMap>()).Fill(),
            (m_FieldMap = Make<FieldMap>()).Fill().Active(false),
            Make<Snowfall>(),
            left, right, strip,
            Make<PlayerInfoDisplay>().DockTop(),
            (m_MainViewItemContainer = BottomBar(
                    Tab(MainViewPageType.Base, "基地", Glyphs.HomeCity),
                    Tab(MainViewPageType.Field, "野外", Glyphs.Compass),
                    Tab(MainViewPageType.Battle, "战斗", Glyphs.SwordCross),
                    (m_MemberUIItem = Tab(MainViewPageType.Member, "队员", Glyphs.AccountGroup)).node,
                    Tab(MainViewPageType.Mission, "任务", Glyphs.ClipboardList))
                .Having(m_TabGroup = new ToggleGroup())).DockBottom(),
            (m_SwitchableBlockObject = Swatch(Color.clear).Height(Theme.BottomBarHeight).DockBottom().Blocking().Named("TabBlocker").node)
                .Active(false),
            m_GuideTransform = new Node("Guide").Fill());
    }

    /// <summary>
    /// OnAwake finds the item by searching the bar, so a new tab needs no registration there, but
    /// it reads the item's toggle without a null check.
    /// </summary>
    private static MainViewItem Tab(MainViewPageType pageType, string name, Glyphs glyph)
    {
        var tab = BottomTab(name, Glyph(glyph, 48));
        tab.Children(Picture("Mark_Lock", 36).Anchor(Anchors.top, -36, -14).Named(LockableUIItem.LockName).Active(false));
        return tab.node.Add(new MainViewItem(pageType));
    }

    private static Button Feature(Glyphs glyph, string caption, string panelName) =>
        FeatureButton(Glyph(glyph, 48), caption).Having(new ShowPanelOnClick(panelName));

    /// <summary>An arrow below which more buttons fold out.</summary>
    private static Node Arrows(out ClickArrowContainer group, params SceneObject[] buttons)
    {
        var arrow = Glyph(Glyphs.ChevronDown, 40);
        var container = Column(Space.s, buttons).Pivot(Anchors.top).Named("SubButtons");
        var button = IconButton(Glyphs.ChevronDown, size: 60).Named("Arrow");
        // The button's own glyph is swapped for the arrow made above, so that the group can be
        // handed the very node that is on display.
        button.node.Find("Face/Glyph")?.Destroy();
        button.node.Find("Face")!.AddChild(arrow);
        var root = Column(Space.s, button, container).AlignItems(Align.Center).Named("Arrows");
        group = root.Add(new ClickArrowContainer(button, container, arrow.node));
        return root;
    }
}
