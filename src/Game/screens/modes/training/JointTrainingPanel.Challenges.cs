/*
 * Runs the server side of joint training: challenges, battle results, new opponents and the
 * player's ranking. Challenge checks the limits locally, asks the server, and only then books the
 * cost and starts the battle, which later awaits FinishBattleAsync. The two are linked by the
 * static opponentIndex, set before the battle and sent back with its result. Replies are written
 * to the saved data and the static selfPlayerData, and the labels are redrawn from there.
 */
namespace Frostline.Game;

public sealed partial class JointTrainingPanel
{
    /// <summary>New opponents. A manual refresh is paid only once the server has agreed, so a failed one costs nothing.</summary>
    public void RefreshOpponents(bool autoRefresh) => RefreshOpponentsAsync(autoRefresh).Forget();

    /// <summary>
    /// Each early return leaves badges and challengeCount untouched, since both change only after
    /// the server's yes. An empty team also opens the team setup, so the player can put it right at
    /// once.
    /// </summary>
    public async Task Challenge(int opponentIndex)
    {
        // Runs before challengeCount is read and before TimeEventProcessor.day goes into the
        // request, so both are taken after a due day has begun.
        TimeEventProcessor.BeginDueDays();
        if (data.challengeCount >= totalChallengeCount)
        {
            HintMessagePanel.Show("今日挑战次数已用完".Translate(), HintLevel.Info);
            return;
        }

        // Checks the badges without spending them. With challengeCount equal to
        // FREE_CHALLENGE_COUNT the free challenges are used up, so this is the first one to cost.
        if (data.challengeCount >= FREE_CHALLENGE_COUNT && !DataBridge.CheckSnowFoxBadge(CHALLENGE_BADGE_COST)) return;

        if (DataBridge.GetBattleTeamMemberCount(BattleFieldType.JointTraining) < 1)
        {
            HintMessagePanel.Show("出战人数错误".Translate(), HintLevel.Info);
            OnConfigTeamButtonClick();
            return;
        }

        (previousSelfPlayerData.ranking, previousSelfPlayerData.arenaExp, previousSelfPlayerData.point) =
            (selfPlayerData.ranking, selfPlayerData.arenaExp, selfPlayerData.point);
        // The parameter hides the static property, hence the class name in front.
        JointTrainingPanel.opponentIndex = opponentIndex;

        var reply = await TcbUtil.CallAsync(
            new ArenaEnterBattleRequest(ArenaType.JointTraining, opponentIndex, TimeEventProcessor.day));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        // Must come before the increment: at FREE_CHALLENGE_COUNT - 1 this is still the last free
        // challenge, and counting first would charge for it.
        if (data.challengeCount >= FREE_CHALLENGE_COUNT) DataBridge.UseSnowFoxBadge(CHALLENGE_BADGE_COST);
        data.challengeCount++;
        MissionManager.ModifyMission(MissionType.JointTrainings, 1);

        // Kept in the field because OnDestroy releases it.
        m_BattleExecuter = await BattleExecuter.GetOrCreateBattleExecuterAsync(
            BattleFieldType.JointTraining, parentPanel.node.parent ?? UIManager.rootPanel);
        m_BattleExecuter.Run();
    }

    /// <summary>Awaited by the battle: the result goes to the server, and only its answer moves points and pays.</summary>
    public async Task FinishBattleAsync(bool isWin)
    {
        var reply = await TcbUtil.CallAsync<FinishBattleResult>(new ArenaFinishBattleRequest(ArenaType.JointTraining, isWin, opponentIndex));
        if (reply.succeed)
        {
            // Both copies are set because Refresh, called below, copies data.point over the
            // snapshot; setting the snapshot alone would bring the old points back.
            data.point = selfPlayerData.point = reply.data.point;
            selfPlayerData.ranking = reply.data.ranking;
            Reward.ApplyLocalRewards(challengeRewards, null);
            foreach (var item in challengeRewards.Where(reward => reward.rewardType == RewardType.Item))
            {
                DataBridge.AddItem(item.itemId, item.count, true);
            }
        }
        else
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
        }

        Refresh();
    }

    private async Task RefreshOpponentsAsync(bool autoRefresh)
    {
        TimeEventProcessor.BeginDueDays();
        // An automatic refresh is neither paid nor counted. A manual one with price 0 is a free
        // one and goes through CountRefresh instead. The price is worked out once, before the
        // request, so the sum checked is the sum spent.
        var price = autoRefresh ? 0 : ArenaRules.GetRefreshPrice(data);
        if (price > 0 && !DataBridge.CheckSnowFoxBadge(price)) return;

        // Off while the request runs, so a second tap cannot start another refresh. It comes back
        // on before the reply is examined, so a refusal leaves it usable.
        m_RefreshButton.interactable = false;
        var request = new ArenaFetchOpponentsRequest(ArenaType.JointTraining, autoRefresh, autoRefresh ? null : TimeEventProcessor.day);
        var reply = await TcbUtil.CallAsync<List<ArenaPlayerData>>(request);
        m_RefreshButton.interactable = true;
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        if (!autoRefresh)
        {
            if (price > 0) DataBridge.UseSnowFoxBadge(price);
            else ArenaRules.CountRefresh(data);
        }

        // Reached only on success, so a failed refresh keeps the old opponents on screen.
        data.opponents.Clear();
        data.opponents.AddRange(reply.data);
        RefreshOtherInfo();
    }

    /// <summary>
    /// OnShow calls this after Refresh, so the placeholder replaces the ranking just drawn until
    /// RefreshSelfInfo writes the new one.
    /// </summary>
    private async Task FetchRanking()
    {
        m_RankLabel.text = "排名".Translate() + "：" + "获取中".Translate();
        var reply = await TcbUtil.CallAsync<int>(new ArenaFetchRankingRequest(ArenaType.JointTraining), triggerEvent: false);
        if (!reply.succeed) return;

        selfPlayerData.ranking = reply.data;
        RefreshSelfInfo();
    }
}
