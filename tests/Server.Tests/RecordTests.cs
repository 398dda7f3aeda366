/*
 * Checks what the server keeps in an account's record over time: daily, weekly and monthly resets,
 * idle seconds, statistics, the end of the main mission line, and the user's own settings. Resets
 * are not run by a timer; they are caught up when a player's next request arrives, so the tests
 * advance the clock and then send one. Values read through player.record are copies, which lets a
 * test alter one as its expectation and compare it with a later read.
 */
namespace Frostline.Server.Tests;

public class RecordTests : ServerTest
{
    private static readonly FetchGameDataRequest s_Fetch = new();

    [Fact]
    public void DaysAwayAreResetOneByOneButCountAsOneLogin()
    {
        var player = NewPlayer(account =>
        {
            var flags = account.player.flags;
            (flags.dailyFreeHireUsed, flags.weeklyMissionCompletedIndexs) = (true, [1]);
            flags.logisticsServiceRemainDaysDict[LogisticsServiceType.GoodsTurnover] = 5;
            (account.user.aaData.childPlayedTime, account.user.aaData.childMonthCharge) = (60, 6);
        });
        player.Ok(new FetchGameDataRequest(DeviceType.Huawei, "reg"));
        var push = player.Read(account => account.State<PushTarget>());
        Assert.Equal((DeviceType.Huawei, "reg"), (push.deviceType, push.regId));
        // One second before the game's day ends, nothing may be reset yet. The new account
        // therefore starts two hours into a game day.
        clock.Advance(hours: 22, seconds: -1);
        Assert.True(player.Ok<GameData>(s_Fetch) is { flags.dailyFreeHireUsed: true, statData.totalLoginDays: 1 });

        // The extra second reaches the day boundary, and two more days follow, so three resets are
        // due at once.
        clock.Advance(days: 2, seconds: 1);
        var saturday = player.Ok<GameData>(s_Fetch);
        Assert.True(saturday.flags is { dailyFreeHireUsed: false, weeklyMissionCompletedIndexs: [1] });
        // Three days began, but the player came back only once, so the login count goes from 1 to
        // 2.
        Assert.Equal(2, saturday.statData.totalLoginDays);
        // The service runs by the calendar and not by logins: 5 days less the 3 that began leave
        // 2.
        Assert.Equal(2, saturday.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.GoodsTurnover]);
        // The minor's played time is a daily count and is cleared; the charge is a monthly one and
        // stays.
        Assert.True(player.user.aaData is { childPlayedTime: 0, childMonthCharge: 6 });

        clock.Advance(days: 15);
        // Another kind of request triggers the overdue resets just as fetching does. The 15 days
        // cross both a Sunday and the end of the month.
        player.Ok(new ViewPrivacyPolicyRequest());
        Assert.Empty(player.record.flags.weeklyMissionCompletedIndexs);
        Assert.Equal(0u, player.user.aaData.childMonthCharge);
    }

    [Fact]
    public void WeeksBeginOnTheSundayThatTheDeviceShowsAndOnlyARealTimeZoneIsKept()
    {
        var player = NewPlayer(account => account.player.flags.weeklyMissionCompletedIndexs = [1]);
        player.Ok(new FetchGameDataRequest(utcOffsetMinutes: -300));
        // The first two lie one minute beyond 12 hours west and 14 hours east; 7 lies in between
        // but is the offset of no real zone.
        foreach (var offset in new[] { -721, 841, 7 }) player.Refused(new FetchGameDataRequest(utcOffsetMinutes: offset), "时区错误");

        // Five hours west, the game's Sunday begins on a Saturday evening, and its Monday on the Sunday.
        clock.Advance(days: 4);
        // It is already Sunday by the game's default clock but still Saturday on the device, so
        // the week goes on. One day later the device shows Sunday too.
        Assert.Equal([1], player.Ok<GameData>(s_Fetch).flags.weeklyMissionCompletedIndexs);
        clock.Advance(days: 1);
        Assert.Empty(player.Ok<GameData>(s_Fetch).flags.weeklyMissionCompletedIndexs);
    }

    [Fact]
    public void TimeAwayIsCountedOnceFromTheLastUploadUpToTheCap()
    {
        var player = NewPlayer();
        clock.Advance(seconds: 500);
        // The uploaded 100 seconds replace the server's own count, so the 500 that passed before
        // do not appear in the 140 below.
        player.Ok(new UploadTimersRequest(onlineSeconds: 60, totalPlayedSeconds: 70, offlineSeconds: 100));
        clock.Advance(seconds: 40);
        Assert.Equal(140, player.Ok<int>(new CalculateOfflineSecondsRequest()));
        clock.Advance(seconds: 5);
        // Asking at 140 has already booked the 40 seconds, so only the 5 new ones are added.
        Assert.True(player.Ok<GameData>(s_Fetch) is { offlineSeconds: 145, onlineSeconds: 60, statData.totalPlayedSeconds: 70 });
        clock.Advance(hours: 9);
        // 145 seconds and nine hours make 32545, which is held at eight hours, 28800.
        Assert.Equal(28800, player.Ok<int>(new CalculateOfflineSecondsRequest()));
    }

    [Fact]
    public void AnotherPlayerShowsOnlyAProfile()
    {
        var other = NewPlayer(account =>
        {
            (account.player.commanderLevel, account.player.snowFoxBadge, account.player.gold) = (7, 99, 99);
            account.SendMail("私信", "内容");
        });
        // The other record is serialized before the visit, so the comparison below shows that
        // being looked at changes nothing in it.
        var (player, before) = (NewPlayer(), GameJson.Serialize(other.record));
        var profile = player.Ok<GameData>(new FetchGameDataRequest(targetUid: other.uid));
        Assert.Equal(before, GameJson.Serialize(other.record));
        // The level and the heroes are public. The 99 badges, the 99 gold and the mail were all
        // set above, so their absence shows that they were removed from the profile.
        Assert.True(profile is { commanderLevel: 7, characterDatas.Count: 3, snowFoxBadge: 0, gold.IsZero: true, mails: [] });
        player.Refused(new FetchGameDataRequest(targetUid: "nobody"));
    }

    [Fact]
    public void StatisticsAreAddedToOrReplaced()
    {
        var (player, huge) = (NewPlayer(), BigInteger.Pow(10, 30));
        // False adds to the statistic and true replaces it. 10^30 does not fit a 64-bit number, so
        // the 5 added to it would be lost or overflow in a narrower type.
        player.Ok(new ModifyStatDataRequest(false, "totalGold", huge));
        player.Ok(new ModifyStatDataRequest(false, "totalGold", 5));
        player.Ok(new ModifyStatDataRequest(true, "maxMemberCount", 9));
        // Replacing takes the smaller value as well; the server does not keep the maximum by
        // itself.
        player.Ok(new ModifyStatDataRequest(true, "maxMemberCount", 4));
        Assert.Equal((huge + 5, 4), (player.record.statData.totalGold, player.record.statData.maxMemberCount));

        // A client may not set its own recharge total, and an amount must be a whole number that
        // is not negative.
        player.Refused(new ModifyStatDataRequest(true, "totalRecharge", 648));
        player.Refused(new ModifyStatDataRequest(false, "totalGold", "-1"));
        player.Refused(new ModifyStatDataRequest(false, "totalGold", "12abc"));
    }

    [Fact]
    public void TheMainMissionLinePaysAndEnds()
    {
        var last = MissionRules.mainMissionConfigs.Count - 1;
        var player = NewPlayer(account =>
        {
            account.player.flags.mainMissionIndex = last;
            (account.player.topChapter, account.player.topLevel) = (10, 20);
        });
        var expected = player.record;
        player.Ok(new RefreshMissionProgressRequest(3, new() { [0] = 2 }, []));
        // An unknown mission index refuses the whole upload, so the 2 stored just before remains.
        player.Refused(new RefreshMissionProgressRequest(3, new() { [999] = 2 }, []));

        var items = player.Ok<List<ItemDataBase>>(new CompleteMainMissionRequest());
        // The returned items are applied to the copy together with the mission's rewards, which
        // gives the record that the server should now hold.
        expected.Receive(MissionRules.mainMissionConfigs[last].rewards, items);
        (expected.flags.mainMissionIndex, expected.flags.dailyMissionProgressDict[0]) = (last + 1, 2);
        // Comparing the complete records also catches any change that the claim should not have
        // made.
        Assert.Equal(GameJson.Serialize(expected), GameJson.Serialize(player.record));
        // The index now points past the last row, so there is nothing left to claim.
        player.Refused(new CompleteMainMissionRequest());
    }

    [Fact]
    public void TheUserChangesNameAvatarAndPrivacyChoices()
    {
        var player = NewPlayer();
        Assert.Equal("雪狐", player.Ok<UserData>(new RenameRequest(" 雪狐 ")).username);
        // Refused in turn: blank, markup, a line break, an insult, thirteen characters, nothing
        // but zero-width characters, a zero-width joiner inside a word, a direction override, and
        // half of a surrogate pair.
        string[] refused = [" ", "<b>", "两\n行", "大笨蛋", new string('长', 13), "\u200B\u200B", "笨\u200D蛋", "狐\u202E狸", "狐\uD800"];
        foreach (var name in refused) player.Refused(new RenameRequest(name));
        // The last two characters each take a surrogate pair in UTF-16, so complete pairs must
        // pass although a lone half is refused.
        Assert.Equal("雪狐😀𠀀", player.Ok<UserData>(new RenameRequest("雪狐😀𠀀")).username);
        player.Ok(new ChangeAvatarRequest("Avatar01"));
        player.Ok(new ChangeAvatarRequest("Avatar09"));
        Assert.Equal("Avatar09", player.user.avatar);
        player.Refused(new ChangeAvatarRequest("Icon_金币"));

        player.Ok(new SetPrivacyPolicyAgreedRequest(false));
        player.Ok(new ViewPrivacyPolicyRequest());
        Assert.True(player.user is { privacyPolicyAgreed: false, privacyPolicyViewed: true });
    }
}
