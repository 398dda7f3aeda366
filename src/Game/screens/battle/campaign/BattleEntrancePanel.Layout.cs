/*
 * Builds the node tree of the campaign screen: one window with the scrolling chapter map, the
 * title, the team preview, the controls and the first-pass rewards, and the fast-explore sub-panel
 * attached outside that window. Layout and its helpers store the nodes in fields as they create
 * them, and OnAwake, OnShow and LoadChapterMap rely on those fields being set. The preview
 * animators come later, when OnAwake calls SpawnPreview to fill m_AnimatorRoot.
 */
namespace Frostline.Game;

public sealed partial class BattleEntrancePanel
{
    /// <summary>
    /// Sets the width of the preview strip and the number of animators, and through them the length
    /// of m_CharacterDatas.
    /// </summary>
    private const int PREVIEW_COUNT = GameDefine.MAX_BATTLE_UNIT_COUNT;
    private const float PREVIEW_SPACING = 104;
    private const float PREVIEW_SCALE = 0.68f;

    /// <summary>
    /// The map's arrows stand on the snow under the road, beside the march: at the middle of the edges they would lie over
    /// whichever level had scrolled there.
    /// </summary>
    private static float ArrowsAcross => ChapterMap.Height / 2 - (ChapterMap.roadBottom + Space.s + ScrollArrowSize / 2);

    private Node m_Window = null!;
    /// <summary>
    /// Holds the map made in Layout, which OnAwake looks up by name and LoadChapterMap hides rather
    /// than destroys, and any other chapter's map beside it.
    /// </summary>
    private Node m_ChapterContainer = null!;
    private Node m_ChapterTitle = null!;
    private Label m_ChapterNameLabel = null!;
    private Label m_ChapterPlaceLabel = null!;
    private Label m_ExploreTimeLabel = null!;
    private TreasureBox m_TreasureBox = null!;
    private Node m_AnimatorRoot = null!;
    /// <summary>
    /// Empty until OnAwake runs SpawnPreview; index i shows the member at index i of
    /// m_CharacterDatas.
    /// </summary>
    private CharacterAnimator[] m_CharacterAnimators = [];
    private FirstPassRewardDisplay m_FirstPassRewardDisplay = null!;
    private Button m_HarvestButton = null!;
    private Button m_StartBattleButton = null!;

    public Button startBattleButton => m_StartBattleButton;

    /// <summary>
    /// Arguments are evaluated from left to right, so ChapterTitle() has to stand before
    /// KeptUnder(m_ChapterTitle), which would otherwise receive null.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                m_Window = Stack(
                        HorizontalScroll(m_ChapterContainer = Stack(ChapterMap.Create(1)).Named("Chapters"))
                            .WithArrows(across: ArrowsAcross).Fill().Named("ChapterScroll"),
                        SkyShade(),
                        m_ChapterTitle = ChapterTitle(),
                        m_AnimatorRoot = new Node("TeamPreview").Size(PREVIEW_SPACING * PREVIEW_COUNT, 10)
                            .Anchor(Anchors.bottom, 0, 276),
                        ControlStrip(),
                        m_FirstPassRewardDisplay = Make<FirstPassRewardDisplay>().KeptUnder(m_ChapterTitle))
                    .Fill(0, Theme.HubTopHeight, 0, Theme.BottomBarHeight).Named(UIPanelExtension.WindowName))
            .WithSubPanels(Make<FastExplorePanel>());

    /// <summary>Darkens the sky under the title, for its type.</summary>
    private static Image SkyShade()
    {
        var shade = Shade(Theme.night.WithAlpha(0.7f)).Height(170).DockTop();
        // The negative y scale turns the shade upside down to suit the top edge.
        shade.node.scale = new Vector2(1, -1);
        return shade;
    }

    /// <summary>
    /// Makes the places and bare animators only; OnTeamChanged gives them their characters and
    /// starts the walk.
    /// </summary>
    private CharacterAnimator[] SpawnPreview()
    {
        var views = new CharacterAnimator[PREVIEW_COUNT];
        for (var i = 0; i < PREVIEW_COUNT; i++)
        {
            // The first member leads the march, on the right.
            var place = new Node($"Member{i}").Anchor(Anchors.right, -PREVIEW_SPACING * (i + 0.5f));
            // Places are centred half a spacing in from the right edge: -52 for the first, -156
            // for the second, so that the row exactly fills the strip's width.
            m_AnimatorRoot.AddChild(place);
            views[i] = CharacterFactory.Spawn(place.node);
            views[i].node.scale = new Vector2(PREVIEW_SCALE);
        }

        return views;
    }

    /// <summary>
    /// Both labels start without text; LoadChapterMap writes the chapter's number and place name
    /// each time it runs.
    /// </summary>
    private Node ChapterTitle() =>
        Column(0,
                m_ChapterNameLabel = Title().Centered().OneLine(),
                m_ChapterPlaceLabel = Body().Tinted(Theme.ice).Bold().Shadowed().Centered().OneLine())
            .Padding(120, Space.s, 120, Space.m).Size(520, 124).Framed("Plate_Title").Anchor(Anchors.top, 0, -Space.m)
            .Named("ChapterTitle");

    /// <summary>
    /// Out stores the chest before Tappable yields its button, so m_TreasureBox and m_HarvestButton
    /// belong to one control: the first plays the idle animation, the second takes the tap.
    /// </summary>
    private Node ControlStrip() =>
        Row(Space.m,
                Column(0,
                        (m_HarvestButton = Make<TreasureBox>().Out(out m_TreasureBox).Tappable(OpenOfflineReward))
                            .Named("挂机收益"),
                        Pill(Glyph(Glyphs.TimerSand, 28).Tinted(Theme.ice), m_ExploreTimeLabel = Body().Bold()).MinWidth(200))
                    .AlignItems(Align.Center),
                Spacer(),
                Column(Space.m,
                    SecondaryButton("快速探索", () => ShowSubPanel<FastExplorePanel>()).WithGlyph(Glyphs.MapSearch)
                        .FullWidth(),
                    m_StartBattleButton = PrimaryButton("开始战斗", StartBattleAsync).Large()))
            .Padding(Space.l, Space.m, Space.l, Space.l).Framed("Frame_Footer").DockBottom().Blocking().Named("Controls");
}
