/*
 * Holds the codex entries and shows those that pass the career filter. OnInit builds the full list
 * once, and RefreshMembers copies the passing entries into the display list that feeds the grid,
 * on each show and each career choice. Lookups by uuid search only that display list, so a hero
 * filtered out is not found.
 */
namespace Frostline.Game;

/// <summary>The codex of every hero, each at its top rarity and level, with a mark on those never obtained.</summary>
public sealed class RecordMemberPage : UIPageBase
{
    private readonly List<CharacterData> m_CharacterDatas = [];
    private readonly List<CharacterData> m_DisplayDatas = [];
    private CareerToggleBar m_Toggles = null!;
    private ListView<CharacterData, RecordMemberCell> m_GridView = null!;

    public IReadOnlyList<CharacterData> displayDatas => m_DisplayDatas;

    public CareerToggleBar toggles => m_Toggles;

    /// <summary>One entry per hero row: rare heroes first, then the rarer, then the smaller id.</summary>
    public static List<CharacterData> BuildEntries() =>
    [
        .. CharacterFactory.characterConfigs.Select(row =>
            {
                // The row's rarity picks the top rarity shown: 2 and 3 share the common maximum, 4
                // gets the member maximum, and anything else stays at 1.
                var rarity = row.rarity switch { 2 or 3 => MemberRules.COMMON_MAX_RARITY, 4 => GameDefine.MAX_MEMBER_RARITY, _ => 1 };
                // The level follows from the rarity just chosen. The uuid is the row id as text,
                // giving each entry a stable key for JumpByUuid and the cell lookup.
                return new CharacterData(row) { rarity = rarity, level = CharacterData.GetTopLevel(rarity), uuid = row.id.ToString() };
            })
            .OrderByDescending(entry => entry.isRare).ThenByDescending(entry => entry.rarity).ThenBy(entry => entry.id),
    ];

    public static void RefreshRecord(CharacterData member) => HireRules.Record(GameData.current, member);

    public static void RefreshRecord(List<CharacterData> members)
    {
        foreach (var member in members) RefreshRecord(member);
    }

    public List<CharacterData> GetSortedCharacterDatas() => m_CharacterDatas;

    public void RefreshMembers()
    {
        // Refilled in place, so whoever holds displayDatas sees the new selection.
        m_DisplayDatas.Clear();
        m_DisplayDatas.AddRange(m_CharacterDatas.Where(entry => CareerToggleBar.Passes(entry, m_Toggles.selected)));
        m_GridView.SetItems(m_DisplayDatas);
    }

    public bool JumpByUuid(string uuid)
    {
        var index = m_DisplayDatas.FindIndex(entry => entry.uuid == uuid);
        if (index < 0) return false;

        // Integer division rounds down to the first entry of the row: with 4 columns, index 10
        // would give 10 / 4 * 4 = 8.
        m_GridView.JumpTo(index / MemberPanel.COLUMNS * MemberPanel.COLUMNS, 0.5f);
        return true;
    }

    /// <summary>
    /// Jumps first, because only cells now visible are searched; null means filtered out or not on
    /// screen.
    /// </summary>
    public RecordMemberCell? FindMemberCellByUuid(string uuid) =>
        JumpByUuid(uuid) ? m_GridView.visibleCells.FirstOrDefault(cell => cell.data?.uuid == uuid) : null;

    protected override void OnInit()
    {
        m_CharacterDatas.AddRange(BuildEntries());
        m_Toggles.onSelected += _ =>
        {
            // An old scroll position would mean nothing in a differently filtered list.
            m_GridView.JumpTo(0);
            RefreshMembers();
        };
    }

    protected override void OnShow() => RefreshMembers();

    protected override SceneObject Layout() =>
        Column(Space.m,
                m_Toggles = Make<CareerToggleBar>(),
                m_GridView = Recycling<CharacterData, RecordMemberCell>((cell, entry) => cell.UpdateContent(entry),
                    MemberCell.Height, MemberPanel.COLUMNS))
            .Fill();
}
