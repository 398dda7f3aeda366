namespace Frostline.Server;

/// <summary>The welfare window: the daily welfare and the two sign-in calendars.</summary>
public sealed class WelfareCommands : Commands
{
    public Reply ReceiveDailyWelfare(ReceiveDailyWelfareRequest request)
    {
        if (!Enum.IsDefined(request.type)) return Refuse(BadArgument);
        if (flags.dailyWelfareReceived) return Refuse("今日福利已领取");

        flags.dailyWelfareReceived = true;
        account.Grant(WelfareRules.DailyRewards(request.type));
        return Ok("");
    }

    public Reply GetSignReward(GetSignRewardRequest request)
    {
        if (!Enum.IsDefined(request.type)) return Refuse(BadArgument);
        if (!WelfareRules.CanSign(player)) return Refuse("今日已签到，明天再来吧");
        if (WelfareRules.NextSignRow(player, request.type) is not { } row) return Refuse("签到奖励不存在");

        WelfareRules.MarkSigned(player, request.type);
        return Ok(account.Grant(row.rewards));
    }

    public Reply GetLevelPassedReward(GetLevelPassedRewardRequest request)
    {
        if (request.index < 0 || request.index >= WelfareRules.levelRows.Count) return Refuse(BadArgument);

        switch (WelfareRules.LevelState(player, request.index))
        {
            case LevelRebateState.Unclaimable:
                return Refuse("尚未通关该关卡");
            case LevelRebateState.Claimed:
                return Refuse("奖励已被领取");
            case LevelRebateState.ContinueClaim when !flags.snowFoxPassBought:
                return Refuse("购买雪狐通行证后可继续领取奖励");
        }

        var badges = WelfareRules.TakeLevelRebate(player, request.index);
        player.snowFoxBadge += badges;
        return Ok(badges);
    }

    /// <summary>
    /// An online-time reward, once a day per row. The seconds online only ever grow within the day, but count no further
    /// than the server has seen the player since signing in.
    /// </summary>
    public Reply ReceiveOnlineReward(ReceiveOnlineRewardRequest request)
    {
        if (request.index < 0 || request.index >= WelfareRules.onlineRows.Count) return Refuse(BadArgument);
        if (flags.onlineRewardReceived.Contains(request.index)) return Refuse("奖励已被领取");

        player.onlineSeconds = Math.Max(player.onlineSeconds, request.onlineSeconds);
        var seconds = Math.Min(player.onlineSeconds, account.SeenOnlineSeconds());
        if (!WelfareRules.CanTakeOnline(player, request.index, seconds)) return Refuse("在线时间不足");

        flags.onlineRewardReceived.Add(request.index);
        account.Grant(WelfareRules.OnlinePrize(WelfareRules.onlineRows[request.index]));
        return Ok("");
    }

    /// <summary>A spin of the lucky turntable: the server picks the slot, takes the cost and pays the prize.</summary>
    public Reply SpinTurntable(SpinTurntableRequest request)
    {
        if (flags.dailyTurntableSpins >= TurntableRules.DAILY_MAX_TIME) return Refuse("今日转盘次数已用完");
        if (!request.byAd && !player.TrySpendBadges(TurntableRules.SNOW_FOX_BADGE_COST_NUM)) return Refuse("雪狐徽章不足");

        flags.dailyTurntableSpins++;
        var slot = TurntableRules.Pick(random);
        account.Grant(TurntableRules.Prize(TurntableRules.rows[slot]));
        return Ok(slot);
    }
}
