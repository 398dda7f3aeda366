/*
 * Fetches the storm ranking for the chosen period and shows it in the list. Showing the panel or
 * switching the tab leads to FetchLeaderboard, which empties the list, asks the backend and then
 * shows either the entries or the empty hint.
 */
namespace Frostline.Game;

/// <summary>The players ranked by their storm damage, this period or the last, with the extra reward of each place.</summary>
public sealed partial class STSLeaderboardPanel : UISubPanelLimitedBase<SpaceTimeStormPanel>
{
    /// <summary>
    /// Shared by every instance as the empty state, so nothing may be added to it.
    /// </summary>
    private static readonly List<STSPlayerData> m_EmptyDatas = [];

    public IReadOnlyList<STSPlayerData> shown { get; private set; } = m_EmptyDatas;

    public bool isEmptyHintShown => m_EmptyHint.activeSelf;

    public async Task FetchLeaderboard(bool isPrevious)
    {
        m_EmptyHint.SetActive(false);
        Show(m_EmptyDatas);
        var reply = await TcbUtil.CallAsync<List<STSPlayerData>>(new STSFetchLeaderboardRequest(isPrevious));
        // The panel may be destroyed during the call, and its nodes must not be touched then.
        if (isDestroyed) return;

        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            m_EmptyHint.SetActive(true);
            return;
        }

        var entries = reply.data ?? [];
        Show(entries);
        m_EmptyHint.SetActive(entries.Count == 0);
    }

    public void OnValueChanged(bool isOn) => FetchLeaderboard(!isOn).Forget();

    protected override void OnInit() => m_CurrentToggle.OnValueChanged += OnValueChanged;

    protected override void OnShow()
    {
        // A toggle that is already on would report no change, so the fetch is started directly;
        // otherwise switching it on fetches through OnValueChanged.
        if (m_CurrentToggle.isOn) FetchLeaderboard(false).Forget();
        else m_CurrentToggle.isOn = true;
    }

    private void Show(IReadOnlyList<STSPlayerData> entries)
    {
        shown = entries;
        m_ScrollView.SetItems(entries);
    }
}
