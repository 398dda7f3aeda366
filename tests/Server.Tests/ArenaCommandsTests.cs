/*
 * Tests the joint-training arena from two sides. ArenaCommandsTests plays it through requests:
 * fetch opponents, enter a battle against one of them by index, finish it, then read points,
 * ranking and prices; moving the clock brings on new days and seasons. Trainee() supplies players
 * with a filled team and a chosen number of badges. ArenaStorageTests looks beneath, opening the
 * SQLite file directly to check how the standings are stored and how an older layout is carried
 * over.
 */
using Microsoft.Data.Sqlite;

namespace Frostline.Server.Tests;

public sealed class ArenaCommandsTests : ServerTest
{
    private const ArenaType Training = ArenaType.JointTraining;

    /// <summary>Its three starter heroes in the joint-training team, and badges to pay with.</summary>
    private TestPlayer Trainee(int badges = 1000, Action<GameData>? setUp = null) => NewPlayer(account =>
    {
        var player = account.player;
        player.snowFoxBadge = badges;
        var team = player.GetBattleTeam(BattleFieldType.JointTraining);
        // The array from GetBattleTeam is the record's own, so writing to its slots changes the
        // team.
        foreach (var (slot, hero) in player.characterDatas.Index()) team[slot] = hero.uuid;
        // Runs last, so a test's own set-up can override the defaults above.
        setUp?.Invoke(player);
    });

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 10)]
    public void ChallengesAreFreeToTheFifthPaidAfterAndStopAtTheDailyLimit(bool coordinated, int limit)
    {
        var player = Trainee(setUp: record =>
        {
            if (coordinated) record.flags.logisticsServiceRemainDaysDict[LogisticsServiceType.LogisticsCoordination] = 30;
        });
        // Entering a battle names an opponent by position in the fetched list, so a fetch has to
        // come first.
        var opponents = player.Ok<List<ArenaPlayerData>>(new ArenaFetchOpponentsRequest(Training, autoRefresh: true));
        Assert.Equal(3, opponents.Count);
        Assert.All(opponents, opponent =>
        {
            Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, opponent.team.Length);
            Assert.NotNull(opponent.spaceTimeIncreaseLevelDict);
            Assert.NotNull(opponent.careerAdditionDict);
            Assert.NotNull(opponent.systemUpgradeDict);
            Assert.True(opponent.ranking > 0);
        });

        for (var challenge = 1; challenge <= limit; challenge++)
        {
            var before = player.record;
            player.Ok(new ArenaEnterBattleRequest(Training, challenge % 3));
            // Odd challenges are won and even ones lost, so both outcomes occur among the free and
            // the paid fights.
            var result = player.Ok<FinishBattleResult>(new ArenaFinishBattleRequest(Training, isWin: challenge % 2 == 1, challenge % 3));
            var after = player.record;

            // The price is taken from the sixth challenge on. The 10 badges in the next check are
            // paid back for a finished fight, won or lost.
            var price = challenge > ArenaRules.FREE_CHALLENGE_COUNT ? ArenaRules.CHALLENGE_BADGE_COST : 0;
            Assert.Equal(before.snowFoxBadge - price + 10, after.snowFoxBadge);
            Assert.Equal((before.arenaExp + 2, before.GetItemCount(MaterialData.ARENA_CURRENCY_ID) + 100),
                (after.arenaExp, after.GetItemCount(MaterialData.ARENA_CURRENCY_ID)));
            // Points rise on a win and must not rise on a loss.
            Assert.Equal(challenge % 2 == 1, after.jointTrainingData.point > before.jointTrainingData.point);
            Assert.Equal((result.point, challenge), (after.jointTrainingData.point, after.jointTrainingData.challengeCount));
            Assert.Equal(result.ranking, player.Ok<int>(new ArenaFetchRankingRequest(Training)));
        }

        player.Refused(new ArenaEnterBattleRequest(Training, 0), "今日挑战次数已用完");
        // Nothing was entered after the limit, so there is no battle to finish.
        player.Refused(new ArenaFinishBattleRequest(Training, isWin: true, 0));

        clock.Advance(days: 1);
        player.Ok(new ArenaEnterBattleRequest(Training, 0));
        // The count is 1, not 0: the new day cleared it and the entry just made was counted. The
        // old opponents still serve without a new fetch.
        Assert.Equal(1, player.record.jointTrainingData.challengeCount);
    }

    [Fact]
    public void AChallengeNeedsAnOpponentAndItsPrice()
    {
        var player = Trainee(badges: 49, setUp: record => record.jointTrainingData.challengeCount = ArenaRules.FREE_CHALLENGE_COUNT);
        // The player is also short of badges here, so this message shows that the opponent is
        // checked before the price.
        player.Refused(new ArenaEnterBattleRequest(Training, 0), BadArgument);
        player.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: true));
        // Three opponents have the indexes 0 to 2, which makes 3 the first one out of range.
        player.Refused(new ArenaEnterBattleRequest(Training, 3), BadArgument);
        player.Refused(new ArenaEnterBattleRequest(Training, 0), "雪狐徽章");
        player.Refused(new ArenaEnterBattleRequest(ArenaType.ComingSoon, 0));
    }

    private const string BadArgument = "参数错误";

    [Fact]
    public void ThreeRefreshesADayAreFreeAndTheRestCostBadges()
    {
        var player = Trainee(badges: 60);
        for (var refresh = 1; refresh <= ArenaRules.FREE_REFRESH_COUNT; refresh++)
        {
            player.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: false));
            Assert.Equal((refresh, 60), (player.record.jointTrainingData.refreshCount, player.record.snowFoxBadge));
        }

        player.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: false));
        // The fourth refresh takes 50 of the 60 badges and leaves refreshCount at 3, since it
        // counts the free ones. The 10 left cannot pay for a fifth.
        Assert.Equal((3, 10), (player.record.jointTrainingData.refreshCount, player.record.snowFoxBadge));
        player.Refused(new ArenaFetchOpponentsRequest(Training, autoRefresh: false), "雪狐徽章");
        // An automatic refresh costs nothing even when the free ones are used up.
        player.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: true));
        Assert.Equal(10, player.record.snowFoxBadge);
    }

    [Fact]
    public void ASeasonEndsByTheClockWithAMailForThoseWhoFoughtEvenAfterAWeekOff()
    {
        var (fighter, idle) = (Trainee(), Trainee());
        fighter.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: true));
        // The idle player also fetches opponents, so that fighting, not merely visiting the arena,
        // is what earns the mail.
        idle.Ok(new ArenaFetchOpponentsRequest(Training, autoRefresh: true));
        fighter.Ok(new ArenaEnterBattleRequest(Training, 2));
        fighter.Ok(new ArenaFinishBattleRequest(Training, isWin: true, 2));
        // Taken before the season closes, because the mail must name this rank and carry its
        // rewards.
        var ranking = fighter.Ok<int>(new ArenaFetchRankingRequest(Training));

        var season = fighter.Ok<ArenaDuration>(new ArenaFetchDurationRequest(Training));
        Assert.Equal((TimeSpan.FromHours(8), TimeSpan.FromDays(ArenaRules.SEASON_DAYS)), (season.endTime.Offset, season.endTime - season.startTime));
        // The start belongs to the season and the end does not, so the end instant falls in the
        // next one.
        Assert.True(season.startTime <= clock.now && clock.now < season.endTime);

        // The server is off from before the end until a week after it.
        Restart();
        clock.now = season.endTime.AddDays(7);
        var mails = fighter.record.mails.Count;
        var next = fighter.Ok<ArenaDuration>(new ArenaFetchDurationRequest(Training));
        // The next season joins on to the old one without a gap, however late the first call
        // comes.
        Assert.Equal(season.endTime, next.startTime);

        var record = fighter.record;
        // The newest mail stands first in the list.
        var mail = record.mails[0];
        Assert.Equal(mails + 1, record.mails.Count);
        Assert.Contains($"{ranking}", mail.GetContent());
        // Compared as JSON because the mail's rewards are different objects from those in the
        // rules.
        Assert.Equal(GameJson.Serialize(ArenaRules.GetRewardsByRanking(ranking)), GameJson.Serialize(mail.rewards));
        Assert.Equal(JointTrainingData.INITIAL_POINT, record.jointTrainingData.point);
        Assert.DoesNotContain(idle.record.mails, other => other.title == mail.title);

        // Everybody starts the new season afresh, rivals at their usual points.
        var board = fighter.Ok<List<ArenaPlayerData>>(new ArenaFetchLeaderboardRequest(Training));
        Assert.Contains(board, entry => entry.uid == fighter.uid && entry.point == JointTrainingData.INITIAL_POINT);
    }

    [Fact]
    public void PlayersMeetEachOthersSavedSnapshotsWithTheirOwnBonuses()
    {
        var ann = Trainee();
        var bob = Trainee(setUp: record =>
        {
            record.combatLabLevel = 7;
            record.careerAdditionDict[Career.Assault] = 12;
            record.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.LifeAmplifier] = 30;
            record.arenaExp = 23;
            record.jointTrainingData.point = 990;
        });
        var bobTeam = bob.record.GetBattleTeam(BattleFieldType.JointTraining);
        // The saved team swaps the two heroes and leaves gaps, so a snapshot that closed the gaps
        // or kept the old order would be noticed.
        bob.Ok(new ArenaSaveTeamConfigRequest(Training, [bobTeam[1], null, null, bobTeam[0], null, null]));

        // Ann's bands reach from 850 to 1200: Bob is found among the rivals.
        var found = Enumerable.Range(0, 40)
            .Select(_ => ann.Ok<List<ArenaPlayerData>>(new ArenaFetchOpponentsRequest(Training, autoRefresh: true)))
            .SelectMany(list => list).FirstOrDefault(opponent => opponent.uid == bob.uid);
        // Which opponents come up varies from fetch to fetch, so up to forty are tried. The query
        // is lazy and stops at the first list that holds Bob.
        Assert.NotNull(found);
        Assert.Equal((bobTeam[1], bobTeam[0]), (found.team[0]!.uuid, found.team[3]!.uuid));
        Assert.All(found.team.OfType<CharacterData>(), hero => Assert.Equal(84, hero.level));
        // These are the values from Bob's own set-up: a snapshot brings its owner's bonuses along
        // and does not take on those of the player who meets it.
        Assert.Equal((7, 12, 30), (found.combatLabLevel, found.careerAdditionDict![Career.Assault], found.spaceTimeIncreaseLevelDict![SpaceTimeIncreaseNameType.LifeAmplifier]));

        // Three ways to spoil a team: a hero the player does not own, the same hero twice, and
        // fewer than six slots.
        bob.Refused(new ArenaSaveTeamConfigRequest(Training, ["nobody", null, null, null, null, null]));
        bob.Refused(new ArenaSaveTeamConfigRequest(Training, [bobTeam[0], bobTeam[0], null, null, null, null]));
        bob.Refused(new ArenaSaveTeamConfigRequest(Training, [bobTeam[0]]));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(11, 3)]
    [InlineData(5000, 5)]
    [InlineData(0, 5)]
    public void ASeasonRewardIsTheFirstBandThatHoldsTheRankingOrElseTheLast(int ranking, int band)
    {
        var rows = ConfigLoader.Rows<JointTrainingRewardConfig>();
        // Rank 5000 lies past the bands and 0 fits none, so both fall to the last row. The rewards
        // are the config's own object, not a copy, so callers must not alter them.
        Assert.Same(rows[band].rewards, ArenaRules.GetRewardsByRanking(ranking));
    }
}

/// <summary>Where the standings are kept: a row an entry, so that no call reads the whole board.</summary>
public sealed class ArenaStorageTests : ServerTest
{
    private string database => Path.Combine(folder, "frostline.db");

    /// <summary>The board's record that every arena call reads, as stored.</summary>
    private string SharedBoard()
    {
        // Opened read-only and without pooling, so that no file handle outlives the query while
        // the server uses the same file.
        using var db = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT json FROM documents WHERE owner = '' AND kind = 'ArenaBoard'";
        // ExecuteScalar gives null when no row matches, so call this after the board has been
        // stored.
        return (string)read.ExecuteScalar()!;
    }
    [Fact]
    public void ThousandsOnTheBoardLeaveTheSharedRecordAsSmallAsOne()
    {
        var players = Enumerable.Range(0, 300).Select(_ => NewPlayer()).ToList();
        foreach (var player in players)
        {
            var heroes = player.record.characterDatas.Select(hero => (string?)hero.uuid);
            // Six nulls are added and the first six entries taken, which pads a short roster to
            // the required team size.
            player.Ok(new ArenaSaveTeamConfigRequest(ArenaType.JointTraining, [.. heroes.Concat(new string?[6]).Take(6)]));
        }

        var shared = SharedBoard();
        // With 300 entries behind it, a record under 100 characters cannot hold even one character
        // per player.
        Assert.True(shared.Length < 100, shared);
        var board = players[0].Ok<List<ArenaPlayerData>>(new ArenaFetchLeaderboardRequest(ArenaType.JointTraining));
        Assert.Equal(100, board.Count);
        // The leaderboard stops at 100 rows, and its ranks run from 1 without gaps or ties.
        Assert.Equal(Enumerable.Range(1, 100), board.Select(entry => entry.ranking));
    }

    [Fact]
    public void StandingsKeptInTheOldSharedRecordMoveToTheirOwnRows()
    {
        // Ann gets a hero in her team and Bob none; the search for entries with a team at the end
        // depends on this difference.
        var ann = NewPlayer(account => account.player.GetBattleTeam(BattleFieldType.JointTraining)[0] = account.player.characterDatas[0].uuid);
        var bob = NewPlayer();
        var season = ArenaRules.GetSeason(ResetRules.GetDay(clock.now));
        var snapshots = world.Run(call => new[] { ann, bob }.Select(player => PlayerSnapshots.Take(call.FindAccount(player.uid)!)).ToList());
        (snapshots[0].point, snapshots[1].point) = (1200, 1100);
        // The old layout kept everything in one document: entries by uid, and final rankings by
        // season and then uid. Bob is given rank 7 for the season before.
        var old = GameJson.Serialize(new
        {
            season,
            entries = snapshots.ToDictionary(snapshot => snapshot.uid, snapshot => new { snapshot, season }),
            results = new Dictionary<int, Dictionary<string, int>> { [season - 1] = new() { [bob.uid] = 7 } },
        });
        world.Run(_ => { });
        Restart();
        using (var db = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            db.Open();
            using var downgrade = db.CreateCommand();
            // Turns the file back into the older layout: the separate tables go, user_version
            // drops to 2 and the shared document holds the standings. The upsert is needed because
            // the board's row may already exist.
            downgrade.CommandText = """
                DROP TABLE storm_results; DROP TABLE arena_entries; DROP TABLE arena_results; PRAGMA user_version = 2;
                INSERT INTO documents VALUES ('', 'ArenaBoard', $json) ON CONFLICT DO UPDATE SET json = excluded.json;
                """;
            downgrade.Parameters.AddWithValue("$json", old);
            downgrade.ExecuteNonQuery();
        }

        var board = ann.Ok<List<ArenaPlayerData>>(new ArenaFetchLeaderboardRequest(ArenaType.JointTraining));
        // Rivals share the board with real players, so they are filtered out before comparing.
        Assert.Equal([(ann.uid, 1200), (bob.uid, 1100)], board.Where(entry => !Rivals.IsRival(entry.uid)).Select(entry => (entry.uid, entry.point)));
        // A player's rank counts rivals too, so it equals the position on the unfiltered board
        // plus one.
        Assert.Equal(board.FindIndex(entry => entry.uid == ann.uid) + 1, ann.Ok<int>(new ArenaFetchRankingRequest(ArenaType.JointTraining)));
        world.Run(call =>
        {
            Assert.Equal(7, ArenaStandings.FinalRanking(call, season - 1, bob.uid));
            Assert.Equal(season, ArenaStandings.Find(call, ann.uid)!.season);
            var withTeam = ArenaStandings.WithTeamBetween(call, 0, 10_000, []).Select(entry => entry.uid).ToList();
            Assert.Contains(ann.uid, withTeam);
            // Bob's 1100 points lie within the range; he is left out for want of a team.
            Assert.DoesNotContain(bob.uid, withTeam);
        });
        // After the move the shared document must no longer hold the entries, or they would exist
        // twice.
        Assert.DoesNotContain("entries", SharedBoard());
    }
}
