namespace Frostline.Server.Tests;

public class WelfareCommandsTests : ServerTest
{
    [Fact]
    public void TheDailyWelfareIsTakenOnceADayAndPaysOnlyItsOwnKinds()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 0);
        player.Ok(new ReceiveDailyWelfareRequest(DailyWelfareType.Gold));
        Assert.Equal(0, player.record.snowFoxBadge);
        player.Refused(new ReceiveDailyWelfareRequest(DailyWelfareType.SnowFoxBadge), "今日福利已领取");

        clock.Advance(days: 1);
        player.Ok(new ReceiveDailyWelfareRequest(DailyWelfareType.SnowFoxBadge));
        clock.Advance(days: 1);
        player.Ok(new ReceiveDailyWelfareRequest(DailyWelfareType.CharacterIntel));
        var record = player.record;
        Assert.Equal((WelfareRules.DAILY_BADGES, WelfareRules.CHARACTER_INTEL_COUNT),
            (record.snowFoxBadge, record.GetItemCount(WelfareRules.CHARACTER_INTEL_ID)));
    }

    [Fact]
    public void ASignInWaitsForALoginDayAndTheContinuousRowsGoRound()
    {
        var player = NewPlayer(account =>
            (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (13, 14));
        var rows = WelfareRules.SignRows(WelfareSignType.ContinuousSignIn);
        var gold = player.record.gold;

        player.Ok<List<ItemDataBase>>(new GetSignRewardRequest(WelfareSignType.ContinuousSignIn));
        player.Refused(new GetSignRewardRequest(WelfareSignType.ContinuousSignIn), "今日已签到，明天再来吧");

        var record = player.record;
        Assert.Equal((14, false), (record.flags.welfare7DaysIndex, record.flags.welfare7DaysChecked));
        Assert.Equal(rows[6].rewards.Where(reward => reward.rewardType == RewardType.Gold).Sum(reward => reward.count),
            (int)(record.gold - gold));
        Assert.Equal(rows[6].rewards[1].count, record.GetItemCount(rows[6].rewards[1].itemId));
    }

    [Fact]
    public void ACodeIsRedeemedOncePerPlayerAndNotAtAllWhileRedeemingIsOff()
    {
        var (first, second) = (NewPlayer(), NewPlayer());
        var badges = first.record.snowFoxBadge;
        Assert.Equal(new RedeemResult("", 300), first.Ok<RedeemResult>(new UseRedeemCodeRequest(" basecamp2026 ")));
        first.Refused(new UseRedeemCodeRequest("BASECAMP2026"), "兑换码已使用");
        second.Ok<RedeemResult>(new UseRedeemCodeRequest("BASECAMP2026"));
        Assert.Equal(badges + 300, first.record.snowFoxBadge);

        first.Ok<RedeemResult>(new UseRedeemCodeRequest(RedeemRules.DEFAULT_LOCAL_CODE));
        first.Refused(new UseRedeemCodeRequest(RedeemRules.DEFAULT_LOCAL_CODE), "兑换码已使用");
        Assert.True(first.record.flags.localRedeemCodeUsed);

        Restart();
        settings["Server:EnableRedeem"] = "false";
        second.Refused(new UseRedeemCodeRequest("AURORANIGHT"), "兑换功能暂未开放");
    }

    [Fact]
    public void ALinkRewardIsPaidOnce()
    {
        var player = NewPlayer(account => account.player.snowFoxBadge = 0);
        Assert.Equal(50, player.Ok<int>(new ReceiveSettingRewardRequest(SettingRewardType.WeiBo)));
        player.Refused(new ReceiveSettingRewardRequest(SettingRewardType.WeiBo), "奖励已领取");
        Assert.Equal(50, player.record.snowFoxBadge);
        player.Refused("data", """{"command":"receiveSettingReward","rewardType":7}""");
    }
}
