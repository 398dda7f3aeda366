/*
 * Draws one character in the selector grid and carries out the choice made on it. UpdateContent
 * works out whether the character is in the team, selectable or locked with a reason, and the
 * press handlers act on that result. A choice is written both to the place and to the team in
 * DataBridge, then the selector is hidden. The place and its battle field are looked up through
 * the open selector, so a cell does nothing on a tap to select once that is gone.
 */
namespace Frostline.Game;

/// <summary>A member in the selector: a tap puts it into the place, a long press shows it, and grey ones say why not.</summary>
public sealed class BattleMemberSelectorItem : View
{
    public const float Height = 300;
    public const string LOCK_REASON_MEMBER_EXIST = "相同角色只能出战一个";
    public const string LOCK_REASON_ZERO_HP = "队员已阵亡，无法出战";
    public const string LOCK_REASON_CAREER_MISMATCH = "职业不匹配";

    private const float Width = 184;

    private MemberDetailItem m_DetailItem = null!;
    private Button m_LeaveTeamButton = null!;
    private Node m_Block = null!;
    private CharacterData? m_Data;
    private bool m_IsInBattle;
    private string m_LockReason = "";

    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    public CharacterData? data => m_Data;

    public BattleFieldType battleFieldType { get; private set; }

    public bool canSelect
    {
        get;
        set
        {
            field = value;
            m_Block.SetActive(!value);
            canvasGroup.interactable = value;
        }
    } = true;

    private static BattleMemberSelector? selector => UIManager.FindPanel<BattleMemberSelector>();

    private static BattleMemberItem? slot => selector?.currentBattleMemberItem;

    public void UpdateContent(CharacterData member)
    {
        battleFieldType = slot?.battleFieldType ?? BattleFieldType.MainBattlefield;
        m_Data = member;
        m_DetailItem.Refresh(member, battleFieldType);

        m_IsInBattle = DataBridge.TeamIndexOf(member, battleFieldType) != -1;
        // The grid reuses cells, so the button, the lock and its reason are set afresh for each
        // member. One already in the team skips the checks below and stays selectable, with its
        // leave button showing.
        m_LeaveTeamButton.node.SetActive(m_IsInBattle);
        (canSelect, m_LockReason) = (true, "");
        if (m_IsInBattle) return;

        var present = slot?.data;
        // Heroes are matched by id, as two owned characters with different uuids can be the same
        // hero. Team entries that resolve to nobody are passed over.
        var isSameHero = DataBridge.GetBattleTeam(battleFieldType).Select(DataBridge.FindCharacterByUUID)
            .Any(other => other != null && other != present && other.id == member.id);
        if (isSameHero)
        {
            Lock(LOCK_REASON_MEMBER_EXIST);
            return;
        }

        // The percentage comes from the detail item, so Refresh has to run first. The filter check
        // below can still replace this reason: a fallen member that also fails the filter reports
        // the career mismatch.
        if (m_DetailItem.hpPercent <= 0) Lock(LOCK_REASON_ZERO_HP);
        var isTraining = battleFieldType is BattleFieldType.CombatTraining or BattleFieldType.TechTraining
            or BattleFieldType.StrategyTraining;
        if (isTraining && UIManager.FindPanel<BattleTeamPanel>()?.memberFilter is { } filter && !filter(member))
        {
            Lock(LOCK_REASON_CAREER_MISMATCH);
        }
    }

    protected override SceneObject Layout()
    {
        var root = Stack(
                m_DetailItem = Make(new MemberDetailItem(Width, Height - Space.m)).Fill(),
                m_LeaveTeamButton = DangerButton("下阵".Translate(), OnLevaeTeamBtnClick).Small().Anchor(Anchors.top, 0, -Space.s),
                m_Block = Stack().Framed("Frame_Round", Theme.scrim.WithAlpha(0.6f)).Fill().Named("Block").Active(false))
            .Size(Width, Height - Space.m).Framed("Frame_Card");
        var trigger = root.Add<LongPressedEventTrigger>();
        trigger.onShortPressed += OnShortPressed;
        trigger.onLongPressed += OnLongPressed;
        return root;
    }

    private void Lock(string reason) => (canSelect, m_LockReason) = (false, reason);

    private void OnShortPressed()
    {
        if (!canSelect)
        {
            HintMessagePanel.Show(m_LockReason, HintLevel.Info);
            return;
        }

        if (selector is not { } shown || shown.currentBattleMemberItem is not { } place || m_IsInBattle || m_Data == null) return;

        place.data = m_Data;
        // The team must be updated before the selector hides, because the place then looks its
        // member up in the team and empties itself if it is missing.
        DataBridge.JoinTeam(m_Data, place.index, place.battleFieldType);
        shown.HideSelf();
    }

    private void OnLevaeTeamBtnClick()
    {
        if (selector is not { } shown || shown.currentBattleMemberItem is not { } place) return;

        DataBridge.LeaveTeam(m_Data, place.battleFieldType);
        place.data = null;
        shown.HideSelf();
    }

    private void OnLongPressed() => ShowDetailAsync().Forget();

    private async Task ShowDetailAsync()
    {
        if (m_Data is not { } member || await UIManager.ShowAsync<CharacterInfoPanel>() is not { } panel) return;

        // Closing the details runs the checks again, so a change made there can lock or unlock the
        // cell.
        panel.SetData(member, m_DetailItem.animator, isViewMode: false).OnHideStarted(() => UpdateContent(member));
        panel.SetUpgradable(battleFieldType != BattleFieldType.JointTraining);
    }
}
