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
}
