/*
 * Draws one roster place from whatever UpdateContent is given, so the grid can reuse a cell for
 * another hero or for null, an empty place. The call sets every mark afresh, which keeps nothing
 * of the previous hero. A tap opens the hero's info panel, and the cell redraws itself when that
 * panel starts to hide, to pick up what was changed there.
 */
namespace Frostline.Game;

/// <summary>A place in the roster: a hero with its marks, or an empty place up to the capacity.</summary>
public sealed class MemberCell : View
{
    public const float Width = 208;
    public const float Height = 292;

    private MemberDetailItem m_DetailItem = null!;
    private Image m_BattleIcon = null!;
    private Image m_FreeIcon = null!;
    private RedDot m_RedDot = null!;
    private Node m_EmptyPlace = null!;
    private Button m_SelfButton = null!;

    public CharacterData? data { get; private set; }

    public MemberDetailItem detailItem => m_DetailItem;

    public RedDot redDot => m_RedDot;

    public BattleFieldType battleFieldType { get; private set; }

    public void UpdateContent(CharacterData? member)
    {
        // The special event changes what the detail item shows, such as hit points; the team marks
        // below go by the main battlefield even during a drive.
        battleFieldType = DrivingGameManager.isDriving && DrivingGameManager.gameMode == DrivingGameMode.SpeciaEvent
            ? BattleFieldType.SnowFoxOperation
            : BattleFieldType.MainBattlefield;
        data = member;
        m_DetailItem.Refresh(member, battleFieldType);
        m_EmptyPlace.SetActive(member == null);
        m_SelfButton.interactable = member != null;

        // False for an empty place, so the red dot's check further down stops before it reaches
        // the null hero.
        var inTeam = member != null && DataBridge.TeamIndexOf(member, BattleFieldType.MainBattlefield) != -1;
        m_BattleIcon.node.SetActive(inTeam);
        m_FreeIcon.node.SetActive(member != null && !inTeam);
        m_RedDot.isShow = inTeam && GameData.current.HaveBetterEquipment(member!, (EquipmentPosition)(-1));
    }

    public void OnClick() => OnClickAsync().Forget();

    protected override SceneObject Layout() =>
        Stack(
                m_EmptyPlace = Column(Space.s, Glyph(Glyphs.AccountOutline, 72).Tinted(Theme.muted.WithAlpha(0.45f)),
                        Caption("空位".Translate()).Tinted(Theme.muted.WithAlpha(0.7f)))
                    .Justified(Justify.Center).AlignItems(Align.Center).Fill().Named("Empty"),
                m_DetailItem = Make(new MemberDetailItem(Width, Height - Space.s)).Fill(),
                m_BattleIcon = Glyph(Glyphs.SwordCross, 30).Tinted(Theme.gold).Anchor(Anchors.topLeft, Space.s, -Space.s).Named("InBattle"),
                m_FreeIcon = Glyph(Glyphs.Coffee, 28).Tinted(Theme.success.WithAlpha(0.8f)).Anchor(Anchors.topLeft, Space.s, -Space.s),
                m_RedDot = Dot().Anchor(Anchors.topRight, -6, -6))
            .Size(Width, Height - Space.s).Framed("Frame_Card").Tappable(OnClick).Out(out m_SelfButton);

    private async Task OnClickAsync()
    {
        if (data is not { } member) return;
        if (await UIManager.ShowAsync<CharacterInfoPanel>() is not { } panel) return;

        // The tapped hero is held from before the wait, while the callback reads data when it
        // runs: a cell that was given another hero in the meantime redraws that one, not the hero
        // that was tapped.
        panel.SetData(member, m_DetailItem.animator, isViewMode: false).OnHideStarted(() => UpdateContent(data));
    }
}
