namespace Frostline.Game;

/// <summary>Surface detection: one card per plan; a run drives a fresh map of its length, claiming reward tiers on the way.</summary>
public sealed partial class SurfaceDetectPanel : UIPanelBase
{
    public static IReadOnlyList<SurfaceDetectConfig> surfaceDetectConfigs => ConfigLoader.surfaceDetectConfigs;

    public static IReadOnlyList<SurfaceDetectRewardConfig> surfaceDetectRewardConfigs => ConfigLoader.surfaceDetectRewardConfigs;

    public IReadOnlyList<SurfaceDetectItem> items => m_SurfaceDetectItems;

    /// <summary>One reward tier of the run, with the crystals picked up since the last claim.</summary>
    public static async Task ReceiveRewardsAsync()
    {
        var data = DrivingGameManager.surfaceDetectData;
        var rows = surfaceDetectRewardConfigs;
        if (rows.Count == 0) return;

        // The tier and the crystals are taken as the claim is sent: a box reached while another claim's rewards still
        // show must claim the next tier, as the server does, and must not hand in the same crystals twice.
        var tier = Math.Clamp(data.rewardIndex++, 0, rows.Count - 1);
        var handedIn = data.USTCCount;
        data.USTCCount = 0;
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new SurfaceDetectReceiveRewardsRequest(handedIn));
        if (!reply.succeed)
        {
            data.rewardIndex -= 1;
            data.USTCCount += handedIn;
            HintMessagePanel.Show(reply.msg ?? "", HintLevel.Error);
            return;
        }

        var shown = await RewardPanel.ShowAsync(rows[tier].rewards);
        await Wait.Until(() => shown == null || !shown.isShow);
        Reward.ApplyLocalRewards(rows[tier].rewards, reply.data);
        if (handedIn > 0) GameData.current.unpurifiedSpaceTimeCrystal += handedIn;
    }

    protected override void OnAwake()
    {
        m_SurfaceDetectItems.Clear();
        foreach (var row in surfaceDetectConfigs)
        {
            var item = Make<SurfaceDetectItem>();
            m_ItemSpawner.node.AddChild(item);
            item.config = row;
            m_SurfaceDetectItems.Add(item);
        }
    }

    protected override void OnRefresh()
    {
        var count = DataBridge.GetWarehouseItemCountById(MaterialData.DETECTOR_ID);
        m_DetectorCountLabel.text = count.ToString();
        m_DetectorCountLabel.color = count < 1 ? Theme.danger : Theme.text;
        foreach (var item in m_SurfaceDetectItems) item.RefreshItem();
    }

    private readonly List<SurfaceDetectItem> m_SurfaceDetectItems = [];
}
