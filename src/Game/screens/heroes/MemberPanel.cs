/*
 * Keeps the roster in two lists: the heroes that pass the career filter, sorted, and the same
 * heroes followed by nulls up to the capacity, which the grid draws as empty places.
 * RefreshMembers rebuilds both and ends in RefreshMemberCapacity, which pads the list, prices the
 * next expansion and hands the result to the grid. It runs on a new filter choice and, while the
 * panel is shown, on news from characterDataNotifier. Buying places goes from the button through a
 * prompt to ExpandAsync, which changes local data after the server agrees.
 */
using R3;

namespace Frostline.Game;

/// <summary>The squad roster, the hub's member tab: the team's heroes first, then by rarity and strength.</summary>
public sealed class MemberPanel : UIPanelBaseWithExtra
{
    public const int COLUMNS = 3;

    private readonly List<CharacterData> m_SortedCharacterDatas = [];
    /// <summary>
    /// Begins with the same heroes in the same order as m_SortedCharacterDatas, so an index found
    /// there is also the hero's index in the grid; JumpByUuid relies on it.
    /// </summary>
    private readonly List<CharacterData?> m_DisplayDatas = [];
    private ListView<CharacterData?, MemberCell> m_GridView = null!;
    private CareerToggleBar m_Toggles = null!;
    private Label m_CapacityLabel = null!;
    private Button m_TopUnlockButton = null!;
    private RecordMemberPage m_RecordPage = null!;
    private IDisposable? m_RefreshAction;
    private int m_CurrentExpandCost;

    public override AnimationType animationType => AnimationType.None;

    public int currentExpandCost => m_CurrentExpandCost;

    public Label capacityLabel => m_CapacityLabel;

    public CareerToggleBar toggles => m_Toggles;

    public ListView<CharacterData?, MemberCell> gridView => m_GridView;

    public IReadOnlyList<CharacterData?> displayDatas => m_DisplayDatas;

    public RecordMemberPage recordPage => m_RecordPage;

    protected override string? audioOnShow => null;

    protected override string? audioOnHide => null;

    public List<CharacterData> GetSortedCharacterDatas() => m_SortedCharacterDatas;

    /// <summary>
    /// The heroes of a career filter in roster order: team members first, then the rarer, then the stronger. The first also
    /// counts toward the statistics.
    /// </summary>
    public static List<CharacterData> SortedMembers(CareerConfig? filter)
    {
        // Each strength once a hero: it is a sum over attributes, too dear to work out at every comparison.
        var members = GameData.current.characterDatas.Where(member => CareerToggleBar.Passes(member, filter)).ToList();
        // Strengths run parallel to members, so indices are sorted rather than heroes:
        // strengths[i] stays with members[i]. True sorts above false in the descending team key,
        // and full ties keep their order from characterDatas.
        var strengths = CharacterDataExtensions.CalculateCEs(members);
        var order = Enumerable.Range(0, members.Count)
            .OrderByDescending(index => InTeam(members[index]))
            .ThenByDescending(index => members[index].rarity)
            .ThenByDescending(index => strengths[index])
            .ToList();
        // A filter that no hero passes leaves the order empty, and order[0] would throw.
        if (order.Count > 0) AchievementManager.ModifyStat(StatType.MaxMemberCE, strengths[order[0]]);
        return order.ConvertAll(index => members[index]);
    }

    public void RefreshMembers()
    {
        m_SortedCharacterDatas.Clear();
        m_SortedCharacterDatas.AddRange(SortedMembers(m_Toggles.selected));
        m_DisplayDatas.Clear();
        m_DisplayDatas.AddRange(m_SortedCharacterDatas);
        RefreshMemberCapacity();
    }

    /// <summary>
    /// Pads but does not trim: 10 heroes at a capacity of 12 gain two nulls, and 14 heroes gain
    /// none. It can therefore run alone after an expansion, when the heroes are the same and there
    /// are just more places.
    /// </summary>
    public void RefreshMemberCapacity()
    {
        var capacity = GameData.current.memberCapacity;
        while (m_DisplayDatas.Count < capacity) m_DisplayDatas.Add(null);

        m_CurrentExpandCost = MemberRules.ExpansionPrice(capacity);
        m_CapacityLabel.text = $"{"容量".Translate()}：{m_SortedCharacterDatas.Count}/{capacity}";
        // A ten-hire may take the roster past its capacity: a full roster reads as full, however far past it.
        m_CapacityLabel.color = GameData.current.GetMemberFreeCapacity() > 0 ? Theme.text : Theme.danger;
        m_GridView.SetItems(m_DisplayDatas);
    }

    /// <summary>
    /// Searches the filtered list, so a hero hidden by the career filter gives false and the grid
    /// does not move.
    /// </summary>
    public bool JumpByUuid(string uuid)
    {
        var index = m_SortedCharacterDatas.FindIndex(member => member.uuid == uuid);
        if (index < 0) return false;

        // Whole-number division finds the start of the hero's row: index 7 with three columns
        // becomes 7 / 3 * 3 = 6.
        m_GridView.JumpTo(index / COLUMNS * COLUMNS, 0.5f);
        return true;
    }

    /// <summary>
    /// The jump comes first because the search covers visible cells; the result is null if the hero
    /// is not listed or has no cell in view.
    /// </summary>
    public MemberCell? FindMemberCellByUuid(string uuid) =>
        JumpByUuid(uuid) ? m_GridView.visibleCells.FirstOrDefault(cell => cell.data?.uuid == uuid) : null;

    public void CheckRedDot() => m_GridView.Refresh();

    public void SetScrollable(bool scrollable) => m_GridView.enabled = scrollable;

    protected override void OnAwake()
    {
        // The cells stand apart, so every card, every figure and every name can be drawn in runs of their own.
        m_GridView.content.GetOrAdd<LayeredChildren>();
        // Back to the top before the refill, so that a shorter list is not entered at the old
        // scroll position.
        m_Toggles.onSelected += _ =>
        {
            m_GridView.JumpTo(0);
            RefreshMembers();
        };
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Drops an earlier subscription first, so that showing the panel twice without a hide
        // between does not refresh the roster twice for one change.
        m_RefreshAction?.Dispose();
        m_RefreshAction = DataBridge.characterDataNotifier.Subscribe(_ => RefreshMembers()).AddTo(this);
    }

    protected override void OnHide()
    {
        base.OnHide();
        m_RefreshAction?.Dispose();
        m_RefreshAction = null;
    }

    protected override Node Layout()
    {
        var roster = Column(Space.m,
            Row(Space.s,
                m_Toggles = Make<CareerToggleBar>().Grow(),
                Pill(Glyph(Glyphs.AccountGroup, 28).Tinted(Theme.ice), m_CapacityLabel = Body().Bold().OneLine()),
                m_TopUnlockButton = IconButton(Glyphs.PlusThick, OnUnlockButtonClick).Named("扩容")),
            m_GridView = Recycling<CharacterData?, MemberCell>((cell, member) => cell.UpdateContent(member),
                MemberCell.Height, COLUMNS)).Grow();
        var tabs = Tabs("队员".Translate(), "图鉴".Translate());
        return HubScreen(tabs, Pages(tabs, Make(new EmptyPage(roster)), m_RecordPage = Make<RecordMemberPage>()));
    }

    private static bool InTeam(CharacterData member) => DataBridge.TeamIndexOf(member, BattleFieldType.MainBattlefield) != -1;

    private void OnUnlockButtonClick()
    {
        Analytics.Event("ExpandMembers_Intent");
        // Held in a local, so that the prompt, the badge check and the charge use one price even
        // if a refresh changes m_CurrentExpandCost while the prompt is open.
        var price = m_CurrentExpandCost;
        var content = "扩容队伍提示".TranslateFormat(price.ToUnitString().Colorful(Theme.aurora), "4".Colorful(Theme.gold));
        MessageBox.Show("扩容队伍".Translate(), content, () => ExpandAsync(price).Forget());
    }

    private async Task ExpandAsync(int price)
    {
        // Checked before the server is asked; too few badges end the purchase with nothing sent.
        if (!DataBridge.CheckSnowFoxBadge(price)) return;

        var reply = await TcbUtil.CallAsync(new ExpandCapacityRequest());
        if (!reply.succeed)
        {
            Log.Error(reply.msg ?? "");
            return;
        }

        // Reached after the server's consent, so a failed call costs no badges. The capacity must
        // grow before the refresh, which reads it for the empty places, the label and the next
        // price.
        DataBridge.UseSnowFoxBadge(price);
        MemberRules.Expand(GameData.current);
        RefreshMemberCapacity();
        Analytics.Event("ExpandMembers", price.ToString());
    }
}
