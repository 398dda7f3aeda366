/*
 * Builds the node tree of the battle HUD and stores the controls that the rest of BattleUI drives.
 * Layout places two shaded bands, the blocks along the top and bottom edges, the sky layer and
 * finally the sub panels; each block comes from a method of its own that assigns its fields on the
 * way. The order of the children matters, as the sky must lie over the bands and under the panels.
 * The handlers for the speed, reward and engine controls are attached in Awake, which relies on
 * these fields being set. fieldBand measures the room left between the turn-order strip and the
 * energy row.
 */
namespace Frostline.Game;

public sealed partial class BattleUI
{
    /// <summary>Portraits in the turn-order strip.</summary>
    public const int AVATAR_COUNT = 8;

    private const float EDGE = Space.m;
    /// <summary>
    /// Distance from the top edge down to the strip and the reward button. It is negated where it
    /// is used, because y grows upwards.
    /// </summary>
    private const float STRIP_TOP = 76;

    /// <summary>The turn-order strip's portraits and its frame.</summary>
    private const float STRIP_HEIGHT = UnitAvatar.SIZE + 2 * Space.xs;

    /// <summary>
    /// The round's banner shows under the turn-order strip, clear of the wave's track; where the field leaves no room
    /// there, it shows over the wave, as the field's bars matter more.
    /// </summary>
    private const float BANNER_UNDER_STRIP = STRIP_TOP + STRIP_HEIGHT + Space.s;
    /// <summary>
    /// Also a distance down from the top edge. ShowRoundInfoAsync chooses between this and the
    /// place under the strip each time a round starts.
    /// </summary>
    private const float BANNER_OVER_WAVE = Space.xs;
    private const float SKILL_BLOCK_WIDTH = 464;
    private const float TOP_SHADE_HEIGHT = 260;
    private const float BOTTOM_SHADE_HEIGHT = 300;
    private const float BANNER_SECONDS = 0.35f;
    private const float WAVE_TRACK_WIDTH = 280;
    private static readonly Color s_Shade = Color.Hex("#0B1426F0");

    public Label levelLabel { get; private set; } = null!;
    public Label waveLabel { get; private set; } = null!;
    public Slider commanderEnergyProgressbar { get; private set; } = null!;
    public SliderStepper waveProgressbarStepper { get; private set; } = null!;
    public Label commanderEnergyLabel { get; private set; } = null!;
    public Button speedButton { get; private set; } = null!;
    public Label speedLabel { get; private set; } = null!;
    /// <summary>
    /// Holds the portraits and roundIcon together, in reverse order, so a child's index is not its
    /// slot. Use avatars to reach a portrait by slot.
    /// </summary>
    public Node avatarContainer { get; private set; } = null!;
    public Node roundIcon { get; private set; } = null!;
    /// <summary>
    /// The number inside the strip's round marker, which is that of the next round; the banner's
    /// m_RoundLabel shows the current one.
    /// </summary>
    public Label roundLabel { get; private set; } = null!;
    public Node commanderSkillItemContainer { get; private set; } = null!;
    public Button rewardButton { get; private set; } = null!;
    public Node speedEngine { get; private set; } = null!;
    /// <summary>
    /// The remaining engine time. The text on the engine's switch is the separate
    /// m_SpeedEngineLabel.
    /// </summary>
    public Label speedEngineLabel { get; private set; } = null!;
    public Slider speedEngineTimeProcess { get; private set; } = null!;
    public Toggle speedEngineSwitch { get; private set; } = null!;

    public BattleRewardPanel rewardPanel { get; private set; } = null!;
    public WinPanel winPanel { get; private set; } = null!;
    public LosePanel losePanel { get; private set; } = null!;
    public UseCommanderSkillPanel useCommanderSkillPanel { get; private set; } = null!;
    public ArenaBattleResultPanel arenaBattleResultPanel { get; private set; } = null!;
    public STSChallengeResultPanel STSChallengeResultPanel { get; private set; } = null!;

    /// <summary>
    /// Over the HUD's bands and under its panels: where a flyer that a short view sends up past the turn-order strip is
    /// drawn while it hovers, rather than vanishing behind the portraits.
    /// </summary>
    public Node skyLayer { get; private set; } = null!;

    /// <summary>One icon for each speed, from 1 to 3.</summary>
    private readonly Sprite[] speedSprites =
        [GlyphSprites.Get(Glyphs.Play), GlyphSprites.Get(Glyphs.FastForward), GlyphSprites.Get(Glyphs.ChevronTripleRight)];

    private Image m_SpeedIconImage = null!;
    private Label m_SpeedEngineLabel = null!;
    private Label m_RoundLabel = null!;
    private Label m_LeftRoundCountLabel = null!;
    private Label m_SpecialAttributeLabel = null!;
    private Node m_RoundInfoObject = null!;
    private Node m_WarningIcon = null!;
    private Node m_SpecialAttributeObject = null!;
    private Animator m_RoundInfoAnimator = null!;
    /// <summary>
    /// Its lower edge is the top of fieldBand and the ceiling for floating texts, so moving or
    /// resizing the strip moves both.
    /// </summary>
    private Node m_TurnOrder = null!;
    /// <summary>
    /// Its upper edge is the bottom of fieldBand and the floor for floating texts.
    /// </summary>
    private Node m_EnergyRow = null!;

    /// <summary>
    /// Where the fighters have the field to themselves: from the controls along the bottom up to the turn-order strip, in
    /// the units of the HUD, which fills its view. Empty until the HUD has been laid out.
    /// </summary>
    public (float bottom, float top) fieldBand =>
        (node.CanvasToLocal(m_EnergyRow.canvasRect.max).Y, node.CanvasToLocal(m_TurnOrder.canvasRect.min).Y);

    /// <summary>The field band as the HUD stands once laid out, for placing units before the end of the frame.</summary>
    public (float bottom, float top) settledFieldBand
    {
        get
        {
            // fieldBand reads the rectangles as they stand, so the layout has to be brought up to
            // date first. This runs a layout pass on each read; keep the result rather than
            // reading it in a loop.
            node.RebuildLayout();
            return fieldBand;
        }
    }

    /// <summary>
    /// The campaign's view lies between the hub's bars, so the fighters leave little room above and below them: the
    /// HUD keeps to two thin bands along the edges.
    /// </summary>
    protected override SceneObject Layout() =>
        new Node("BattleUI").Children(
            Shade(s_Shade).Named("TopShade").Height(TOP_SHADE_HEIGHT).DockTop().Flipped(),
            Shade(s_Shade).Named("BottomShade").Height(BOTTOM_SHADE_HEIGHT).DockBottom(),
            LevelPill().Anchor(Anchors.topLeft, EDGE, -EDGE),
            WaveBlock().Anchor(Anchors.top, 0, -Space.s),
            SpecialAttribute().Anchor(Anchors.topRight, -EDGE, -EDGE - Space.xs),
            (m_TurnOrder = TurnOrderStrip()).Anchor(Anchors.topLeft, EDGE, -STRIP_TOP),
            (rewardButton = RewardButton()).Anchor(Anchors.topRight, -EDGE, -STRIP_TOP),
            RoundBanner().Anchor(Anchors.top, 0, -BANNER_UNDER_STRIP),
            WarningIcon().At(0, Space.xl),
            SpeedBlock().Anchor(Anchors.bottomLeft, EDGE, EDGE),
            Column(Space.s, m_EnergyRow = EnergyRow(), SkillRow()).Width(SKILL_BLOCK_WIDTH).Anchor(Anchors.bottomRight, -EDGE, EDGE),
            Sky(),
            SubPanels()).Fill();

    private Node LevelPill() =>
        Pill(Glyph(Glyphs.FlagVariant, 28).Tinted(Theme.gold), levelLabel = Heading().FontSize(28).OneLine().Named("Level"))
            .Padding(Space.m, 0, Space.l, 0).Height(52).MinWidth(150).MaxWidth(200);

    private Node WaveBlock() =>
        Column(0, waveLabel = Heading().FontSize(28).Centered().OneLine().Named("Wave"), WaveTrack())
            .AlignItems(Align.Center)
            .Named("WaveBlock");

    /// <summary>
    /// Builds the wave bar: a groove with its fill, and a row of markers over it. The slider only
    /// displays. Its range and the markers are set later by OnInitWaveChanged, which calls Generate
    /// once the range is known.
    /// </summary>
    private Node WaveTrack()
    {
        var markers = Row(0).Fill().Named("Markers");
        var fill = Stretched("Bar_Fill").Tinted(Theme.ice);
        // The groove is inset by half a marker on both sides, so a marker of 22 at the very edge
        // has its centre over the groove's end. With a width of 280 that leaves 258 for the
        // groove.
        var track = Stack(
                Stack(new Node("Groove").Children(fill).Fill(2)).Height(10).Framed("Bar_Track")
                    .Margin(left: BattleStepItem.SIZE / 2, right: BattleStepItem.SIZE / 2),
                markers)
            .Size(WAVE_TRACK_WIDTH, BattleStepItem.SIZE + Space.s)
            .Named("WaveProgress");
        var slider = track.Add(new Slider { interactable = false });
        slider.fill = fill.node;
        // The stepper sits on the same node as the slider and gets the factory for its markers;
        // waveProgressbar later reaches the slider through it.
        waveProgressbarStepper = track.Add(new SliderStepper(markers, Make<BattleStepItem>));
        return track;
    }

    /// <summary>
    /// Tappable gets no handler here, since rewardPanel does not exist yet when Layout reaches this
    /// button. Awake connects the two.
    /// </summary>
    private static Button RewardButton() =>
        Stack(Picture("Icon_金币", 48), Overprint("收益").Anchor(Anchors.bottom, 0, -Space.xs))
            .Size(Theme.TargetSize)
            .Framed("Button_Round")
            .Named("Rewards")
            .Tappable();

    /// <summary>
    /// Builds the strip of portraits with the round marker among them. RefreshUnitAvatars moves the
    /// marker by its sibling index: with 8 portraits and 3 units left to act, index 5 puts the
    /// portraits of slots 7 to 3 before it and those of slots 2 to 0 after it. Mirrored, this reads
    /// as slots 0 to 2, the marker, then slots 3 to 7.
    /// </summary>
    private Node TurnOrderStrip()
    {
        // Mirrored once itself, to cancel the mirroring of the row that holds it; otherwise its
        // text would read backwards.
        roundIcon = Stack(
                Picture("Mark_Disc", 52).Tinted(Theme.gold),
                Column(-Space.xs,
                    Caption("回合").Bold().Tinted(Theme.ink),
                    roundLabel = Body().Bold().Tinted(Theme.ink).Centered()).AlignItems(Align.Center))
            .Size(56, UnitAvatar.SIZE)
            .Named("RoundIcon")
            .Mirrored();

        // Slot 0 is the last child. The row is mirrored so that it still reads from the left, and its children with it.
        avatarContainer = Row(Space.xs,
                Enumerable.Range(0, AVATAR_COUNT).Select(_ => Make<UnitAvatar>().Mirrored()).Append<SceneObject>(roundIcon))
            .Named("Avatars")
            .Mirrored();
        return Stack(avatarContainer).Padding(Space.m, Space.xs).Framed("Frame_Strip").Named("TurnOrder");
    }

    private Node RoundBanner()
    {
        m_RoundInfoObject = Column(0,
                m_RoundLabel = Title().FontSize(36).Golden().Outlined(Color.Hex("#8A4208")).Centered().OneLine(),
                m_LeftRoundCountLabel = Overprint().Centered().OneLine())
            .Padding(Space.xl, 0)
            .MinHeight(64)
            .MinWidth(260)
            .Framed("Frame_Toast")
            .Named("RoundInfo");
        // Scales the banner up from 0.6 to 1. OutBack runs past its end and float.Lerp does not
        // clamp, so the banner grows slightly over full size before it settles.
        m_RoundInfoAnimator = m_RoundInfoObject.Add(new Animator(
            new AnimatorState(UIPanelBase.ANI_NAME_SHOW, BANNER_SECONDS, t =>
                m_RoundInfoObject.scale = new Vector2(float.Lerp(0.6f, 1, Ease.OutBack.Evaluate(t))))));
        return m_RoundInfoObject;
    }

    /// <summary>
    /// Awake hides this pill, and SetSpecialAttribute shows it only while a rule applies to the
    /// wave.
    /// </summary>
    private Node SpecialAttribute() =>
        m_SpecialAttributeObject = Pill(
                Glyph(Glyphs.ArrowUpBoldCircle, 28).Tinted(Theme.danger),
                m_SpecialAttributeLabel = Overprint().OneLine().Named("SpecialAttribute"))
            .Padding(Space.s, 0, Space.m, 0).Height(44).MaxWidth(190);

    /// <summary>
    /// Hidden by Awake; SetWarningIconActive turns it on and off.
    /// </summary>
    private Node WarningIcon() =>
        m_WarningIcon = Stack(
                Glow(Theme.danger.WithAlpha(0.6f), 110),
                Glyph(Glyphs.AlertDecagram, 60).Tinted(Theme.danger),
                Overprint("敌袭").Anchor(Anchors.bottom, 0, -Space.l))
            .Size(80)
            .Named("Warning");

    /// <summary>
    /// Builds the commander's energy bar with its number. The slider's maximum is set in Awake, and
    /// OnEnergyChanged moves it.
    /// </summary>
    private Node EnergyRow()
    {
        var fill = Stretched("Bar_Fill").Tinted(Theme.gold);
        var bar = Stack(new Node("Groove").Children(fill).Fill(3)).Height(26).Framed("Bar_Track").Grow().Named("Energy");
        commanderEnergyProgressbar = bar.Add(new Slider { interactable = false });
        commanderEnergyProgressbar.fill = fill.node;
        // The number has a fixed width of 64 while the bar grows into what is left, so the bar
        // keeps its length when the energy goes from 9 to 10.
        return Row(Space.s,
                Glyph(Glyphs.Power, 32).Tinted(Theme.gold),
                bar.Margin(right: Space.s),
                commanderEnergyLabel = Amount().FontSize(Theme.HeadingSize).Outlined().RightAligned().OneLine().Width(64)
                    .Named("EnergyValue"))
            .Height(40)
            .Named("EnergyRow");
    }

    /// <summary>
    /// Makes one item for each value of CommanderSkillType, in the order of the values, so a new
    /// value adds an item here without further changes. All of them share SKILL_BLOCK_WIDTH.
    /// </summary>
    private Node SkillRow() =>
        commanderSkillItemContainer = Row(Space.xs,
                Enum.GetValues<CommanderSkillType>().Select(type => Make(new CommanderSkillItem(type, isInBattle: true))))
            .Justified(Justify.SpaceBetween)
            .Named("CommanderSkills");

    private Node SpeedBlock()
    {
        speedButton = Stack(
                Column(0,
                        m_SpeedIconImage = Glyph(Glyphs.Play, 36),
                        speedLabel = Overprint().FontSize(Theme.BodySize).Centered().Named("Speed"))
                    .AlignItems(Align.Center).Justified(Justify.Center))
            .Size(84)
            .Framed("Button_Round")
            .Named("SpeedButton")
            .Tappable();
        // Gives the button the LockableUIItem that Awake requires for the lock on double speed.
        speedButton.AsLockable();

        speedEngineSwitch = Pill(
                Glyph(Glyphs.JetEngine, 26).Tinted(Theme.gold),
                Overprint().OneLine().Named("EngineSwitch"))
            .Height(44)
            .Switchable();
        // The switch holds a glyph, which is an Image, and one Label, so the search finds the
        // text. A second label placed before it would be taken instead.
        m_SpeedEngineLabel = speedEngineSwitch.node.GetInChildren<Label>()!;

        var timeFill = Stretched("Bar_Fill").Tinted(Theme.gold);
        var timeBar = Stack(new Node("Groove").Children(timeFill).Fill(2)).Size(72, 12).Framed("Bar_Track");
        // The slider keeps its default range, as RefreshSpeedEngineLabel feeds it a fraction of
        // the time there was at the start.
        speedEngineTimeProcess = timeBar.Add(new Slider { interactable = false });
        speedEngineTimeProcess.fill = timeFill.node;
        speedEngine = Column(Space.xs,
                speedEngineSwitch,
                Row(Space.s, speedEngineLabel = Caption().Tinted(Theme.text).OneLine().Named("EngineTime"), timeBar))
            .AlignItems(Align.Start)
            .Named("SpeedEngine");

        return Column(Space.s, speedEngine, speedButton).AlignItems(Align.Start).Named("SpeedBlock");
    }

    /// <summary>
    /// An empty node over the whole HUD. It is created after the bands and before the sub panels,
    /// which gives it its place in the drawing order.
    /// </summary>
    private Node Sky()
    {
        skyLayer = new Node("Sky");
        skyLayer.FillParent();
        return skyLayer;
    }

    private Node SubPanels()
    {
        var panels = new Node("SubPanels");
        panels.FillParent();
        rewardPanel = panels.AddChild(Make<BattleRewardPanel>());
        useCommanderSkillPanel = panels.AddChild(Make<UseCommanderSkillPanel>());
        winPanel = panels.AddChild(Make<WinPanel>());
        losePanel = panels.AddChild(Make<LosePanel>());
        arenaBattleResultPanel = panels.AddChild(Make<ArenaBattleResultPanel>());
        STSChallengeResultPanel = panels.AddChild(Make<STSChallengeResultPanel>());
        // Stretches each panel over the whole HUD. A panel added below this loop would miss it.
        foreach (var panel in panels.children) panel.Fill();
        // Added once the panels are in place, so that the controller starts with all of them
        // beneath it.
        panels.Add<UISubPanelController>();
        return panels;
    }
}
