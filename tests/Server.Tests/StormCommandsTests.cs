/*
 * Tests the boss challenge end to end by sending requests as test players and comparing the
 * answers, the pushes, the mails, the saved records and the database file itself. The helpers
 * unlock a player, fetch the boss and run a start-and-finish pair. Most cases switch the rivals
 * off through settings before the first player is made, so that totals and rankings come from the
 * test's own hits; the last one leaves them on. Time moves only through the shared clock, and a
 * day or period change shows once a player makes another storm call.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Frostline.Server.Tests;

public class StormCommandsTests : ServerTest
{
    /// <summary>
    /// Top chapter 5, level 1 is far enough for storm calls to be accepted; a plain NewPlayer is
    /// turned away with "功能未解锁", as a later test shows.
    /// </summary>
    private TestPlayer StormPlayer() => NewPlayer(account => (account.player.topChapter, account.player.topLevel) = (5, 1));

    /// <summary>
    /// Also used for its effect: fetching the boss is a storm call, so it makes the server save its
    /// state and hands the caller any ranking mail due.
    /// </summary>
    private STSBossInfo Boss(TestPlayer player) => player.Ok<STSBossInfo>(new STSFetchBossInfoRequest());

    private string database => Path.Combine(folder, "frostline.db");

    /// <summary>A record of the whole server, as stored.</summary>
    private string StoredState(string kind)
    {
        // Read-only, so the check cannot alter what it inspects. Without pooling, disposing the
        // connection really closes the file instead of leaving a handle open behind the server's
        // back.
        using var db = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT json FROM documents WHERE owner = '' AND kind = $kind";
        read.Parameters.AddWithValue("$kind", kind);
        // ExecuteScalar gives null when no row matches, and the cast lets it through, so a storm
        // call must have saved the record before this is asked for.
        return (string)read.ExecuteScalar()!;
    }

    /// <summary>
    /// Both calls must succeed, so use this only while the boss is alive and the player has
    /// challenges left. Tests that need something to happen between start and finish send the two
    /// requests themselves.
    /// </summary>
    private static void Challenge(TestPlayer player, ulong damage)
    {
        player.Ok(new STSStartChallengeRequest());
        player.Ok(new STSFinishChallengeRequest(damage));
    }

    [Fact]
    public void ThreeChallengesPayGoldAndOpenTheDailyBoxOnce()
    {
        settings["Server:StormRivals"] = "false";
        var player = StormPlayer();
        player.Refused(new STSReceiveDailyRewardRequest(), "挑战次数未达标");
        var gold = player.record.gold;

        // The damage adds up to 12,346 and the gold to a tenth of it, rounded down: 1,234 + 0 + 0.
        // A hit of 0 pays nothing, yet uses up a challenge.
        foreach (var damage in new ulong[] { 12_345, 1, 0 }) Challenge(player, damage);

        var record = player.record;
        Assert.Equal((12_346UL, 3), (record.STSData.damage, record.STSData.challengeCount));
        Assert.Equal(gold + 1234, record.gold);
        Assert.Equal(StormRules.BOSS_MAX_HP - 12_346, Boss(player).currentHp);
        player.Refused(new STSStartChallengeRequest(), "挑战次数不足");
        // No challenge is in progress here either, but the used-up count is what gets reported.
        player.Refused(new STSFinishChallengeRequest(5), "挑战次数不足");

        // Read before the box is opened, because the badges are checked as a difference: 30 more
        // than now.
        var badges = record.snowFoxBadge;
        var rewards = player.Ok<List<Reward>>(new STSReceiveDailyRewardRequest());
        Assert.DoesNotContain(rewards, reward => reward.rewardType == RewardType.Item);
        Assert.Equal(badges + 30, player.record.snowFoxBadge);
        player.Refused(new STSReceiveDailyRewardRequest(), "今日宝箱已开启");

        // The next day gives three more, and a new box.
        clock.Advance(days: 1);
        // The flag is read after a storm call on the new day, since that call is what brings the
        // player's daily state up to date.
        player.Ok(new STSStartChallengeRequest());
        Assert.False(player.record.STSData.dailyRewardReceived);
    }

    [Fact]
    public void TheKillingHitIsPushedToEveryoneWithTheReviveTimeAndTheBossComesBackOnTime()
    {
        settings["Server:StormRivals"] = "false";
        var (ann, bob) = (StormPlayer(), StormPlayer());
        var device = new string('b', 40);
        // The device is registered without a player, and the id that comes back is then written
        // into Bob's state by hand. That links the revive notice to his device.
        var regId = Post<string>(new RegisterPushRequest(DeviceType.Xiaomi, device)).data;
        bob.Edit(account => account.State<PushTarget>().Set(DeviceType.Xiaomi, regId));
        // Leaves the boss 10 HP, so Bob's full-size hit far exceeds what is left and kills it.
        Challenge(ann, StormRules.BOSS_MAX_HP - 10);
        Challenge(bob, StormRules.BOSS_MAX_HP);

        var killing = Assert.IsType<Proto.STSDamageInfo>(ann.pushes.Last());
        // The push carries the damage Bob dealt, the full BOSS_MAX_HP, not the 10 HP that were
        // left to take.
        Assert.Equal((bob.uid, StormRules.BOSS_MAX_HP), (killing.source.uid, killing.damage));
        var revive = clock.now.AddMinutes(StormRules.REVIVE_MINUTES);
        Assert.Equal(revive.ToUnixTimeMilliseconds(), killing.reviveTimestamp);
        // One for Ann's hit and one for his own: the striker is told as well.
        Assert.Equal(2, bob.pushes.OfType<Proto.STSDamageInfo>().Count());

        var dead = Boss(ann);
        // The revive time is counted from the killing hit. The clock has not moved since, so it
        // can be compared exactly.
        Assert.Equal((0UL, 1, revive), (dead.currentHp, dead.deadCount, dead.reviveTime));
        Assert.Equal(2, dead.damageInfos.Count);
        ann.Refused(new STSStartChallengeRequest(), "AI母体已阵亡");

        // The one who brought it down hears on their device when it is back, and not before.
        Assert.Empty(Post<List<PushNotice>>(new TakePushesRequest(regId, device)).data);

        // A countdown that reached zero may ask a second early.
        clock.now = revive.AddSeconds(-1);
        // At one second before the revive time the boss already has full health. The death count
        // stays at 1, while the days alive start again from 0.
        var back = Boss(ann);
        Assert.Equal((StormRules.BOSS_MAX_HP, 1, 0), (back.currentHp, back.deadCount, back.aliveDays));
        ann.Ok(new STSStartChallengeRequest());
        clock.now = revive;
        // The notice waits for the exact revive time, so the clock has to move on that last second
        // before it can be taken.
        Assert.Equal("AI母体已经复活，快带领小队再次挑战吧！", Assert.Single(Post<List<PushNotice>>(new TakePushesRequest(regId, device)).data).content);

        // Bob dealt the most, even though the hit that counted for the boss was smaller than his.
        Assert.Equal((2, 1), (ann.Ok<int>(new STSFetchRankingRequest()), bob.Ok<int>(new STSFetchRankingRequest())));
        var board = ann.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false));
        Assert.Equal([bob.uid, ann.uid], board.Select(entry => entry.uid));
        // Teams come at full length even for players who never set one; empty places are null.
        Assert.All(board, entry => Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, entry.team.Length));
    }

    [Fact]
    public void OnlyAStartedChallengeFinishesAndItCountsThoughTheBossFellMeanwhile()
    {
        settings["Server:StormRivals"] = "false";
        var (ann, bob) = (StormPlayer(), StormPlayer());
        // Finishing needs a start first, even for a player with challenges left.
        ann.Refused(new STSFinishChallengeRequest(1_000), "没有进行中的挑战");

        ann.Ok(new STSStartChallengeRequest());
        Challenge(bob, StormRules.BOSS_MAX_HP);
        // Ann started while the boss was alive, so her hit still counts after Bob's kill: 1,000
        // damage and one challenge used.
        ann.Ok(new STSFinishChallengeRequest(1_000));

        // The boss is down: no new battle starts, so no further hit is taken, with or without a start asked for.
        ann.Refused(new STSFinishChallengeRequest(1_000), "没有进行中的挑战");
        ann.Refused(new STSStartChallengeRequest(), "AI母体已阵亡");
        // The refused start just before must not leave a challenge open, or this finish would go
        // through against a dead boss.
        ann.Refused(new STSFinishChallengeRequest(1_000), "没有进行中的挑战");
        Assert.Equal((1_000UL, 1), (ann.record.STSData.damage, ann.record.STSData.challengeCount));
    }

    /// <summary>A leaderboard of a hundred players reads what their hits kept, never their whole records.</summary>
    [Fact]
    public void TheLeaderboardShowsTheLevelAndTeamThatDealtTheLastHit()
    {
        settings["Server:StormRivals"] = "false";
        var ann = NewPlayer(account =>
        {
            (account.player.topChapter, account.player.topLevel, account.player.commanderLevel) = (5, 1, 12);
            // Only the third place is filled, so the leaderboard must keep positions and not just
            // a list of heroes.
            account.player.GetBattleTeam(BattleFieldType.SpaceTimeStorm)[2] = account.player.characterDatas[0].uuid;
        });
        var hero = ann.record.characterDatas[0].uuid;
        Challenge(ann, 1_000);
        // Changes the level and empties the team without a new hit. The leaderboard must go on
        // showing level 12 and the old team until Ann fights again.
        ann.Edit(account =>
        {
            account.player.commanderLevel = 30;
            account.player.battleTeamDict[BattleFieldType.SpaceTimeStorm] = new string?[GameDefine.MAX_BATTLE_UNIT_COUNT];
        });

        var entry = Assert.Single(ann.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false)));
        Assert.Equal((12, 1_000UL), (entry.level, entry.damage));
        Assert.Equal([null, null, hero, null, null, null], entry.team.Select(member => member?.uuid));

        Challenge(ann, 1_000);
        entry = Assert.Single(ann.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false)));
        // The second hit adds to the damage, 1,000 + 1,000, but replaces the level and the team.
        Assert.Equal((30, 2_000UL), (entry.level, entry.damage));
        Assert.All(entry.team, Assert.Null);
    }

    /// <summary>The close of a period opens no record: each player collects the ranking mail on their own next call.</summary>
    [Fact]
    public void EachPlayerCollectsTheRankingMailOnTheirOwnReturn()
    {
        settings["Server:StormRivals"] = "false";
        var (ann, bob) = (StormPlayer(), StormPlayer());
        Challenge(ann, 2_000);
        Challenge(bob, 1_000);

        clock.Advance(days: 7);
        // Only Ann calls after the period closes, so only she has the mail; Bob's stays
        // uncollected until his own call below.
        Boss(ann);
        Assert.Equal("上期时空风暴中，您以2000点伤害位列第1名，获得额外80%奖励。", Assert.Single(ann.record.mails, IsRanking).content);
        Assert.DoesNotContain(bob.Read(account => account.player.mails), IsRanking);

        // Away for three more periods, of which only the first was fought.
        clock.Advance(days: 21);
        // Four periods have closed since Bob's hit, but he fought in just one. He gets a single
        // mail with that period's rank and damage, and Ann's count does not grow.
        Boss(bob);
        Assert.Equal("上期时空风暴中，您以1000点伤害位列第2名，获得额外80%奖励。", Assert.Single(bob.record.mails, IsRanking).content);
        Assert.Single(ann.record.mails, IsRanking);
    }

    private static bool IsRanking(MailData mail) => mail.title == "时空风暴排名奖励";

    [Fact]
    public void ALeaderboardKeptInTheBossStateMovesToARecordOfItsOwn()
    {
        var player = StormPlayer();
        // Makes the server save a StormState, which the next line needs as the base for the older
        // form.
        Boss(player);
        var old = JObject.Parse(StoredState("StormState"));
        old["previousLeaderboard"] = new JArray(new JObject { ["uid"] = "old-champion", ["damage"] = 9_000, ["ranking"] = 1 });
        // The state is read before the restart and the file is changed after it, so the next
        // request meets the older database.
        Restart();
        // The block closes this connection before the server is asked for anything, so the two do
        // not compete for the file.
        using (var db = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            db.Open();
            using var downgrade = db.CreateCommand();
            // Puts the file back to schema version 3: no storm_results table, and the old
            // leaderboard inside the boss's state. The next request has to upgrade it, serving the
            // entry from its new place and removing it from the state.
            downgrade.CommandText = """
                DROP TABLE storm_results; PRAGMA user_version = 3;
                UPDATE documents SET json = $json WHERE owner = '' AND kind = 'StormState';
                """;
            downgrade.Parameters.AddWithValue("$json", old.ToString(Newtonsoft.Json.Formatting.None));
            downgrade.ExecuteNonQuery();
        }

        var previous = Assert.Single(player.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(true)));
        Assert.Equal(("old-champion", 9_000UL, 1), (previous.uid, previous.damage, previous.ranking));
        Assert.DoesNotContain("previousLeaderboard", StoredState("StormState"));
    }

    [Fact]
    public void DamageBeyondWhatTheBossHasIsRefused()
    {
        var player = StormPlayer();
        // No challenge was started, yet the answer is "参数错误": the damage range is checked ahead of
        // the challenge itself.
        player.Refused(new STSFinishChallengeRequest(StormRules.BOSS_MAX_HP + 1), "参数错误");
        // Sent as raw JSON because the typed request takes a ulong and cannot hold -5.
        player.Refused("data", """{"command":"STS","operation":"finishChallenge","damage":-5}""");
        NewPlayer().Refused(new STSStartChallengeRequest(), "功能未解锁");
    }

    [Fact]
    public void AfterAWeekOffTheRivalsHaveFoughtThePeriodHasEndedAndItsRankingIsMailed()
    {
        var player = StormPlayer();
        // A new server has run the period from its Monday: the rivals are already on the board, ahead of a small hit.
        Challenge(player, 1_000);
        // Less one for the player, who is on the board too. Being behind them all, the player
        // ranks at rivals + 1.
        var rivals = player.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false)).Count - 1;
        Assert.True(rivals > 0);
        Assert.Equal(rivals + 1, player.Ok<int>(new STSFetchRankingRequest()));

        // Wednesday to the Wednesday after, with nothing asked in between.
        clock.Advance(days: 7);
        var boss = Boss(player);
        // Either sign proves that the rivals fought during the week. Health alone would not do, as
        // the boss may have died and come back full.
        Assert.True(boss.deadCount > 0 || boss.currentHp < StormRules.BOSS_MAX_HP);
        Assert.InRange(boss.damageInfos.Count, 1, StormBoss.DAMAGE_INFOS_KEPT);

        var record = player.record;
        // The new period starts the player's damage at 0; the old 1,000 lives on in the previous
        // leaderboard.
        Assert.Equal(0UL, record.STSData.damage);
        var mail = Assert.Single(record.mails, mail => mail.title == "时空风暴排名奖励");
        var previous = player.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(true));
        var mine = Assert.Single(previous, entry => entry.uid == player.uid);

        // Every storm call reads the boss's state: the hundred teams of that leaderboard are kept apart from it.
        Assert.DoesNotContain("team", StoredState("StormState"));
        // The 1,000 hit is still the smallest once the period is over, so the player's rank equals
        // the number of entries.
        Assert.Equal((1_000UL, previous.Count), (mine.damage, mine.ranking));
        Assert.Equal(StormRules.GetPeriodRewards(mine.ranking).Select(reward => reward.count), mail.rewards.Select(reward => reward.count));
        Assert.All(previous.Where(entry => entry.uid != player.uid), entry => Assert.Equal(6, entry.team.Count(hero => hero != null)));

        // The rivals fight this period too, and the same clock gives the same fights.
        var current = player.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false));
        Assert.NotEmpty(current);
        // Rank 0 means no hit yet in this period, even though the rivals are already on the board.
        Assert.Equal(0, player.Ok<int>(new STSFetchRankingRequest()));
        // Compared as JSON so that the order, damage and teams must all match between two fetches
        // at the same moment.
        Assert.Equal(GameJson.Serialize(current), GameJson.Serialize(player.Ok<List<STSPlayerData>>(new STSFetchLeaderboardRequest(false))));
    }
}
