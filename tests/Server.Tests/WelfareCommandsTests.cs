/*
 * Exercises the welfare requests against a real server world: daily gifts, sign-in rows, redeem
 * codes, link rewards, level rebates, online time and the turntable. Each test creates its players
 * with NewPlayer, some with a prepared record, then sends requests, moves the clock and reads the
 * stored record back. Refused compares the player's data before and after the call, so each
 * refusal here also proves that nothing was paid or marked. The clock belongs to the whole test,
 * so moving it ages every player in it.
 */
namespace Frostline.Server.Tests;

public class WelfareCommandsTests : ServerTest
{
    [Fact]
    public void TheDailyWelfareIsTakenOnceADayAndPaysOnlyItsOwnKinds()
    {
        // Starting from zero badges makes the later checks absolute: still 0 after the gold gift,
        // and exactly DAILY_BADGES at the end.
        var player = NewPlayer(account => account.player.snowFoxBadge = 0);
        player.Ok(new ReceiveDailyWelfareRequest(DailyWelfareType.Gold));
        Assert.Equal(0, player.record.snowFoxBadge);
        // Asks for another kind on the same day, so the refusal shows that the kinds share one
        // claim a day.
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
        // Index 13 with 14 login days leaves one sign-in open. 13 mod 7 is 6, so the claim pays
        // rows[6] on the second round and moves the index to 14. That equals the login days, so
        // the next request is refused until another login day.
        var player = NewPlayer(account =>
            (account.player.flags.welfare7DaysIndex, account.player.statData.totalLoginDays) = (13, 14));
        var rows = WelfareRules.SignRows(WelfareSignType.ContinuousSignIn);
        var gold = player.record.gold;

        player.Ok<List<ItemDataBase>>(new GetSignRewardRequest(WelfareSignType.ContinuousSignIn));
        player.Refused(new GetSignRewardRequest(WelfareSignType.ContinuousSignIn), "今日已签到，明天再来吧");

        var record = player.record;
        Assert.Equal((14, false), (record.flags.welfare7DaysIndex, record.flags.welfare7DaysChecked));
        // Adds up the row's gold rewards, since there may be more than one, and compares them with
        // the gain, which leaves out gold owned before.
        Assert.Equal(rows[6].rewards.Where(reward => reward.rewardType == RewardType.Gold).Sum(reward => reward.count),
            (int)(record.gold - gold));
        Assert.Equal(rows[6].rewards[1].count, record.GetItemCount(rows[6].rewards[1].itemId));
    }

    [Fact]
    public void ACodeIsRedeemedOncePerPlayerAndNotAtAllWhileRedeemingIsOff()
    {
        var (first, second) = (NewPlayer(), NewPlayer());
        var badges = first.record.snowFoxBadge;
        // Spaces and lower case are accepted here, and the upper-case form is then refused as
        // used, so both spellings count as one code. The second player can still redeem it.
        Assert.Equal(new RedeemResult("", 300), first.Ok<RedeemResult>(new UseRedeemCodeRequest(" basecamp2026 ")));
        first.Refused(new UseRedeemCodeRequest("BASECAMP2026"), "兑换码已使用");
        second.Ok<RedeemResult>(new UseRedeemCodeRequest("BASECAMP2026"));
        Assert.Equal(badges + 300, first.record.snowFoxBadge);

        // The local code leaves its mark in a flag of the record, which is checked besides the
        // refusal.
        first.Ok<RedeemResult>(new UseRedeemCodeRequest(RedeemRules.DEFAULT_LOCAL_CODE));
        first.Refused(new UseRedeemCodeRequest(RedeemRules.DEFAULT_LOCAL_CODE), "兑换码已使用");
        Assert.True(first.record.flags.localRedeemCodeUsed);

        // Settings are read when a world is built, so the switch needs a new one. The database
        // folder stays, and the player looks the world up at each call, so the second player
        // carries on in the new world.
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
        // Sends the JSON by hand with the number 7 as reward type. No message text is given, so
        // any non-empty refusal will do.
        player.Refused("data", """{"command":"receiveSettingReward","rewardType":7}""");
    }

    [Fact]
    public void ALevelRebatePaysItsFreeBadgesAndItsPassBadgesOnceEach()
    {
        var row = WelfareRules.levelRows[0];
        // Starts one level short of the row. The two calls after the first use -1 and Count, the
        // nearest indexes outside the valid range of 0 to Count - 1.
        var player = NewPlayer(account => (account.player.topChapter, account.player.topLevel) = (row.chapter, row.level - 1));
        player.Refused(new GetLevelPassedRewardRequest(0), "尚未通关");
        player.Refused(new GetLevelPassedRewardRequest(-1), "参数错误");
        player.Refused(new GetLevelPassedRewardRequest(WelfareRules.levelRows.Count), "参数错误");

        // Reaching the row's level exactly is enough. The same index then pays twice in all:
        // normalCount at once and passCount after the pass is bought, with a different refusal
        // after each.
        player.Edit(account => account.player.topLevel = row.level);
        var badges = player.record.snowFoxBadge;
        Assert.Equal(row.normalCount, player.Ok<int>(new GetLevelPassedRewardRequest(0)));
        player.Refused(new GetLevelPassedRewardRequest(0), "购买雪狐通行证后可继续领取奖励");

        player.Edit(account => account.player.flags.snowFoxPassBought = true);
        Assert.Equal(row.passCount, player.Ok<int>(new GetLevelPassedRewardRequest(0)));
        player.Refused(new GetLevelPassedRewardRequest(0), "奖励已被领取");
        Assert.Equal(badges + row.normalCount + row.passCount, player.record.snowFoxBadge);
    }

    [Fact]
    public void AnOnlineRewardWaitsForItsMinutesAndIsPaidOnceForGood()
    {
        var player = NewPlayer();
        var row = WelfareRules.onlineRows[1];
        player.Ok(new FetchGameDataRequest());
        // The server has now seen enough time, so the refusal below comes from the reported
        // seconds, which are one short. A claim needs both figures to reach the row.
        clock.Advance(seconds: row.minutes * 60);
        player.Refused(new ReceiveOnlineRewardRequest(1, row.minutes * 60 - 1), "在线时间不足");
        var badges = player.record.snowFoxBadge;
        player.Ok(new ReceiveOnlineRewardRequest(1, row.minutes * 60));
        player.Refused(new ReceiveOnlineRewardRequest(1, row.minutes * 60), "奖励已被领取");
        Assert.Equal(badges + row.count, player.record.snowFoxBadge);

        // The next day counts its own minutes, but a row once taken stays taken.
        clock.Advance(days: 1);
        player.Refused(new ReceiveOnlineRewardRequest(0, 1), "在线时间不足");
        player.Refused(new ReceiveOnlineRewardRequest(1, row.minutes * 60), "奖励已被领取");
    }

    /// <summary>
    /// A client that says it has been online longer than the server has seen it, since its sign-in and up to its calls, is
    /// believed only that far, however it asks; one that tells the truth claims each row on time.
    /// </summary>
    [Fact]
    public void OnlineTimeCountsNoFurtherThanTheServerHasSeenThePlayer()
    {
        var rows = WelfareRules.onlineRows;
        var (first, last) = (rows[0].minutes * 60, rows[^1].minutes * 60);
        var liar = NewPlayer();
        liar.Ok(new FetchGameDataRequest());
        // Uploading a large online time must not raise what the server itself has seen, so the
        // last row stays closed.
        liar.Ok(new UploadTimersRequest(onlineSeconds: last, totalPlayedSeconds: last, offlineSeconds: 0));
        liar.Refused(new ReceiveOnlineRewardRequest(rows.Count - 1, last), "在线时间不足");
        // Stops ten seconds before the first row and then lands exactly on it, which pins the
        // limit to the second. The reported time is the same in both calls, so only the clock
        // decides.
        clock.Advance(seconds: first - 10);
        liar.Refused(new ReceiveOnlineRewardRequest(0, last), "在线时间不足");
        clock.Advance(seconds: 10);
        liar.Ok(new ReceiveOnlineRewardRequest(0, last));
        liar.Refused(new ReceiveOnlineRewardRequest(rows.Count - 1, last), "在线时间不足");

        // Away for hours and back: the hours away do not count, the seconds seen before do. Signing in again and again
        // adds nothing.
        clock.Advance(hours: 3);
        for (var again = 0; again < 100; again++) liar.Ok(new FetchGameDataRequest());
        // The player has been seen for the first row's seconds so far. The second row therefore
        // opens after second - first more, tested ten seconds early and then on time.
        var second = rows[1].minutes * 60;
        liar.Refused(new ReceiveOnlineRewardRequest(1, last), "在线时间不足");
        clock.Advance(seconds: second - first - 10);
        liar.Refused(new ReceiveOnlineRewardRequest(1, last), "在线时间不足");
        clock.Advance(seconds: 10);
        liar.Ok(new ReceiveOnlineRewardRequest(1, last));

        var honest = NewPlayer();
        honest.Ok(new FetchGameDataRequest());
        // Moves clock and report together, a minute at a time. Row times are whole minutes, so
        // each row from one minute up is met exactly at one step and claimed there.
        for (var online = 60; online <= last; online += 60)
        {
            clock.Advance(seconds: 60);
            honest.Ok(new UploadTimersRequest(onlineSeconds: online, totalPlayedSeconds: online, offlineSeconds: 0));
            foreach (var (index, row) in rows.Index().Where(entry => entry.Item.minutes * 60 == online))
            {
                honest.Ok(new ReceiveOnlineRewardRequest(index, online));
            }
        }

        // A row that the loop never matched would raise no error inside it; the count catches
        // that.
        Assert.Equal(rows.Count, honest.record.flags.onlineRewardReceived.Count);
    }

    [Fact]
    public void TheTurntableSpinsFiveTimesADayAndPaysTheSlotItAnswers()
    {
        var player = NewPlayer(account => (account.player.snowFoxBadge, account.player.gold) = (15, 0));
        var slot = player.Ok<int>(new SpinTurntableRequest(byAd: false));
        var prize = TurntableRules.rows[slot];
        var record = player.record;
        // The slot is drawn by the server, so the expected amounts follow from the prize. A badge
        // prize comes back on top of the cost, and a gold prize leaves the badges at 15 minus the
        // cost.
        var badgePrize = prize.type == TurntableItemType.SnowFoxBadge ? prize.count : 0;
        Assert.Equal(15 - TurntableRules.SNOW_FOX_BADGE_COST_NUM + badgePrize, record.snowFoxBadge);
        Assert.Equal(prize.type == TurntableItemType.Gold ? prize.count : 0, (int)record.gold);

        player.Edit(account => account.player.snowFoxBadge = 0);
        player.Refused(new SpinTurntableRequest(byAd: false), "雪狐徽章不足");
        // Begins at 1 because the paid spin already used one turn; with a limit of 5, four more
        // follow. The spin refused for lack of badges used none, and spins by advertisement go
        // through without a badge to pay.
        for (var spin = 1; spin < TurntableRules.DAILY_MAX_TIME; spin++) player.Ok<int>(new SpinTurntableRequest(byAd: true));
        player.Refused(new SpinTurntableRequest(byAd: true), "今日转盘次数已用完");
        clock.Advance(days: 1);
        player.Ok<int>(new SpinTurntableRequest(byAd: true));
    }
}
