/*
 * Loads the leaderboard of an arena type into the popup's recycling list. FetchData clears the old
 * rows before it asks the server, then shows the reply or the empty hint, and JumpToCell scrolls
 * to a place once rows are there.
 */
namespace Frostline.Game;

/// <summary>The arena's leaderboard, first place first, with each place's season reward.</summary>
public sealed partial class ArenaLeaderboardPanel : UISubPanelBase
{
    /// <summary>
    /// Shared by all instances as the cleared state, so nothing may be added to it.
    /// </summary>
    private static readonly List<ArenaPlayerData> s_EmptyDatas = [];

    public IReadOnlyList<ArenaPlayerData> shownDatas => m_ScrollView.items;

    public bool isEmptyHintShown => m_EmptyHint.activeSelf;

    public async Task FetchData(ArenaType arenaType)
    {
        m_EmptyHint.SetActive(false);
        m_ScrollView.SetItems(s_EmptyDatas);
        var reply = await TcbUtil.CallAsync<List<ArenaPlayerData>>(new ArenaFetchLeaderboardRequest(arenaType));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            // The rows were cleared above, so a failed request shows the empty hint too, along
            // with the error message.
            m_EmptyHint.SetActive(true);
            return;
        }

        m_ScrollView.SetItems(reply.data);
        m_EmptyHint.SetActive(reply.data.Count == 0);
    }

    /// <summary>Brings a place into the middle of the view.</summary>
    public void JumpToCell(int index)
    {
        m_ScrollView.Refresh();
        m_ScrollView.JumpTo(index, alignment: 0.5f);
    }
}
