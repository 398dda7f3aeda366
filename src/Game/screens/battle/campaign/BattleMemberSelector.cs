/*
 * Offers the characters that can fill one team place, in a recycling grid. Callers show the panel
 * and then call SetBattleMemberItem, which rebuilds the list. The cells read
 * currentBattleMemberItem back to learn their place and battle field, so it is set before SetItems
 * fills them.
 */
namespace Frostline.Game;

/// <summary>Lists the members that may fill one place of a battle team.</summary>
public sealed class BattleMemberSelector : UIPanelBase
{
    private const int COLUMNS = 3;

    private readonly List<CharacterData> m_CharacterDatas = [];
    private Node m_NoMemberHint = null!;
    private Button m_HireButton = null!;
    private ListView<CharacterData, BattleMemberSelectorItem> m_GridView = null!;

    public BattleMemberItem? currentBattleMemberItem { get; private set; }

    public IReadOnlyList<CharacterData> characterDatas => m_CharacterDatas;

    public ListView<CharacterData, BattleMemberSelectorItem> gridView => m_GridView;

    public void SetScrollable(bool scrollable) => m_GridView.enabled = scrollable;

    /// <summary>
    /// A null slot leaves the list empty, which brings up the hint and the hire button.
    /// </summary>
    public BattleMemberSelector SetBattleMemberItem(BattleMemberItem? slot)
    {
        currentBattleMemberItem = slot;
        m_CharacterDatas.Clear();
        if (slot != null)
        {
            m_CharacterDatas.AddRange(GameData.current.characterDatas
                .Where(member => DataBridge.TeamIndexOf(member, slot.battleFieldType) == -1).StrongestFirst());
            // The query above drops everyone already in the team, this place's member included, so
            // that member is put back at the head. If the team is A and B and the place holds A,
            // the list is A followed by those outside the team.
            if (slot.data is { } present) m_CharacterDatas.Insert(0, present);
        }

        m_NoMemberHint.SetActive(m_CharacterDatas.Count == 0);
        m_HireButton.node.SetActive(m_CharacterDatas.Count == 0);
        m_GridView.SetItems(m_CharacterDatas);
        m_GridView.JumpTo(0);
        return this;
    }

    protected override Node Layout() =>
        Popup("选择队员".Translate(), onClose: HideSelf,
                Stack(
                    m_GridView = Recycling<CharacterData, BattleMemberSelectorItem>(
                        (cell, member) => cell.UpdateContent(member), BattleMemberSelectorItem.Height, COLUMNS).Fill(),
                    m_NoMemberHint = Column(Space.m,
                            EmptyState("还没有可以出战的队员".Translate()),
                            m_HireButton = PrimaryButton("招募队员".Translate(), OnHireButtonClick))
                        .Justified(Justify.Center).Fill().Named("NoMember")).Grow())
            .Tall().Wide();

    private void OnHireButtonClick()
    {
        HideSelf();
        UIManager.ShowAsync<HirePanel>().Forget();
    }
}
