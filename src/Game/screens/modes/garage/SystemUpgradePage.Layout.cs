/*
 * Builds the system upgrade page: the crawler, the system toggles, the attribute rows, the level
 * bar with its milestone stars, and the upgrade button. OnInit hooks up events on the fields set
 * here, and RefreshData rewrites their texts, colours and level. Labels are found by the number of
 * their system and stars by their place among the bar's children, so the order of building
 * matters.
 */
namespace Frostline.Game;

public sealed partial class SystemUpgradePage
{
    /// <summary>
    /// The attribute stack is 4 × 46 = 184 high, so a fifth system would need that factor raised.
    /// </summary>
    private const float ATTR_ROW_HEIGHT = 46;
    private const float TRACK_WIDTH = 560;
    private const int STAR_COUNT = 5;

    /// <summary>How far in from each end of the bar its fill begins and ends.</summary>
    private const float FILL_INSET = Space.m + 3;

    private Image m_CarRoot = null!;
    private Label m_LevelLabel = null!;
    private Image m_PartGlyph = null!;
    private Label m_NameLabel = null!;
    private Label m_ItemCountLabel = null!;
    private Slider m_LevelSlider = null!;
    private Label m_SliderLevelLabel = null!;
    private Button m_UpgradeButton = null!;
    private Label m_UpgradeLabel = null!;
    private SystemUpgradePartItem[] m_PartItems = [];
    private Label[] m_AttrLabels = [];
    private Node m_SelectedBG = null!;
    private UpgradeStarItem[] m_UpgradeStarItems = [];
    private Node m_HintDisplay = null!;
    private Label m_HintLabel = null!;

    protected override SceneObject Layout()
    {
        // Spread into an array so that the items are made once; a bare Select would make new ones
        // at each enumeration.
        m_PartItems = [.. Enum.GetValues<SystemUpgradePart>().Select(part => Make(new SystemUpgradePartItem(part)))];
        var group = new Node("Systems").Add<ToggleGroup>();
        foreach (var item in m_PartItems) item.toggle.group = group;

        // RefreshData indexes this by (int)part, so the enum's values must run from 0 without
        // gaps.
        m_AttrLabels = [.. Enum.GetValues<SystemUpgradePart>().Select(_ => Body().Bold().Shadowed().OneLine())];
        // The row at index 2 docks at 2 × 46 = 92. OnPartItemSelected moves the selection mark to
        // the position of the label's parent, so each label must sit directly in its row.
        var attrRows = m_AttrLabels.Select((label, index) =>
            Row(Space.s, Glyph(GetGlyph((SystemUpgradePart)index), 32).Tinted(Theme.ice), label.Grow())
                .AlignItems(Align.Center).Padding(Space.m, 0).Height(ATTR_ROW_HEIGHT).DockTop(index * ATTR_ROW_HEIGHT));

        m_UpgradeStarItems = [.. Enumerable.Range(1, STAR_COUNT).Select(_ => Make<UpgradeStarItem>())];
        // Milestone 5 of 5 lands at 560 - FILL_INSET, where the fill ends; half the star's size is
        // taken off to centre it there.
        var stars = m_UpgradeStarItems.Select((star, index) =>
            star.node.Anchor(Anchors.left, StarCentre(index + 1) - UpgradeStarItem.Size / 2, 0));

        m_UpgradeButton = PrimaryButton("升级".Translate()).Named("Upgrade");
        m_UpgradeLabel = m_UpgradeButton.label;
        // In the bar's stack the slider comes first, so the first star has sibling index 1, which
        // OnEnterStar multiplies into its level. Another child put before the stars would shift
        // those levels.
        return Column(Space.m,
                Stack(
                        Rays(Theme.ice.WithAlpha(0.25f), 340).At(0, 0),
                        m_CarRoot = Picture("Garage_Crawler", 290).At(0, 0),
                        Pill(m_PartGlyph = Glyph(Glyphs.Car, 28).Tinted(Theme.ice), m_NameLabel = Heading().OneLine(),
                                m_LevelLabel = Body().Bold().Tinted(Theme.gold).OneLine())
                            .Anchor(Anchors.topLeft, 0, 0))
                    .Height(296),
                Row(Space.s, m_PartItems.Select(item => item.node.Grow())).AlignItems(Align.Stretch).Children(group),
                Card(
                    SectionHeader("全体队员加成".Translate()),
                    Stack(m_SelectedBG = SelectionMark().Active(true).Height(ATTR_ROW_HEIGHT).DockTop())
                        .Children(attrRows).Height(ATTR_ROW_HEIGHT * 4)),
                Card(
                    Row(Space.s, Body("系统等级".Translate()).Tinted(Theme.muted).Grow(), m_SliderLevelLabel = Amount().OneLine()),
                    CenteredRow(0, Stack((m_LevelSlider = RangeSlider(0, GameDefine.GARAGE_SYSTEM_UPGRADE_MAX_LEVEL)).node.Fill())
                        .Children(stars)
                        .Children((m_HintDisplay = Pill(m_HintLabel = Caption().Tinted(Theme.text).Centered().Lines(2)).Named("Hint"))
                            .Anchor(Anchors.left, 0, -72))
                        .Size(TRACK_WIDTH, 64))),
                Row(Space.m,
                        Picture("Icon_改装零件", 56),
                        Column(0, Caption("改装零件".Translate()), m_ItemCountLabel = Amount().OneLine()).Grow(),
                        m_UpgradeButton.MinWidth(220))
                    .AlignItems(Align.Center))
            .Grow();
    }

    /// <summary>Where the fill stops once the milestone is reached, from the bar's left end.</summary>
    private static float StarCentre(int milestone) => FILL_INSET + (TRACK_WIDTH - 2 * FILL_INSET) * milestone / STAR_COUNT;
}
