/*
 * Keeps the places of one battle field's team in step with DataBridge and starts the battle. A
 * caller shows the panel, then calls ConfigBattleExecuter and, if needed, SetFilter; OnShow clears
 * the filter, so one set earlier is lost. Setting a place's data raises onDataChanged, which
 * redraws the bonuses and marks the auto button stale for LateUpdate. IsAutoConfigured predicts
 * the result of AutoConfig without changing anything, so their rules must change together.
 */
namespace Frostline.Game;

/// <summary>Sets up the team of a battle field and starts its battle.</summary>
public sealed partial class BattleTeamPanel : UIPanelBase
{
    private static readonly List<CharacterData> s_TempCharacterDatas = [];
    private static readonly HashSet<int> s_MemberIDSet = [];
    private const string StrongestAlready = "已是最强阵容";

    private BattleMemberItem[] m_BattleMemberItems = [];
    private BattleFieldType m_BattleFieldType;
    private Node? m_BattleExecuterParent;
    private Node? m_MatchRectTransform;
    private bool m_AutoButtonIsStale = true;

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
            // The line above must come first, as the data setter uses the field and isSelf to
            // decide whether to hold an arena copy. A locked place shows nobody, whatever the team
            // holds at its index.
            slot.data = slot.isLocked ? null : DataBridge.FindCharacterByUUID(team[slot.index]);
        }

        return this;
    }

    public BattleTeamPanel SetFilter(Func<CharacterData, bool>? filter)
    {
        memberFilter = filter;
        RefreshAutoButton();
        return this;
    }

    /// <summary>Whether <see cref="AutoConfig"/> would leave these places exactly as they are.</summary>
    public static bool IsAutoConfigured(IReadOnlyList<BattleMemberItem> battleMemberItems, Func<CharacterData, bool>? filter)
    {
        var owned = GameData.current.characterDatas;
        // False keeps the button usable, so that AutoConfig can open the selector, whose empty
        // list offers hiring.
        if (owned.Count == 0) return false;

        var heroes = new HashSet<int>();
        // Add returns false for an id already seen, so only the strongest copy of a hero gets
        // through: ids 5, 5, 8 in order of strength leave 5 and 8.
        var candidates = new Queue<CharacterData>(owned.Where(member => filter?.Invoke(member) ?? true).StrongestFirst()
            .Where(member => heroes.Add(member.id)));
        var placed = new HashSet<int>();
        var ranOut = false;
        foreach (var slot in battleMemberItems)
        {
            if (slot.isLocked)
            {
                if (slot.data != null) return false;
                continue;
            }

            // Past the last candidate a place keeps its member, unless that hero already stands in front.
            if (ranOut)
            {
                if (slot.data is { } kept && placed.Contains(kept.id)) return false;
                continue;
            }

            if (!candidates.TryDequeue(out var next))
            {
                ranOut = true;
                // AutoConfig empties a place before it finds that no candidate is left, so this
                // first place without one must already be empty. Later places are judged by the
                // rule above.
                if (slot.data != null) return false;
                continue;
            }

            // Compared by uuid because an arena place holds a copy, not the owned object itself.
            if (slot.data?.uuid != next.uuid) return false;
            placed.Add(next.id);
        }

        return true;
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

        // These lists are static and shared by all callers. No await follows from here on, so one
        // run finishes with them before another can begin.
        s_TempCharacterDatas.Clear();
        s_TempCharacterDatas.AddRange(owned.Where(member => filter?.Invoke(member) ?? true).StrongestFirst());
        s_MemberIDSet.Clear();
        var cursor = 0;

        foreach (var slot in battleMemberItems)
        {
            // Emptying comes before the lock and candidate checks, so a locked place and the one
            // where candidates run out both end up empty.
            if (slot.data != null)
            {
                DataBridge.LeaveTeam(slot.index, slot.battleFieldType);
                slot.data = null;
            }

            if (slot.isLocked) continue;

            while (cursor < s_TempCharacterDatas.Count && s_MemberIDSet.Contains(s_TempCharacterDatas[cursor].id)) cursor++;
            if (cursor >= s_TempCharacterDatas.Count)
            {
                // Say heroes 5 and 8 pass the filter and four open places hold 8, 3, 2, 5. The
                // first two become 5 and 8, the third is emptied, and the fourth loses its 5 as a
                // duplicate; a 9 there would have stayed.
                FreeLaterCopies(battleFieldType, battleMemberItems, slot);
                return;
            }

            var member = s_TempCharacterDatas[cursor];
            // The team changes before the place does, because setting data raises onDataChanged
            // and the panel's listener reads the team from DataBridge.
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
        // Skip(1) steps over the place where candidates ran out, which AutoConfig has already
        // emptied.
        foreach (var later in slots.SkipWhile(slot => slot != last).Skip(1))
        {
            if (later.data is not { } member || !s_MemberIDSet.Contains(member.id)) continue;

            DataBridge.LeaveTeam(later.index, field);
            later.data = null;
        }
    }

    protected override void OnAwake()
    {
        // The array keeps this order for good, while a swap exchanges the indices of two places.
        // Team entries must therefore be reached through slot.index, not through a position in the
        // array.
        m_BattleMemberItems = [.. m_BattleMemberItemRoot.children.Where(child => child.activeSelf)
            .Select(child => child.Get<BattleMemberItem>()).OfType<BattleMemberItem>()];
        foreach (var slot in m_BattleMemberItems) slot.onDataChanged += OnTeamRefresh;
    }

    protected override void OnShow()
    {
        base.OnShow();
        memberFilter = null;
        RefreshAutoButton();
    }

    private void OnTeamRefresh(BattleMemberItem slot)
    {
        m_TeamAdditionDisplay.SetTeam(DataBridge.GetBattleTeam(m_BattleFieldType));
        RefreshAutoButton();
    }

    private void AutoConfigure()
    {
        // Checked again on the tap, since the button's look is only brought up to date in
        // LateUpdate.
        if (IsAutoConfigured(m_BattleMemberItems, memberFilter))
        {
            HintMessagePanel.Show(StrongestAlready.Translate());
            return;
        }

        AutoConfig(m_BattleFieldType, m_BattleMemberItems, memberFilter).Forget();
    }

    /// <summary>Weighed once a frame at most, as a whole team can change at once.</summary>
    private void RefreshAutoButton() => m_AutoButtonIsStale = true;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!m_AutoButtonIsStale) return;

        m_AutoButtonIsStale = false;
        // A reason marks the button unavailable; null makes it available again.
        m_AutoButton.Unavailable(IsAutoConfigured(m_BattleMemberItems, memberFilter) ? StrongestAlready.Translate() : null);
    }

    private async Task OnConfirmButtonClick()
    {
        // An empty team stops here with the panel still open, so the player can fill a place and
        // try again.
        if (DataBridge.GetBattleTeamMemberCount(m_BattleFieldType) < 1)
        {
            HintMessagePanel.Show("出战人数错误".Translate(), HintLevel.Info);
            return;
        }

        HideSelf();
        // Without a configured parent, the battle view goes under the root panel.
        var executer = await BattleExecuter.GetOrCreateBattleExecuterAsync(
            m_BattleFieldType, m_BattleExecuterParent ?? UIManager.rootPanel, m_MatchRectTransform);

        // A view that shares its screen keeps to its own place, so that the top bar and the tabs around it stay in sight.
        if (m_MatchRectTransform != null) executer.node.GetOrAdd<Mask>();
        executer.Run();
    }
}
