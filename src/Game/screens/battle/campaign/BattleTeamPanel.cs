namespace Frostline.Game;

/// <summary>Sets up the team of a battle field and starts its battle.</summary>
public sealed partial class BattleTeamPanel : UIPanelBase
{
    private static readonly List<CharacterData> s_TempCharacterDatas = [];
    private static readonly HashSet<int> s_MemberIDSet = [];

    private BattleMemberItem[] m_BattleMemberItems = [];
    private BattleFieldType m_BattleFieldType;
    private Node? m_BattleExecuterParent;
    private Node? m_MatchRectTransform;

    public override bool allowForceShow => true;

    public Func<CharacterData, bool>? memberFilter { get; set; }

    public BattleFieldType battleFieldType => m_BattleFieldType;

    public IReadOnlyList<BattleMemberItem> battleMemberItems => m_BattleMemberItems;

    public BattleTeamPanel ConfigBattleExecuter(BattleFieldType battleFieldType, Node parent, Node? matchRectTransform)
    {
        (m_BattleFieldType, m_BattleExecuterParent, m_MatchRectTransform) = (battleFieldType, parent, matchRectTransform);
        var team = DataBridge.GetBattleTeam(battleFieldType);
        foreach (var slot in m_BattleMemberItems)
        {
            (slot.isSelf, slot.battleFieldType) = (true, battleFieldType);
            slot.data = slot.isLocked ? null : DataBridge.FindCharacterByUUID(team[slot.index]);
        }

        return this;
    }

    public BattleTeamPanel SetFilter(Func<CharacterData, bool>? filter)
    {
        memberFilter = filter;
        return this;
    }

    /// <summary>The strongest members into the open places in order, one of each hero. Other team panels call it too.</summary>
    public static async Task AutoConfig(
        BattleFieldType battleFieldType, IReadOnlyList<BattleMemberItem> battleMemberItems, Func<CharacterData, bool>? filter)
    {
        var owned = GameData.current.characterDatas;
        if (owned.Count == 0)
        {
            if (await UIManager.ShowAsync<BattleMemberSelector>() is { } selector) selector.SetBattleMemberItem(battleMemberItems[0]);
            return;
        }

        s_TempCharacterDatas.Clear();
        s_TempCharacterDatas.AddRange(owned.Where(member => filter?.Invoke(member) ?? true).StrongestFirst());
        s_MemberIDSet.Clear();
        var cursor = 0;

        foreach (var slot in battleMemberItems)
        {
            if (slot.data != null)
            {
                DataBridge.LeaveTeam(slot.index, slot.battleFieldType);
                slot.data = null;
            }

            if (slot.isLocked) continue;

            while (cursor < s_TempCharacterDatas.Count && s_MemberIDSet.Contains(s_TempCharacterDatas[cursor].id)) cursor++;
            if (cursor >= s_TempCharacterDatas.Count)
            {
                FreeLaterCopies(battleFieldType, battleMemberItems, slot);
                return;
            }

            var member = s_TempCharacterDatas[cursor];
            DataBridge.JoinTeam(member, slot.index, battleFieldType);
            slot.data = member;
            s_MemberIDSet.Add(member.id);
        }
    }

    /// <summary>
    /// When the candidates run out, the later places keep their members, unless one of them is a hero just placed:
    /// it would stand in the team twice.
    /// </summary>
    private static void FreeLaterCopies(BattleFieldType field, IReadOnlyList<BattleMemberItem> slots, BattleMemberItem last)
    {
        foreach (var later in slots.SkipWhile(slot => slot != last).Skip(1))
        {
            if (later.data is not { } member || !s_MemberIDSet.Contains(member.id)) continue;

            DataBridge.LeaveTeam(later.index, field);
            later.data = null;
        }
    }

    protected override void OnAwake()
    {
        m_BattleMemberItems = [.. m_BattleMemberItemRoot.children.Where(child => child.activeSelf)
            .Select(child => child.Get<BattleMemberItem>()).OfType<BattleMemberItem>()];
        foreach (var slot in m_BattleMemberItems) slot.onDataChanged += OnTeamRefresh;
    }

    protected override void OnShow()
    {
        base.OnShow();
        memberFilter = null;
    }

    private void OnTeamRefresh(BattleMemberItem slot) => m_TeamAdditionDisplay.SetTeam(DataBridge.GetBattleTeam(m_BattleFieldType));

    private void AutoConfigure() => AutoConfig(m_BattleFieldType, m_BattleMemberItems, memberFilter).Forget();

    private async Task OnConfirmButtonClick()
    {
        if (DataBridge.GetBattleTeamMemberCount(m_BattleFieldType) < 1)
        {
            HintMessagePanel.Show("出战人数错误".Translate(), HintLevel.Info);
            return;
        }

        HideSelf();
        var executer = await BattleExecuter.GetOrCreateBattleExecuterAsync(
            m_BattleFieldType, m_BattleExecuterParent ?? UIManager.rootPanel, m_MatchRectTransform);

        // A view that shares its screen keeps to its own place, so that the top bar and the tabs around it stay in sight.
        if (m_MatchRectTransform != null) executer.node.GetOrAdd<Mask>();
        executer.Run();
    }
}
