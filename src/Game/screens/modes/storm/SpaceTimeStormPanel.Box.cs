/*
 * Shows the daily treasure box and hands out its content. The box has three states, derived from
 * the day's challenge count and the received flag: not yet earned, ready to open, and opened. A
 * claim goes to the backend first, and its reply decides what is paid locally.
 */
namespace Frostline.Game;

public sealed partial class SpaceTimeStormPanel
{
    public Label treasureBoxLabel => m_TreasureBoxLabel;

    public RedDot treasureBoxRedDot => m_TreasureBoxRedDot;

    public void RefreshTreasureBoxStatus()
    {
        var done = m_STSData.challengeCount;
        // The count is capped for display, so with a maximum of 3 a count of 4 still reads 3/3.
        m_TreasureBoxLabel.text = "每日挑战".Translate() + $"{Math.Min(done, StormRules.MAX_CHALLENGES)}/{StormRules.MAX_CHALLENGES}";
        if (done < StormRules.MAX_CHALLENGES)
        {
            m_TreasureBoxIconImage.sprite = Assets.Sprite(m_TreasureBoxCloseSprite);
            return;
        }

        var received = m_STSData.dailyRewardReceived;
        m_TreasureBoxIconImage.sprite = Assets.Sprite(received ? m_TreasureBoxOpenSprite : m_TreasureBoxCloseSprite);
        m_TreasureBoxRedDot.isShow = !received;
    }

    public async Task OnTreasureBoxButtonClick()
    {
        // A day that has come due is begun first, so the checks below use that day's counters.
        TimeEventProcessor.BeginDueDays();
        if (m_STSData.challengeCount < StormRules.MAX_CHALLENGES)
        {
            HintMessagePanel.Show("挑战次数未达标".Translate());
            return;
        }

        if (m_STSData.dailyRewardReceived)
        {
            HintMessagePanel.Show("今日宝箱已开启".Translate());
            m_TreasureBoxIconImage.sprite = Assets.Sprite(m_TreasureBoxOpenSprite);
            return;
        }

        var reply = await TcbUtil.CallAsync<List<Reward>>(new STSReceiveDailyRewardRequest(TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        var rewards = reply.data ?? [];
        await RewardPanel.ShowAsync(rewards);
        // Paid once the reward popup call has completed; the flag and the redraw follow, which
        // turn the box to its opened state.
        Reward.ApplyLocalRewards(rewards, null);
        m_STSData.dailyRewardReceived = true;
        RefreshTreasureBoxStatus();
    }
}
