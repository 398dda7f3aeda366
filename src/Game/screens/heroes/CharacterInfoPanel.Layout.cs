/*
 * Builds the hero detail screen as one tree and keeps the parts that change with the hero in
 * fields. From the top come the stage with the figure, name and type buttons, the power and stat
 * card, the equipment slots and the career page, with the level-up bar as a footer. Only fixed
 * captions and icons are set here, while names, numbers and the hero's sprites are left to the
 * code that loads a hero. Most taps go straight to methods of this class, such as
 * AutoConfigEquipment. The equipment code relies on the slot order that GearRow sets up.
 */
namespace Frostline.Game;

public sealed partial class CharacterInfoPanel
{
    private const float FigureScale = 1.35f;
    private const float StageHeight = 360;

    /// <summary>
    /// In the screen's corner the guide's pointer is kept off the edges and comes to rest on the button's right end;
    /// a wider 升级 keeps its label clear of it.
    /// </summary>
    private const float LevelUpWidth = 272;

    /// <summary>
    /// An empty mount on the stage; the figure itself is not part of this tree.
    /// </summary>
    private Node m_ModelRoot = null!;
    private Image m_Glow = null!;
    private Label m_NameLabel = null!;
    private Label m_TitleLabel = null!;
    private RarityItem m_Stars = null!;
    /// <summary>
    /// Layout puts both gender marks in the name row and hides neither, so choosing one is left to
    /// the code that fills in the hero.
    /// </summary>
    private Image m_MaleMark = null!;
    private Image m_FemaleMark = null!;
    /// <summary>
    /// This icon and the two after it start without a picture and are handed out by InfoButton,
    /// which wraps each in a tappable plate.
    /// </summary>
    private Image m_CareerIcon = null!;
    private Image m_DamageTypeIcon = null!;
    private Image m_RaceTypeIcon = null!;
    private Button m_ShareButton = null!;
    private LockableUIItem m_ShareLock = null!;
    /// <summary>
    /// The arrows call SwitchCharacter with false for the previous hero and true for the next, and
    /// do not wait for the switch to finish.
    /// </summary>
    private Button m_LeftArrow = null!;
    private Button m_RightArrow = null!;
    private Node m_StatusGroup = null!;
    private Image m_BattleIcon = null!;
    private Image m_FreeIcon = null!;
    private Label m_StatusLabel = null!;
    private Label m_CELabel = null!;
    /// <summary>
    /// The six lines are built with a caption and an empty value. On screen they stand in two
    /// columns that pair life with speed, physical with energy output, and physical with energy
    /// defence, which is not the order of these fields.
    /// </summary>
    private StatLine m_HpLine = null!;
    private StatLine m_PhysicalDamageLine = null!;
    private StatLine m_EnergyDamageLine = null!;
    private StatLine m_PhysicalDefLine = null!;
    private StatLine m_EnergyDefLine = null!;
    private StatLine m_SpeedLine = null!;
    /// <summary>
    /// One slot for each EquipmentPosition, including slots the hero's career cannot use; code that
    /// changes equipment filters on available first.
    /// </summary>
    private EquipmentItem[] m_EquipmentItems = null!;
    /// <summary>
    /// RefreshAutoEquip marks it unavailable, with a reason, when no usable slot has a better piece
    /// to offer.
    /// </summary>
    private Button m_AutoEquipButton = null!;
    private Button m_AutoUnequipButton = null!;
    private CareerPage m_CareerPage = null!;
    /// <summary>
    /// The whole footer, so hiding this one node takes the level, both costs and the button with
    /// it.
    /// </summary>
    private Node m_LevelUpBar = null!;
    private Label m_LevelLabel = null!;

    /// <summary>The level beside the stars, for a hero that is only looked at and so has no level-up bar.</summary>
    private Label m_ViewLevelLabel = null!;
    private Label m_TopLevelLabel = null!;
    private CostLabel m_GoldCost = null!;
    private CostLabel m_BookCost = null!;
    /// <summary>
    /// Gets no tap handler in Layout, unlike the other buttons of this tree.
    /// </summary>
    private Button m_LevelUpButton = null!;

    /// <summary>
    /// The position's numeric value serves as the array index, which holds only while the enum's
    /// values run from 0 without gaps or repeats.
    /// </summary>
    private EquipmentItem m_PrimaryItem => m_EquipmentItems[(int)EquipmentPosition.PrimaryWeapon];

    /// <summary>
    /// Data in this slot does not prove that a second weapon is worn: when the slot is unavailable,
    /// RefreshSecondaryMirror copies the main weapon into it. Check available before treating it as
    /// a real piece.
    /// </summary>
    private EquipmentItem m_SecondaryItem => m_EquipmentItems[(int)EquipmentPosition.SecondaryWeapon];

    public Button levelUpButton => m_LevelUpButton;

    public IReadOnlyList<EquipmentItem> equipmentItems => m_EquipmentItems;

    public CareerPage careerPage => m_CareerPage;

    /// <summary>
    /// The fields are assigned inside the arguments, so they are all set as the tree is put
    /// together. Until then they are null, and m_PrimaryItem or m_SecondaryItem would throw.
    /// </summary>
    protected override Node Layout() =>
        FullScreen("队员详情".Translate(), HideSelf,
                Stack(
                        m_Glow = Glow(Color.white, 520).At(0, -20),
                        m_ModelRoot = new Node("Model").Anchor(Anchors.bottom, 0, 64),
                        Column(Space.xs,
                                Row(Space.s,
                                    m_NameLabel = Heading().Outlined().OneLine(),
                                    m_MaleMark = Glyph(Glyphs.GenderMale, 34).Tinted(Theme.ice),
                                    m_FemaleMark = Glyph(Glyphs.GenderFemale, 34).Tinted(Theme.danger)),
                                m_TitleLabel = Caption().Outlined(),
                                Row(Space.s, m_ViewLevelLabel = Body().Bold().Tinted(Theme.gold).Named("ViewLevel"), m_Stars = Stars(28)))
                            .Anchor(Anchors.topLeft, 0, 0),
                        // A row along the top, so the arrow at the side never lies over the race button.
                        Row(Space.s,
                                InfoButton(out m_CareerIcon, OnCareerBtnClick, "职业"),
                                InfoButton(out m_DamageTypeIcon, OnDamageTypeBtnClick, "伤害类型"),
                                InfoButton(out m_RaceTypeIcon, OnRaceTypeBtnClick, "种族"))
                            .Anchor(Anchors.topRight, 0, 0),
                        m_StatusGroup = Pill(
                                m_BattleIcon = Glyph(Glyphs.SwordCross, 26).Tinted(Theme.gold),
                                m_FreeIcon = Glyph(Glyphs.Coffee, 26).Tinted(Theme.success),
                                m_StatusLabel = Caption().Tinted(Theme.text))
                            .Anchor(Anchors.bottomLeft, 0, 0).Named("Status"),
                        m_ShareButton = IconButton(Glyphs.Share, OnShareButtonClick, 72).Named("Share")
                            .Anchor(Anchors.bottomRight, 0, 0),
                        m_LeftArrow = IconButton(Glyphs.ChevronLeft, () => SwitchCharacter(false).Forget(), 72)
                            .Named("Previous").Anchor(Anchors.left, 0, -30),
                        m_RightArrow = IconButton(Glyphs.ChevronRight, () => SwitchCharacter(true).Forget(), 72)
                            .Named("Next").Anchor(Anchors.right, 0, -30))
                    .Height(StageHeight),
                Card(
                    Row(Space.s,
                        Glyph(Glyphs.Gauge, 32).Tinted(Theme.gold),
                        Body("战力".Translate()).Tinted(Theme.muted),
                        m_CELabel = Amount().FontSize(Theme.HeadingSize),
                        Spacer(),
                        QuietButton("详细属性".Translate(), OnDetailAttrBtnClick).Small().Named("详细属性")),
                    Row(Space.l,
                        Column(0,
                            m_HpLine = StatRow("生命值".Translate(), "", Glyphs.Heart),
                            m_PhysicalDamageLine = StatRow("物理输出".Translate(), "", Glyphs.Sword),
                            m_PhysicalDefLine = StatRow("物理防御力".Translate(), "", Glyphs.Shield)).Grow(),
                        Column(0,
                            m_SpeedLine = StatRow("速度".Translate(), "", Glyphs.RunFast),
                            m_EnergyDamageLine = StatRow("能量输出".Translate(), "", Glyphs.LightningBolt),
                            m_EnergyDefLine = StatRow("能量防御力".Translate(), "", Glyphs.ShieldSun)).Grow())),
                Column(Space.s,
                    Row(Space.s,
                        Body("装备".Translate()).Bold().Tinted(Theme.muted),
                        Spacer(),
                        m_AutoUnequipButton = QuietButton("一键卸下".Translate(), OnAutoUnequipBtnClick).Small().Named("一键卸下"),
                        m_AutoEquipButton = SecondaryButton("一键装备".Translate(), AutoConfigEquipment).Small().Named("一键装备")),
                    GearRow()),
                m_CareerPage = Make<CareerPage>())
            .WithBackdrop("Backdrop_Hall")
            .WithFooter(m_LevelUpBar = Footer(
                    Row(Space.xs, m_LevelLabel = Heading().Tinted(Theme.gold), m_TopLevelLabel = Caption()).AlignItems(Align.End),
                    Column(0,
                        m_GoldCost = Cost($"Icon_{CurrencyType.Gold.keyText}"),
                        m_BookCost = Cost("Icon_小捆训练书")).Margin(left: Space.m),
                    Spacer(),
                    m_LevelUpButton = PrimaryButton("升级".Translate()).WithGlyph(Glyphs.ArrowUpBoldCircle).Width(LevelUpWidth).Named("LevelUp"))
                .Named("LevelUpBar"))
            .WithSubPanels(Make<CharacterAttributeDetailPanel>());

    /// <summary>
    /// Called from within Layout, and the only place here that fills m_EquipmentItems.
    /// </summary>
    private Node GearRow()
    {
        // Enum.GetValues returns the positions sorted by value, and this gives the order that the
        // index lookups above need. Each item learns its position before it is made, and its node
        // is named after the number, as in "Slot0".
        m_EquipmentItems = [.. Enum.GetValues<EquipmentPosition>().Select(slot => Make(new EquipmentItem { equipmentPosition = slot }).Named($"Slot{(int)slot}"))];
        return CenteredRow(Space.s, m_EquipmentItems).Named("Slots");
    }

    /// <summary>
    /// The tree needs the plate's node while the class needs the image inside it, so the image
    /// comes back through the out parameter for its sprite to be set later.
    /// </summary>
    private static Node InfoButton(out Image icon, Func<Task> onClick, string name) =>
        Stack(icon = Picture(null, 56)).Size(72).Framed("Frame_Round", Theme.night.WithAlpha(0.7f)).Tappable(onClick).Named(name).node;
}
