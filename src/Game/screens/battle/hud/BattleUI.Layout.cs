namespace Frostline.Game;

public sealed partial class BattleUI
{
    /// <summary>Portraits in the turn-order strip.</summary>
    public const int AVATAR_COUNT = 8;

    private const float EDGE = Space.m;
    private const float TOP_SHADE_HEIGHT = 300;
    private const float BOTTOM_SHADE_HEIGHT = 430;
    private const float BANNER_SECONDS = 0.35f;
    private const float WAVE_TRACK_WIDTH = 300;
    private static readonly Color s_Shade = Color.Hex("#0B1426F0");

    public Label levelLabel { get; private set; } = null!;
    public Label waveLabel { get; private set; } = null!;
    public Slider commanderEnergyProgressbar { get; private set; } = null!;
    public SliderStepper waveProgressbarStepper { get; private set; } = null!;
    public Label commanderEnergyLabel { get; private set; } = null!;
    public Button speedButton { get; private set; } = null!;
    public Label speedLabel { get; private set; } = null!;
    public Node avatarContainer { get; private set; } = null!;
    public Node roundIcon { get; private set; } = null!;
    public Label roundLabel { get; private set; } = null!;
    public Node commanderSkillItemContainer { get; private set; } = null!;
    public Button rewardButton { get; private set; } = null!;
    public Node speedEngine { get; private set; } = null!;
    public Label speedEngineLabel { get; private set; } = null!;
    public Slider speedEngineTimeProcess { get; private set; } = null!;
    public Toggle speedEngineSwitch { get; private set; } = null!;

    public BattleRewardPanel rewardPanel { get; private set; } = null!;
    public WinPanel winPanel { get; private set; } = null!;
    public LosePanel losePanel { get; private set; } = null!;
    public UseCommanderSkillPanel useCommanderSkillPanel { get; private set; } = null!;
    public ArenaBattleResultPanel arenaBattleResultPanel { get; private set; } = null!;
    public STSChallengeResultPanel STSChallengeResultPanel { get; private set; } = null!;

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

    protected override SceneObject Layout() =>
        new Node("BattleUI").Children(
            Shade(s_Shade).Named("TopShade").Height(TOP_SHADE_HEIGHT).DockTop().Flipped(),
            Shade(s_Shade).Named("BottomShade").Height(BOTTOM_SHADE_HEIGHT).DockBottom(),
            TopRow().DockTop(EDGE, EDGE),
            TurnOrderStrip().Anchor(Anchors.top, 0, -112),
            RoundBanner().Anchor(Anchors.top, 0, -212),
            SpecialAttribute().Anchor(Anchors.topLeft, EDGE, -218),
            WarningIcon().Anchor(Anchors.topRight, -EDGE - Space.s, -212),
            EnergyRow().DockBottom(316, 48),
            SkillRow().DockBottom(132),
            BottomRow().DockBottom(EDGE, EDGE),
            SubPanels()).Fill();

    private Node TopRow() =>
        Row(Space.m,
                Pill(Glyph(Glyphs.FlagVariant, 30).Tinted(Theme.gold), levelLabel = Heading().OneLine().Named("Level"))
                    .Padding(Space.m, 0, Space.l, 0).Height(60).MinWidth(168),
                Column(Space.xs,
                        waveLabel = Heading().Centered().OneLine().Named("Wave"),
                        WaveTrack())
                    .AlignItems(Align.Center).Grow(),
                rewardButton = RewardButton())
            .AlignItems(Align.Start, Align.Start)
            .Named("TopRow");

    private Node WaveTrack()
    {
        var markers = Row(0).Fill().Named("Markers");
        var fill = Stretched("Bar_Fill").Tinted(Theme.ice);
        var track = Stack(
                Stack(new Node("Groove").Children(fill).Fill(2)).Height(10).Framed("Bar_Track")
                    .Margin(left: BattleStepItem.SIZE / 2, right: BattleStepItem.SIZE / 2),
                markers)
            .Size(WAVE_TRACK_WIDTH, BattleStepItem.SIZE + Space.s)
            .Named("WaveProgress");
        var slider = track.Add(new Slider { interactable = false });
        slider.fill = fill.node;
        waveProgressbarStepper = track.Add(new SliderStepper(markers, Make<BattleStepItem>));
        return track;
    }

    private static Button RewardButton() =>
        Column(0,
                Stack(Picture("Icon_金币", 56)).Size(80).Framed("Button_Round"),
                Overprint("收益").Centered())
            .Named("Rewards")
            .Tappable();

    private Node TurnOrderStrip()
    {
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
        return Stack(avatarContainer).Padding(Space.m, Space.s).Framed("Frame_Strip").Named("TurnOrder");
    }

    private Node RoundBanner()
    {
        m_RoundInfoObject = Column(0,
                m_RoundLabel = Title().FontSize(Theme.TitleSize).Golden().Outlined(Color.Hex("#8A4208")).Centered().OneLine(),
                m_LeftRoundCountLabel = Overprint().FontSize(Theme.BodySize).Centered().OneLine())
            .Padding(Space.xl, Space.xs)
            .MinWidth(240)
            .Framed("Frame_Toast")
            .Named("RoundInfo");
        m_RoundInfoAnimator = m_RoundInfoObject.Add(new Animator(
            new AnimatorState(UIPanelBase.ANI_NAME_SHOW, BANNER_SECONDS, t =>
                m_RoundInfoObject.scale = new Vector2(float.Lerp(0.6f, 1, Ease.OutBack.Evaluate(t))))));
        return m_RoundInfoObject;
    }

    private Node SpecialAttribute() =>
        m_SpecialAttributeObject = Pill(
                Glyph(Glyphs.ArrowUpBoldCircle, 28).Tinted(Theme.danger),
                m_SpecialAttributeLabel = Overprint().OneLine().Named("SpecialAttribute"))
            .Padding(Space.s, 0, Space.m, 0).Height(48).MaxWidth(220);

    private Node WarningIcon() =>
        m_WarningIcon = Stack(
                Glow(Theme.danger.WithAlpha(0.6f), 120),
                Glyph(Glyphs.AlertDecagram, 64).Tinted(Theme.danger),
                Overprint("敌袭").Anchor(Anchors.bottom, 0, -Space.l))
            .Size(88)
            .Named("Warning");

    private Node EnergyRow()
    {
        var fill = Stretched("Bar_Fill").Tinted(Theme.gold);
        var bar = Stack(new Node("Groove").Children(fill).Fill(3)).Height(30).Framed("Bar_Track").Grow().Named("Energy");
        commanderEnergyProgressbar = bar.Add(new Slider { interactable = false });
        commanderEnergyProgressbar.fill = fill.node;
        return Row(Space.s,
                Glyph(Glyphs.LightningBolt, 40).Tinted(Theme.gold),
                Caption("指挥官能量").Tinted(Theme.text).Bold().OneLine(),
                bar,
                commanderEnergyLabel = Amount().FontSize(Theme.HeadingSize).RightAligned().OneLine().Width(64)
                    .Named("EnergyValue"))
            .Height(48)
            .Named("EnergyRow");
    }

    private Node SkillRow() =>
        commanderSkillItemContainer = CenteredRow(Space.l,
                Enum.GetValues<CommanderSkillType>().Select(type => Make(new CommanderSkillItem(type, isInBattle: true))))
            .Named("CommanderSkills");

    private Node BottomRow()
    {
        speedButton = Stack(
                Column(0,
                        m_SpeedIconImage = Glyph(Glyphs.Play, 40),
                        speedLabel = Overprint().FontSize(Theme.BodySize).Centered().Named("Speed"))
                    .AlignItems(Align.Center).Justified(Justify.Center))
            .Size(88)
            .Framed("Button_Round")
            .Named("SpeedButton")
            .Tappable();
        speedButton.AsLockable();

        speedEngineSwitch = Pill(
                Glyph(Glyphs.RocketLaunch, 28).Tinted(Theme.gold),
                Overprint().FontSize(Theme.CaptionSize).OneLine().Named("EngineSwitch"))
            .Height(52)
            .Switchable();
        m_SpeedEngineLabel = speedEngineSwitch.node.GetInChildren<Label>()!;

        var timeFill = Stretched("Bar_Fill").Tinted(Theme.gold);
        var timeBar = Stack(new Node("Groove").Children(timeFill).Fill(2)).Size(180, 14).Framed("Bar_Track");
        speedEngineTimeProcess = timeBar.Add(new Slider { interactable = false });
        speedEngineTimeProcess.fill = timeFill.node;
        speedEngine = Row(Space.s,
                speedEngineSwitch,
                Column(Space.xs, speedEngineLabel = Caption().Tinted(Theme.text).OneLine().Named("EngineTime"), timeBar))
            .Named("SpeedEngine");

        return Row(Space.m, speedButton, speedEngine, Spacer()).Height(96).Named("BottomRow");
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
        foreach (var panel in panels.children) panel.Fill();
        panels.Add<UISubPanelController>();
        return panels;
    }
}
