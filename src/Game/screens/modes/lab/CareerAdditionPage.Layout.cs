/*
 * Builds the career bonus page: career tabs on top, the chosen career's icon, level and four
 * bonuses in the middle, and the two costs with the upgrade button below. Layout creates the views
 * and keeps them in fields, with the icon and values still empty. Choosing a tab calls
 * OnCareerItemSelected with the matching career, and the button starts LevelUp.
 */
namespace Frostline.Game;

public sealed partial class CareerAdditionPage
{
    /// <summary>
    /// Splits the tabs by position: with nine careers, indexes 0 to 4 fill the first row and 5 to 8
    /// the second.
    /// </summary>
    private const int CareerTabsPerRow = 5;
    private const float CareerTabWidth = 100;

    private TabSwitcher m_ToggleItems = null!;
    private Image m_CareerIconImage = null!;
    private Label m_LevelLabel = null!;
    private CostLabel m_ManualCostLabel = null!;
    private CostLabel m_ProofCostLabel = null!;
    private StatLine m_HpMaxAddtionLabel = null!;
    private StatLine m_DamageAdditionLabel = null!;
    private StatLine m_DamageReduceLabel = null!;
    private StatLine m_DodgeAdditionLabel = null!;
    private Button m_LevelUpButton = null!;

    protected override SceneObject Layout()
    {
        var careers = GameDefine.BASE_CAREERS;
        // ToList makes the tabs once, so that Take and Skip below share out finished objects
        // instead of building them on demand. A career without a config gets a tab with no icon
        // path.
        var tabs = careers.Select(career =>
                Tab("", Picture(CharacterFactory.FindCareerConfig(career)?.classIconPath, 48)).Named(career.keyText)
                    .Size(CareerTabWidth, Theme.TargetSize))
            .ToList();

        // Nine careers are too many for one row of whole targets, so they stand in two.
        m_ToggleItems = Column(Space.xs,
                CenteredRow(Space.xs, tabs.Take(CareerTabsPerRow)),
                CenteredRow(Space.xs, tabs.Skip(CareerTabsPerRow)))
            .Padding(6).Framed("Frame_Well").Named("Tabs").Add<TabSwitcher>();
        // Relies on the tab index matching the career's place in the list, so the tabs must keep
        // the order of BASE_CAREERS across both rows: index 5, the first of the second row, means
        // careers[5].
        m_ToggleItems.onTabChanged += index => OnCareerItemSelected(careers[index]);
        // The manual's icon is looked up once here, and is null if the item has no config. The
        // proof label is made with no icon path.
        var manualIcon = ConfigLoader.FindItemConfig(MaterialData.CAREER_CONVERT_MANUAL_ID)?.iconPath;

        return Column(Space.m,
                m_ToggleItems,
                Stack(
                        Rays(Theme.gold.WithAlpha(0.3f), 260).At(0, 0),
                        m_CareerIconImage = Picture(null, 120).At(0, 18),
                        Pill(m_LevelLabel = Body().Bold().OneLine()).Anchor(Anchors.bottom, 0, 0))
                    .Height(180),
                Caption("职业增幅说明".Translate()).Centered(),
                SectionHeader("该职业队员加成".Translate()),
                Well(
                    m_HpMaxAddtionLabel = StatRow("生命值上限加成".Translate(), glyph: Glyphs.Heart),
                    m_DamageAdditionLabel = StatRow("输出加成".Translate(), glyph: Glyphs.ChartLine),
                    m_DamageReduceLabel = StatRow("伤害减免".Translate(), glyph: Glyphs.Umbrella),
                    m_DodgeAdditionLabel = StatRow("闪避率".Translate(), glyph: Glyphs.WeatherWindy)),
                Spacer(),
                CenteredRow(Space.l,
                    Caption("升级消耗".Translate()),
                    m_ManualCostLabel = Make(new CostLabel(manualIcon)).Named("ManualCost"),
                    m_ProofCostLabel = Make(new CostLabel(null)).Named("ProofCost")),
                Actions(m_LevelUpButton = PrimaryButton("升级".Translate(), () => LevelUp().Forget()).Large().Named("LevelUp")))
            .Grow();
    }
}
