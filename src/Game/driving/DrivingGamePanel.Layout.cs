namespace Frostline.Game;

public sealed partial class DrivingGamePanel
{
    private const float LIFE_SIZE = 48;
    private const int DEFAULT_LIVES = 5;
    private const float EDGE = Space.m;
    private static readonly Color s_LostLife = Color.Hex("#1A2438");
    private static readonly Color s_Shade = Color.Hex("#0B1426D0");

    private Node m_LifeItemSpawner = null!;
    private Node m_SpecialEventLayer = null!;
    private Node m_CrystalPill = null!;
    private Label m_CrystalLabel = null!;
    private Button m_QuitButton = null!;
    private Button m_ReviveButton = null!;
    private Button m_MemberInfoButton = null!;
    private Button m_AmplificationButton = null!;
    private Button m_EventInfoButton = null!;

    protected override Node Layout() =>
        new Node("DrivingGamePanel").Children(
            Shade(s_Shade).Named("TopShade").Height(200).DockTop().Flipped(),
            (m_QuitButton = IconButton(Glyphs.ArrowLeft, DrivingGameManager.CheckQuit).Named("Quit")).Anchor(Anchors.topLeft, EDGE, -EDGE),
            Pill(m_LifeItemSpawner = Row(Space.xs).Named("Lives")).Padding(Space.m, Space.xs).Named("LifeBar").Anchor(Anchors.top, 0, -EDGE - 4),
            (m_CrystalPill = Pill(
                        Picture(Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, 0).iconPath, 40),
                        m_CrystalLabel = Amount("0").OneLine().Named("Crystals"))
                    .Padding(Space.s, Space.xs, Space.m, Space.xs)
                    .Named("CrystalPill")).Anchor(Anchors.topRight, -EDGE, -EDGE - 4),
            (m_SpecialEventLayer = Column(Space.s,
                    m_ReviveButton = HudButton(Glyphs.HeartPulse, "复活装置", OnReviveButtonClick).Named("Revive"),
                    m_MemberInfoButton = HudButton(Glyphs.AccountGroup, "小队", OnMemberInfoButtonClick).Named("MemberInfo"),
                    m_AmplificationButton = HudButton(Glyphs.ArrowUpBoldCircle, "增幅", OnAmplificationButtonClick).Named("Amplification"),
                    m_EventInfoButton = HudButton(Glyphs.MapMarkerRadius, "事件", OnEventInfoButtonClick).Named("EventInfo"))
                .Named("SpecialEventLayer")).Anchor(Anchors.topRight, -EDGE, -EDGE),
            new Node("SubPanels").Children(Make<CarDeadPanel>().Fill(), Make<AmplificationPanel>().Fill()).Fill().Add<UISubPanelController>().node)
        .Fill();

    private static Button HudButton(Glyphs glyph, string caption, Action onClick) =>
        Column(Space.xs,
                Stack(Glyph(glyph, 40).Tinted(Theme.gold)).Size(Theme.TargetSize).Framed("Button_Round"),
                Overprint(caption.Translate()).OneLine())
            .AlignItems(Align.Center)
            .Width(HUD_BUTTON_WIDTH)
            .Tappable(onClick);

    private const float HUD_BUTTON_WIDTH = 112;
}
