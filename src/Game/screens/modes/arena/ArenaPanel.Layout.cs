/*
 * Builds the arena window: a card with the player's level and experience, a list of arena types,
 * and the sub-panels they lead to. The labels and the bar stay blank here and are filled by
 * OnArenaExpChanged, which OnAwake subscribes, so the layout has to exist before that subscription
 * delivers a value. The cards open sub-panels by type name, which ties the item list to the
 * sub-panels registered at the end.
 */
namespace Frostline.Game;

public sealed partial class ArenaPanel
{
    private const float EMBLEM_SIZE = 132;

    private Label m_ArenaLevelLabel = null!;
    private Label m_ArenaExpLabel = null!;
    private ProgressBar m_ArenaExpSlider = null!;
    private Button m_DescriptionButton = null!;
    private ArenaItem[] m_ArenaItems = [];

    protected override Node Layout()
    {
        // A new arena type needs a card here and, unless its panel name is empty, a matching entry
        // in WithSubPanels below. Without that entry the card's lookup finds no panel and a tap
        // does nothing.
        m_ArenaItems =
        [
            Make(new ArenaItem(ArenaType.JointTraining, nameof(JointTrainingPanel), "Arena_JointTraining")).Named("JointTraining"),
            Make(new ArenaItem(ArenaType.ComingSoon, "", "Arena_ComingSoon")).Named("ComingSoon"),
        ];

        // The experience bar is made without its own label because m_ArenaExpLabel beside it shows
        // the same two numbers. ArenaTeamPanel and ArenaLeaderboardPanel have no card, as other
        // screens of the arena open them.
        return FullScreen("竞技场".Translate(), HideSelf,
                Column(Space.l,
                    GoldCard(
                        Row(Space.l,
                                Stack(
                                        Glow(Theme.gold.WithAlpha(0.45f), EMBLEM_SIZE + 40).At(0, 0),
                                        Picture("Mark_Disc", EMBLEM_SIZE).Tinted(Theme.raised),
                                        Glyph(Glyphs.SwordCross, 64).Tinted(Theme.gold).At(0, 14),
                                        (m_ArenaLevelLabel = Heading().Centered().OneLine()).Named("ArenaLevel").At(0, -36))
                                    .Size(EMBLEM_SIZE),
                                Column(Space.s,
                                        Row(Space.s,
                                            Heading("竞技等级".Translate()).OneLine().Grow(),
                                            m_DescriptionButton = HelpButton("竞技场".Translate(), "竞技场说明".Translate())),
                                        Caption("竞技等级说明".Translate()),
                                        Row(Space.s,
                                                (m_ArenaExpSlider = Progress(Theme.gold, withLabel: false)).Grow(),
                                                (m_ArenaExpLabel = Amount().OneLine()).Named("ArenaExp").MinWidth(72))
                                            .AlignItems(Align.Center))
                                    .Grow())
                            .AlignItems(Align.Center)),
                    SectionHeader("竞技模式".Translate()),
                    Column(Space.l, m_ArenaItems))
                    .Padding(Space.m, Space.s))
            .WithBackdrop("Backdrop_Hall")
            .WithSubPanels(Make<JointTrainingPanel>(), Make<ArenaTeamPanel>(), Make<ArenaLeaderboardPanel>());
    }
}
