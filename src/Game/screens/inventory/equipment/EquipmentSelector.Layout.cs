/*
 * Builds the chooser's popup and holds the controls that the rest of the class writes to. The
 * upper half stacks the details of the chosen piece and a hint for no choice, the lower half
 * stacks the candidate cells and a hint for an empty list, and a row of actions closes it. The
 * fields are empty until Layout has run, so slots can be set only after that.
 */
namespace Frostline.Game;

public sealed partial class EquipmentSelector
{
    private const float ListHeight = 330;
    /// <summary>
    /// Shared by the details and the hint stacked with them, so that switching between the two does
    /// not move the list below.
    /// </summary>
    private const float DetailsHeight = 470;

    /// <summary>
    /// Shown when a piece is chosen, with m_NoSelectHint as its opposite; RefreshSelectedItem
    /// switches both together, so neither should be toggled alone.
    /// </summary>
    private Node m_InfoWindow = null!;
    private Node m_NoSelectHint = null!;
    private Node m_NoEquipmentHint = null!;
    private Image m_IconImage = null!;
    private RarityItem m_RarityItem = null!;
    /// <summary>
    /// A second rarity view beside the name. It gets the same rarity as the framed icon, and both
    /// have to be set together to agree.
    /// </summary>
    private RarityItem m_StarsItem = null!;
    private DiamondItem m_DiamondItem = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_RankLabel = null!;
    private Label m_TypeLabel = null!;
    private EquipmentDetails m_Details = null!;
    private Button m_SelectButton = null!;
    private Button m_UnselectButton = null!;
    private Button m_LevelUpButton = null!;
    private Button m_ShareButton = null!;
    private LockableUIItem m_ShareButtonLockableItem = null!;
    private ScrollView m_ScrollRect = null!;
    /// <summary>
    /// Owns the candidate cells. Each Bind matches them to the current list, so a cell kept from
    /// before must be checked against cells before it is used again.
    /// </summary>
    private CellSpawner<EquipmentSelectorItem> m_SelectorItems = null!;

    public Button selectButton => m_SelectButton;

    public Button unselectButton => m_UnselectButton;

    public Node noEquipmentHint => m_NoEquipmentHint;

    public Node infoWindow => m_InfoWindow;

    /// <summary>
    /// The buttons get their hero-mode captions here; SetEqiupmentItem and SetEquipmentTradeGrid
    /// replace those of select and unselect each time, because the same popup serves both uses.
    /// </summary>
    protected override Node Layout() =>
        Popup("选择装备".Translate(), HideSelf,
                Stack(
                    m_InfoWindow = Column(Space.s,
                        Row(Space.l,
                            m_RarityItem = RarityFrame(Theme.CellSize, m_IconImage = Picture(null, Theme.CellSize * 0.78f))
                                .Children(m_DiamondItem = Make<DiamondItem>().Anchor(Anchors.bottomLeft, Space.xs, Space.m)),
                            Column(Space.xs,
                                Row(Space.s, m_NameLabel = Heading().Grow(), m_LevelLabel = Heading().Tinted(Theme.success)),
                                m_StarsItem = Stars(28).AlignSelf(Align.Start),
                                Row(Space.s, Pill(m_TypeLabel = Caption().Tinted(Theme.ice)),
                                    Pill(m_RankLabel = Caption().Tinted(Theme.gold)))).Grow()),
                        Scroll(m_Details = Make<EquipmentDetails>()).Grow()).Fill(),
                    // The list below says why it is empty, with the picture; this half only says that nothing is chosen.
                    m_NoSelectHint = Column(Space.s, Glyph(Glyphs.Hanger, 96).Tinted(Theme.muted.WithAlpha(0.5f)),
                            Body("未选择装备".Translate()).Tinted(Theme.muted).Centered())
                        .Justified(Justify.Center).Fill().Named("Empty").Active(false)).Height(DetailsHeight),
                SectionHeader("可用装备".Translate()),
                Stack(
                    Well(m_ScrollRect = Scroll(m_SelectorItems = Cells<EquipmentSelectorItem>(Flow(Space.s).AlignItems(Align.Start).Padding(Space.s))))
                        .Fill(),
                    m_NoEquipmentHint = EmptyState("仓库中没有适合这个位置的装备".Translate()).Fill().Active(false))
                    .Height(ListHeight),
                Actions(
                    ShareButton(),
                    m_LevelUpButton = SecondaryButton("强化".Translate(), OnLevelUpBtnClick).Named("LevelUp"),
                    m_UnselectButton = DangerButton("卸下".Translate(), Unselect).Named("Unselect"),
                    m_SelectButton = PrimaryButton("装备".Translate(), Select).Named("Select")));

    /// <summary>
    /// A method rather than an inline expression because the button has to exist before its
    /// lockable wrapper can be made, and both are kept: the button to hide it, the wrapper to lock
    /// it.
    /// </summary>
    private Button ShareButton()
    {
        m_ShareButton = IconButton(Glyphs.Share, OnShareButtonClick).Named("Share");
        m_ShareButtonLockableItem = m_ShareButton.AsLockable();
        return m_ShareButton;
    }
}
