/*
 * Opens treasure boxes and keeps the record of which ones an event has paid. Receive holds the
 * car, shows the rewards, waits for that panel to close and asks the server; only on success does
 * it hide the box, apply the rewards, record the index and upload. IsReceived reads that same
 * record by the current event id. When the last box is recorded, OfferReturn asks whether to leave
 * the drive.
 */
namespace Frostline.Game;

/// <summary>The treasure boxes of a special event: each pays its own row once per player, and the last one offers the way home.</summary>
public static class SpecialEventBoxes
{
    /// <summary>
    /// Boxes whose Receive is still running. A second call for the same box returns at once, so one
    /// box cannot send two requests side by side.
    /// </summary>
    private static readonly HashSet<MapTreasureBox> s_Opening = [];

    public static bool IsReceived(int index) =>
        GameData.current.specialEventData.receivedRewardsDict.GetValueOrDefault(DrivingGameManager.specialEventId)?.Contains(index) == true;

    /// <summary>The rewards are shown first and granted by the server after; a refusal leaves the box where it stands.</summary>
    public static async Task Receive(MapTreasureBox box)
    {
        var eventId = DrivingGameManager.specialEventId;
        if (ConfigLoader.GetSpecialEventRewardConfig(eventId, box.index) is not { } row)
        {
            Log.Error(string.Format("特殊事件{0}宝箱{1}未配置", eventId, box.index));
            return;
        }

        if (!s_Opening.Add(box)) return;

        try
        {
            var car = DrivingGameManager.car;
            if (car != null) car.isMoveable = false;
            var shown = await RewardPanel.ShowAsync(row.rewards);
            // A null panel counts as closed, so the wait cannot hang on it.
            await Wait.Until(() => shown == null || !shown.isShow);
            var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ApplyTreasureBoxRequest(eventId, box.index));
            // The car may be destroyed or the drive over after the waits. This comes before the
            // reply is checked, so a refusal frees the car too.
            if (car != null && !car.isDestroyed && DrivingGameManager.isDriving) car.isMoveable = true;
            if (!reply.succeed)
            {
                HintMessagePanel.Show("宝箱开启失败：".Translate() + reply.msg);
                return;
            }

            box.HideComponent();
            Reward.ApplyLocalRewards(row.rewards, reply.data);
            var received = GameData.current.specialEventData.receivedRewardsDict;
            if (!received.TryGetValue(eventId, out var opened)) received[eventId] = opened = [];
            // Indexes stay unique, so the count below can be compared with the event's configured
            // rows: with three rows, the third new index triggers the offer.
            if (!opened.Contains(box.index)) opened.Add(box.index);
            DrivingGameManager.UploadSpecialEventData(recordCardPosition: true);
            if (opened.Count == ConfigLoader.specialEventRewardConfigs.Count(config => config.eventId == eventId)) OfferReturn();
        }
        finally
        {
            s_Opening.Remove(box);
        }
    }

    private static void OfferReturn() =>
        MessageBox.Show("提示".Translate(), "当前地图的宝箱已全部开启，是否直接返回基地？".Translate())
            .SetType(MessageBoxType.Confirm)
            .SetButtonText("是".Translate(), "否".Translate())
            .OnConfirm(() => DrivingGameManager.QuitGame().Forget());
}
