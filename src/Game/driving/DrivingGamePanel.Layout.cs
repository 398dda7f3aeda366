namespace Frostline.Game;

public sealed partial class DrivingGamePanel
{
    private const float LIFE_SIZE = 38;
    private const int DEFAULT_LIVES = 5;
    private static readonly Color s_LostLife = Color.Hex("#1A2438");

    private Node m_LifeItemSpawner = null!;
    private Node m_SpecialEventLayer = null!;
    private Node m_CrystalPill = null!;
    private Label m_CrystalLabel = null!;
    private Button m_QuitButton = null!;
    private Button m_ReviveButton = null!;
    private Button m_MemberInfoButton = null!;
    private Button m_AmplificationButton = null!;
    private Button m_EventInfoButton = null!;
    private Node m_SubPanels = null!;

    /// <summary>The popups that the HUD keeps inside itself: the wreck, the supplies, the dialogue and the rest.</summary>
    public Node subPanels => m_SubPanels;

    /// <summary>
    /// The HUD keeps its buttons on a bar across the top, so that none of them stands over the map: the camera lets the
    /// map's far end come down below the bar.
    /// </summary>
    public const float TOP_BAR_HEIGHT = 136;

    /// <summary>How far under the bar the ground darkens, so that what drives under the bar sinks out of sight.</summary>
    private const float UNDER_BAR_FADE = 64;

    /// <summary>The fade starts inside the bar's stepped lower edge, so that no bright seam shows under the step.</summary>
    private const float UNDER_BAR_OVERLAP = 32;

    protected override Node Layout() =>
        new Node("DrivingGamePanel").Children(
            UnderBarFade(),
            Row(Space.s,
                    Stretched("Frame_Header").Fill().Named("TopBar").Blocking(),
                    m_QuitButton = IconButton(Glyphs.ArrowLeft, DrivingGameManager.CheckQuit).Named("Quit"),
                    Pill(m_LifeItemSpawner = Row(Space.xs).Named("Lives")).Padding(Space.s, Space.xs).Named("LifeBar"),
                    Spacer(),
                    m_CrystalPill = Pill(
                            Picture(Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, 0).iconPath, 40),
                            m_CrystalLabel = Amount("0").OneLine().Named("Crystals"))
                        .Padding(Space.s, Space.xs, Space.m, Space.xs)
                        .Named("CrystalPill"),
                    m_SpecialEventLayer = Row(Space.xs,
                            m_ReviveButton = HudButton(Glyphs.HeartPulse, "复活装置", OnReviveButtonClick).Named("Revive"),
                            m_MemberInfoButton = HudButton(Glyphs.AccountGroup, "小队", OnMemberInfoButtonClick).Named("MemberInfo"),
                            m_AmplificationButton = HudButton(Glyphs.ArrowUpBoldCircle, "增幅", OnAmplificationButtonClick).Named("Amplification"),
                            m_EventInfoButton = HudButton(Glyphs.MapMarkerRadius, "事件", OnEventInfoButtonClick).Named("EventInfo"))
                        .Named("SpecialEventLayer"))
                .AlignItems(Align.Center)
                .Padding(Space.m, 0, Space.m, Space.m + Space.xs)
                .Height(TOP_BAR_HEIGHT).DockTop().Named("Top"),
            m_SubPanels = new Node("SubPanels").Children(
                    Make<CarDeadPanel>().Fill(), Make<AmplificationPanel>().Fill(), Make<SpecialEventBattleTeamPanel>().Fill(),
                    Make<SupplyPanel>().Fill(), Make<AmplificationDisplayPanel>().Fill(), Make<ReviveDevicePanel>().Fill(),
                    Make<DialogueView>().Fill()).Fill().Add<UISubPanelController>().node)
        .Fill();

    private static Image UnderBarFade()
    {
        // Turned over on its top edge, which therefore sits at the fade's lower end.
        var fade = Shade(Theme.night.WithAlpha(0.85f)).Height(UNDER_BAR_FADE + UNDER_BAR_OVERLAP).DockTop(TOP_BAR_HEIGHT + UNDER_BAR_FADE)
            .Named("UnderBarFade");
        fade.node.scale = new Vector2(1, -1);
        return fade;
    }

    private static Button HudButton(Glyphs glyph, string caption, Action onClick) =>
        Column(2,
                Stack(Glyph(glyph, 40).Tinted(Theme.gold)).Size(Theme.TargetSize).Framed("Button_Round"),
                Overprint(caption.Translate()).OneLine())
            .AlignItems(Align.Center)
            .Width(HUD_BUTTON_WIDTH)
            .Tappable(onClick);

    private const float HUD_BUTTON_WIDTH = 84;
}
