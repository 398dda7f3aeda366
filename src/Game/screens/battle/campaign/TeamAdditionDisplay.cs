/*
 * Keeps the members of a team, derives their active additions and shows each as a small item, or a
 * hint when there are none. Both SetTeam overloads fill the member slots and then call
 * RefreshDisplay, which has TeamAdditionPanel recount into the shared dictionary and binds the
 * items to it. A tap hands that dictionary to the detail panel.
 */
namespace Frostline.Game;

/// <summary>The strip of a team's active additions. A tap on it details them.</summary>
public sealed class TeamAdditionDisplay : View
{
    private readonly CharacterData?[] m_TeamMembers = new CharacterData?[GameDefine.MAX_BATTLE_UNIT_COUNT];
    private readonly Dictionary<TeamAdditionType, int> m_TeamAdditionDict = [];
    private CellSpawner<TeamAdditionItem> m_ItemSpawner = null!;
    private Label m_EmptyLabel = null!;

    public IReadOnlyDictionary<TeamAdditionType, int> teamAdditionDict => m_TeamAdditionDict;

    public IReadOnlyList<TeamAdditionItem> items => m_ItemSpawner.cells;

    public void SetTeam(IReadOnlyList<CharacterData?> team)
    {
        for (var i = 0; i < team.Count && i < m_TeamMembers.Length; i++) m_TeamMembers[i] = team[i];
        RefreshDisplay();
    }

    public void SetTeam(IReadOnlyList<string?> team)
    {
        // Runs over the slots, not the list: past the end of a short list ElementAtOrDefault
        // yields null, and that is what gets looked up.
        for (var i = 0; i < m_TeamMembers.Length; i++) m_TeamMembers[i] = DataBridge.FindCharacterByUUID(team.ElementAtOrDefault(i));
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        TeamAdditionPanel.CalculateTeamAddition(m_TeamMembers, m_TeamAdditionDict);
        m_ItemSpawner.Bind(m_TeamAdditionDict, static (item, entry) => item.SetData(entry.Key, entry.Value));
        m_EmptyLabel.node.SetActive(m_TeamAdditionDict.Count == 0);
    }

    protected override SceneObject Layout()
    {
        var row = Row(Space.s).Named("Items");
        m_ItemSpawner = Cells<TeamAdditionItem>(row);
        return Stack(
                row.AlignSelf(Align.Start, Align.Center),
                m_EmptyLabel = Caption("五星以上同类性格队员达到两名即可激活羁绊".Translate()).Lines(2))
            .MinHeight(72).Tappable(ShowDetailAsync);
    }

    private async Task ShowDetailAsync()
    {
        // Without an active addition there is nothing to detail, so the tap does nothing.
        if (m_TeamAdditionDict.Count == 0) return;

        (await UIManager.ShowAsync<TeamAdditionPanel>())?.SetTeamAdditionDict(m_TeamAdditionDict);
    }
}
