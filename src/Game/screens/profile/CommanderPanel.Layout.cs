/*
 * Builds the commander's profile, one tree that serves both the player's own profile and another
 * player's. Layout creates the controls for both cases and keeps them in fields; RefreshData then
 * shows or hides them by whether another player's account is set, and fills in the values. The
 * rename and avatar panels are made along with it as sub-panels, opened from the pencil button and
 * the portrait.
 */
namespace Frostline.Game;

public sealed partial class CommanderPanel
{
    private const float AvatarSize = 168;

    private Image m_Avatar = null!;
    /// <summary>
    /// Hidden on another player's profile, where a tap on the portrait does nothing.
    /// </summary>
    private Node m_AvatarEditMark = null!;
    private Label m_PlayerNameLabel = null!;
    private Label m_UidLabel = null!;
    private Button m_RenameButton = null!;
    private Label m_CommanderLvLabel = null!;
    /// <summary>
    /// Shows the experience gained within the current level; at the top level it stands full and
    /// reads MAX.
    /// </summary>
    private ProgressBar m_ExpSlider = null!;
    /// <summary>
    /// The title of a row is fixed in Layout; RefreshData writes to its valueLabel.
    /// </summary>
    private StatLine m_CELabel = null!;
    private StatLine m_TopLevelLabel = null!;
    private StatLine m_MemberCountLabel = null!;
    private StatLine m_TimePortLevelLabel = null!;
    private StatLine m_GameTimeLabel = null!;
    /// <summary>
    /// Hidden on another player's profile, and disabled at the top level.
    /// </summary>
    private Button m_LevelUpInfoBtn = null!;
    /// <summary>
    /// Switched on and off with each level shown, since the same tag serves whichever profile is
    /// open.
    /// </summary>
    private Node m_MaxLevel = null!;
    private Node m_CommanderSkillRoot = null!;
    /// <summary>
    /// One item per CommanderSkillType, in the order of the enum's values, so a new value gets its
    /// item without a change here. OnLevelChanged goes through them to refresh their locks.
    /// </summary>
    private CommanderSkillItem[] m_CommanderSkillItems = [];
    private Button m_LogoutButton = null!;
    /// <summary>
    /// Shown just for another player. The logout and level-up buttons share a row that has no
    /// field, so RefreshData hides those two one by one.
    /// </summary>
    private Node m_OtherPlayerButtonRoot = null!;

    protected override Node Layout()
    {
        // Made before the tree, because the row below takes the finished array and the field must
        // keep the same items for later lock updates.
        m_CommanderSkillItems = [.. Enum.GetValues<CommanderSkillType>().Select(type => Make(new CommanderSkillItem(type, false)))];
        return Popup("指挥官档案".Translate(), HideSelf,
                Row(Space.l, AvatarButton(), Identity().Grow()).AlignItems(Align.Center),
                Well(
                    m_CELabel = StatRow("总战斗力".Translate(), glyph: Glyphs.Gauge),
                    m_TopLevelLabel = StatRow("关卡进度".Translate(), glyph: Glyphs.FlagTriangle),
                    m_MemberCountLabel = StatRow("队员数量".Translate(), glyph: Glyphs.AccountGroup),
                    m_TimePortLevelLabel = StatRow("时空门等级".Translate(), glyph: Glyphs.Orbit),
                    m_GameTimeLabel = StatRow("游戏时长".Translate(), glyph: Glyphs.ClockOutline),
                    Rule(),
                    m_UidLabel = Caption().Centered().OneLine()),
                m_CommanderSkillRoot = Column(Space.s,
                    SectionHeader("指挥官技能".Translate()),
                    CenteredRow(Space.l, m_CommanderSkillItems)).Named("CommanderSkills"),
                Actions(
                    m_LogoutButton = QuietButton("登出".Translate(), OnLogoutClick),
                    m_LevelUpInfoBtn = PrimaryButton("升级奖励".Translate()).Opens<LevelUpInfoPanel>()),
                m_OtherPlayerButtonRoot = Actions(
                        SecondaryButton("加好友".Translate(), () => HintMessagePanel.Show("暂未开放".Translate())).Unavailable("暂未开放".Translate()),
                        PrimaryButton("私聊".Translate(), OnChatClick))
                    .Named("OtherPlayer"))
            .WithSubPanels(Make<RenamePanel>(), Make<ChangeAvatarPanel>());
    }

    /// <summary>
    /// Sizes follow from AvatarSize: at 168 the picture is 152 and the glow 208, so the frame shows
    /// around the portrait and the glow reaches past the frame.
    /// </summary>
    private Node AvatarButton()
    {
        var button = Stack(
                Glow(Theme.ice.WithAlpha(0.5f), AvatarSize + 40).At(0, 0),
                Stretched("Button_Round").Fill(),
                m_Avatar = Picture(null, AvatarSize - 16).At(0, 0),
                m_AvatarEditMark = Stack(Glyph(Glyphs.Pencil, 26)).Size(48).Framed("Button_Round")
                    .Anchor(Anchors.bottomRight, 4, -4).Named("Edit"))
            .Size(AvatarSize).Named("Avatar");
        // The whole stack takes the tap, not just the pencil, so hiding the pencil does not switch
        // it off; OnAvatarClick itself checks whose profile it is.
        button.Tappable(OnAvatarClick);
        return button;
    }

    /// <summary>
    /// The name label grows to fill its row, which keeps the rename button at the end however short
    /// the name is.
    /// </summary>
    private Node Identity() =>
        Column(Space.s,
            Row(Space.s,
                    m_PlayerNameLabel = Heading().OneLine().Grow(),
                    m_RenameButton = IconButton(Glyphs.Pencil, () => ShowSubPanel<RenamePanel>(), 60).Named("Rename"))
                .AlignItems(Align.Center),
            Row(Space.s,
                    Stack(m_CommanderLvLabel = Body().Bold().Centered().OneLine()).Padding(Space.m, 0).Height(40)
                        .Framed("Frame_Pill"),
                    m_MaxLevel = Tag("满级".Translate(), Theme.gold).node)
                .AlignItems(Align.Center),
            m_ExpSlider = Progress(Theme.ice));
}
