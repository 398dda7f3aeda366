namespace Frostline.Game;

/// <summary>The combat data that the hero record has earned since it was last taken, one row per hero.</summary>
public sealed partial class ReceiveCombatDataPanel : UISubPanelLimitedBase<CombatLabPanel>
{
    private readonly Dictionary<int, int> m_ReceivableDict = [];

    public IReadOnlyDictionary<int, int> receivableDict => m_ReceivableDict;

    public Button receiveButton => m_ReceiveButton;

    /// <summary>Started from the button without being awaited.</summary>
    public async Task Receive()
    {
        var reply = await TcbUtil.CallAsync(new ReceiveCombatDataRequest());
        if (reply.succeed)
        {
            // The marks go in only now, so that a refused call or a closed popup leaves the offer standing.
            DataBridge.AddItem(MaterialData.COMBAT_DATA_ID, m_ReceivableDict.Values.Sum(), true);
            CombatLabRules.MarkReceived(GameData.current.flags, m_ReceivableDict.Keys);
            HintMessagePanel.Show((reply.msg ?? "").Translate());
            parentPanel.GetPage<CombatLabLevelPage>()?.Refresh();
            MainViewPanel.RefreshCombatLabRedDot();
        }
        else
        {
            HintMessagePanel.Show((reply.msg ?? "").Translate(), HintLevel.Error);
        }

        Hide();
    }

    protected override void OnShow()
    {
        m_ReceivableDict.Clear();
        foreach (var (id, count) in CombatLabRules.Receivable(GameData.current.flags)) m_ReceivableDict[id] = count;
        m_ItemSpawner.Bind(m_ReceivableDict, static (row, entry) => row.InitData(entry.Key, entry.Value));
        m_TotalLabel.text = "×" + m_ReceivableDict.Values.Sum();
    }
}
