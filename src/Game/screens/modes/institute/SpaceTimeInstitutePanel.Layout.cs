/*
 * Builds the institute's screen: a header with level, balances and portal button, then two tabs
 * over a scrolling list. Layout fills the fields that OnAwake and OnRefresh use, so it has to run
 * before them. The list starts with a single item, and OnAwake adds the others from the configs.
 */
namespace Frostline.Game;

public sealed partial class SpaceTimeInstitutePanel
{
    private Label m_LevelLabel = null!;
    private Label m_UnpurifiedCrystalLabel = null!;
    private Label m_PurifiedCrystalLabel = null!;
    private Button m_GotoPortalBtn = null!;
    /// <summary>
    /// One toggle drives both tabs: on shows the items that are not RetroEnhance, off shows those
    /// that are.
    /// </summary>
    private Toggle m_SpaceTimeIncreaseToggle = null!;
    /// <summary>
    /// Takes the first config row; OnAwake adds an item to m_ItemParent for each further row.
    /// </summary>
    private SpaceTimeInstituteItem m_FirstItem = null!;
    private Node m_ItemParent = null!;
    /// <summary>
    /// Shown only while the portal is locked, to explain why the button above it is off.
    /// </summary>
    private Label m_PortalUnLockLabel = null!;

    protected override Node Layout()
    {
        var tabs = Tabs("时空增幅".Translate(), "回溯强化".Translate());
        // Takes the first toggle found, so the increase tab must stay first in the Tabs call or
        // the two lists would swap.
        m_SpaceTimeIncreaseToggle = tabs.node.GetAllInChildren<Toggle>().First();
        return FullScreen("时空研究所".Translate(), HideSelf,
                GoldCard(
                    Row(Space.m,
                            Stack(
                                Picture("Mark_Disc", 128).Tinted(Theme.aurora.WithAlpha(0.3f)),
                                Glyph(Glyphs.Orbit, 80).Tinted(Theme.aurora)).Size(128),
                            Column(Space.xs,
                                    m_LevelLabel = Heading().OneLine().Named("SpaceTimeLevel"),
                                    Balance("Icon_时空结晶", "已净化".Translate(), out m_PurifiedCrystalLabel, "Purified"),
                                    Balance("Icon_未净化的时空结晶", "未净化".Translate(), out m_UnpurifiedCrystalLabel,
                                        "Unpurified"))
                                .Grow(),
                            Column(Space.xs,
                                    m_GotoPortalBtn = SecondaryButton("时空之门".Translate()).WithGlyph(Glyphs.Orbit).Named("GotoPortal"),
                                    m_PortalUnLockLabel = Caption().Tinted(Theme.gold).Centered().OneLine())
                                .AlignItems(Align.Center))
                        .AlignItems(Align.Center)),
                tabs,
                Scroll((m_ItemParent = Column(Space.s, m_FirstItem = Make<SpaceTimeInstituteItem>()).Padding(0, Space.xs))
                        .Named("Research"))
                    .Grow())
            .WithBackdrop("Backdrop_Night")
            .WithSubPanels(Make<SpaceTimeIncreaseDetailPanel>());
    }

    private static Node Balance(string icon, string name, out Label amount, string nodeName) =>
        Row(Space.s,
                Picture(icon, 40),
                Caption(name).OneLine().Grow(),
                amount = Amount().OneLine().Named(nodeName))
            .AlignItems(Align.Center);
}
