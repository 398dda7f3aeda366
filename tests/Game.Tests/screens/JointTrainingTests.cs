/*
 * Plays the joint-training arena through its screens and checks what the player sees against the
 * client's data and, in places, the server's record. A scenario begins an account, usually with
 * Trainee giving it a squad, points and badges, and OpenTraining then walks to the panel whose
 * opponent cards the test taps. Challenge fights the first card through to its result and hands
 * back the player's arena data from before and after. Reopen leaves and re-enters the panel after
 * an account edit, and Call sends requests as a second signed-in player.
 */
namespace Frostline.Game.Tests;

public sealed class JointTrainingTests
{
    private const double BattleSeconds = 900;
    /// <summary>
    /// Opening badge balance that the expected sums build on: 1000 becomes 1010 after one free
    /// challenge and 1020 after two. It has to cover a paid challenge and a paid refresh.
    /// </summary>
    private const int Badges = 1000;

    /// <summary>The mid-game team as the joint-training squad, and points that decide who the opponents are.</summary>
    private static Action<Account> Trainee(int point) => account =>
    {
        var player = account.player;
        // The spread fills a new collection, so a later change to the joint-training squad cannot
        // reach the main battlefield's through a shared list. Without a squad here, a challenge
        // opens the squad screen instead of a battle.
        player.battleTeamDict[BattleFieldType.JointTraining] = [.. player.GetBattleTeam(BattleFieldType.MainBattlefield)];
        (player.jointTrainingData.point, player.snowFoxBadge) = (point, Badges);
    };

    /// <summary>
    /// The level is 80 plus the whole fives of experience, and the rest carries over: 23 is four
    /// fives and 3, so level 84 with 3 left. A negative total stays at level 80 and comes back
    /// unchanged as the rest, -3.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 0)]
    [InlineData(4, 80, 4)]
    [InlineData(5, 81, 0)]
    [InlineData(23, 84, 3)]
    [InlineData(-3, 80, -3)]
    public void EveryFivePointsOfArenaExperienceAreALevelFromEighty(int exp, int level, int left)
    {
        Assert.Equal(level, ArenaPanel.GetArenaLevel(exp, out var need, out var remain));
        Assert.Equal((5, left), (need, remain));
        Assert.Equal(ArenaRules.GetArenaLevel(Math.Max(exp, 0)), level);
    }

    [Fact]
    public void WinsAndLossesPayTheSameRewardsUpToTheDailyLimit() => Scenario.Play(game =>
    {
        // Low points bring the weakest rivals, high points the strongest.
        game.Begin(Presets.MidGame, Trainee(point: 600));
        var training = OpenTraining(game);
        var (exp, currency) = (DataBridge.arenaExp.Value, ArenaCurrency());
        Assert.Equal(3, training.opponentItems.Count);
        Assert.True(game.Sees("免费挑战次数：5") && game.Sees("免费次数：3"));

        var won = Challenge(game, training);
        Assert.True(won.isWin);
        Assert.True(won.after.point > won.before.point);
        Assert.Equal((Badges + 10, exp + 2, currency + 100), (DataBridge.snowFoxBadge.Value, DataBridge.arenaExp.Value, ArenaCurrency()));
        Assert.True(game.Sees("免费挑战次数：4"));

        game.Edit(account => account.player.jointTrainingData.point = 2000);
        Reopen(game);
        // This draws opponents for the edited 2000 points, and it uses up one of the three free
        // refreshes, hence the 2 below.
        game.Tap("Refresh");
        game.Rest();
        Assert.True(game.Sees("免费次数：2"));
        // The panel reference from before Reopen is used again, so the test counts on the panel
        // object being kept and its cards refilled.
        var lost = Challenge(game, training);
        Assert.False(lost.isWin);
        Assert.True(lost.after.point < lost.before.point);
        Assert.Equal((Badges + 20, exp + 4, currency + 200), (DataBridge.snowFoxBadge.Value, DataBridge.arenaExp.Value, ArenaCurrency()));

        // The eighth challenge is the last of the day, and it costs badges.
        game.Edit(account => account.player.jointTrainingData.challengeCount = 7);
        Reopen(game);
        Assert.True(game.Sees("剩余挑战次数：1"));
        Assert.DoesNotContain(training.opponentItems, item => item.challengeButton.looksUnavailable);
        var badges = DataBridge.snowFoxBadge.Value;
        // The outcome is ignored, because a win and a loss pay the same 10 badges.
        Challenge(game, training);
        Assert.Equal(badges - ArenaRules.CHALLENGE_BADGE_COST + 10, DataBridge.snowFoxBadge.Value);
        Assert.True(game.Sees("今日挑战次数已用完"));

        // Used up: every challenge looks unavailable and says why, and no longer shows a price; a tap still explains.
        Assert.All(training.opponentItems, item => Assert.True(item.challengeButton.looksUnavailable));
        Assert.True(game.Sees("次数已用完") && !game.Sees("BadgeCost"));
        game.Tap(training.opponentItems[0].challengeButton);
        game.Rest();
        // Earlier fights may have left an executer behind, so none at all and an inactive one both
        // pass: a null on the left is not equal to true.
        Assert.False(BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining)?.node.activeInHierarchy == true);
        Assert.Equal(8, GameData.current.jointTrainingData.challengeCount);
        game.Parity();
    });

    [Fact]
    public void WithoutASquadAChallengeOpensTheSquadToArrangeAndSave() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var training = OpenTraining(game);
        game.Tap(training.opponentItems[0].challengeButton);
        game.Rest();
        Assert.True(game.Sees("出战人数错误") && game.Sees("阵容配置") && game.CanTap("SaveConfig"));
        Assert.Equal(0, GameData.current.jointTrainingData.challengeCount);

        game.Tap("AutoConfig");
        game.Rest();
        game.Tap("SaveConfig");
        game.Rest();
        Assert.True(game.Sees("阵容配置保存成功"));
        var team = DataBridge.GetBattleTeam(BattleFieldType.JointTraining);
        Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, team.Count(uuid => uuid != null));
        Assert.Equal(team, game.serverRecord.GetBattleTeam(BattleFieldType.JointTraining));
        // Heroes take the arena level and not their own. The null-forgiving mark counts on a full
        // squad, which AutoConfig has just provided; an empty place would throw here.
        Assert.All(JointTrainingPanel.selfPlayerData.team, hero => Assert.Equal(ArenaPanel.GetSelfArenaLevel(), hero!.level));
        game.Parity();
    });

    [Fact]
    public void RefreshesAreFreeThriceThenCostBadges() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, Trainee(point: 1000));
        var training = OpenTraining(game);
        foreach (var left in new[] { 2, 1 })
        {
            game.Tap("Refresh");
            game.Rest();
            Assert.True(game.Sees($"免费次数：{left}"));
        }

        game.Tap("Refresh");
        game.Rest();
        Assert.False(game.Sees("FreeRefreshCount"));
        Assert.True(game.Sees("RefreshCost"));
        Assert.Equal(Badges, DataBridge.snowFoxBadge.Value);

        // A refresh that the server refuses costs nothing here either.
        game.OnServer(account => account.player.snowFoxBadge = 0);
        // ToList takes the uids now. Left as a lazy query, it would read the cards after the
        // refresh and compare the list with itself.
        var shown = training.opponentItems.Select(card => card.data!.uid).ToList();
        game.Tap("Refresh");
        game.Rest();
        Assert.True(game.Sees("雪狐徽章余额不足"));
        // OnServer emptied the server's balance and not the client's, so the client still holds
        // 1000 once the refresh is refused.
        Assert.Equal(Badges, DataBridge.snowFoxBadge.Value);
        Assert.Equal(shown, training.opponentItems.Select(card => card.data!.uid));
        game.Edit(account => account.player.snowFoxBadge = Badges);

        game.Tap("Refresh");
        game.Rest();
        // Four refreshes have succeeded, three free and one paid, yet the count reads 3: the paid
        // one is not added to it.
        Assert.Equal((Badges - ArenaRules.REFRESH_BADGE_COST, 3), (DataBridge.snowFoxBadge.Value, GameData.current.jointTrainingData.refreshCount));
        Assert.Equal(3, training.opponentItems.Count);

        // Everybody who has entered stands on the leaderboard, first place first, each with a squad to look at.
        game.Tap("Leaderboard");
        game.Rest();
        var board = UIManager.FindPanel<ArenaPanel>()!.FindSubPanel<ArenaLeaderboardPanel>()!;
        Assert.Equal(Enumerable.Range(1, board.shownDatas.Count), board.shownDatas.Select(entry => entry.ranking));
        Assert.Contains(board.shownDatas, entry => entry.uid == TcbUtil.userData.uid);
        Assert.False(board.isEmptyHintShown);
        game.Tap("ViewTeam");
        game.Rest();
        Assert.True(game.Sees("查看阵容") && !game.CanTap("ArenaTeamPanel/Challenge"));

        // Another player's squad shows the additions of its own heroes, not those of the player's squad.
        var squad = UIManager.FindPanel<ArenaPanel>()!.FindSubPanel<ArenaTeamPanel>()!;
        var (theirs, ours) = (new Dictionary<TeamAdditionType, int>(), new Dictionary<TeamAdditionType, int>());
        TeamAdditionPanel.CalculateTeamAddition(squad.battleMemberItems.Select(slot => slot.data), theirs);
        TeamAdditionPanel.CalculateTeamAddition(DataBridge.GetBattleTeam(BattleFieldType.JointTraining), ours);
        // Guards the next check: if both squads happened to give equal additions, a panel showing
        // the player's own would pass unnoticed.
        Assert.NotEqual(ours, theirs);
        Assert.Equal(theirs, squad.teamAdditionDisplay.teamAdditionDict);
        game.Parity();
    });

    [Fact]
    public void ASeasonsEndBringsItsMailAndFreshPointsAfterAWeekAway() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, Trainee(point: 600));
        var training = OpenTraining(game);
        var fought = Challenge(game, training);
        Assert.InRange(fought.after.ranking, 1, 100);
        // Worked out before the clock moves, since the current day picks the season; after the
        // jump the same line would give a later season's end.
        var seasonEnd = ArenaRules.GetSeasonDuration(ArenaRules.GetSeason(ResetRules.GetDay(WallClock.utcNow))).endTime;
        game.Tap("JointTrainingPanel/Frame/Header/Back");
        game.Rest();
        game.Tap("ArenaPanel/Frame/Header/Back");
        game.Rest();

        // A week past the season's end, the game's day turns and the next call brings the season's mail.
        // The game's clock looks at the time once a second, so the day turns at the next of its ticks.
        game.Clock((seasonEnd - WallClock.utcNow).TotalSeconds + TimeSpan.FromDays(7).TotalSeconds);
        game.Wait(1);
        game.Rest();
        Assert.Equal(JointTrainingData.INITIAL_POINT, GameData.current.jointTrainingData.point);
        game.Tap("Arena");
        game.Rest();
        game.Settle();
        game.Rest();
        var mail = GameData.current.mails.FirstOrDefault(mail => mail.title == "联合训练赛季奖励");
        Assert.NotNull(mail);

        // The rivals fought on while the player was away, so the final place is the server's to tell.
        var ranking = int.Parse(mail.contentParams![0]);
        Assert.Contains($"第{ranking}名", mail.GetContent());
        Assert.Equal(
            GameJson.Serialize(ArenaRules.GetRewardsByRanking(ranking)), GameJson.Serialize(mail.rewards));
        Assert.True(game.Sees("赛季剩余：06天"));
        // Parts are padded to two digits, and the 59 seconds are dropped, not rounded up to 08
        // minutes.
        Assert.Equal("01天03时07分", ArenaItem.FormatTimeLeft(new TimeSpan(1, 3, 7, 59)));
        game.Parity();
    });

    [Fact]
    public void TwoPlayersFightEachOthersSavedSquads() => Scenario.Play(game =>
    {
        // Far above every rival, the two players can only meet each other.
        game.Begin(Presets.MidGame, Trainee(point: 5000));
        var ann = TcbUtil.userData.uid;
        var bobUid = game.AddPlayer(Presets.MidGame, Trainee(point: 5000));
        var bob = new CloudApp(CloudEnvironment.current! with { id = "bob", deviceId = "bob's device" }, TcbUtil.TIME_OUT);
        game.Await(bob.SignInWithTicketAsync(game.world.Run(call => call.IssueTicket(bobUid))));

        var training = OpenTraining(game);
        game.Tap("ConfigTeam");
        game.Rest();
        game.Tap("SaveConfig");
        game.Rest();
        Assert.True(game.Sees("阵容配置保存成功"));
        var annTeam = DataBridge.GetBattleTeam(BattleFieldType.JointTraining).ToArray();

        var bobTeam = game.world.Run(call => call.FindAccount(bobUid)!.player.GetBattleTeam(BattleFieldType.JointTraining).ToArray());
        // Bob takes by request the steps Ann takes on screen: save a squad, fetch opponents,
        // enter, finish. Enter and finish name the rival by position in the fetched list, so the
        // index belongs to that fetch.
        Call<List<string>>(game, bob, new ArenaSaveTeamConfigRequest(ArenaType.JointTraining, bobTeam));
        var found = Call<List<ArenaPlayerData>>(game, bob, new ArenaFetchOpponentsRequest(ArenaType.JointTraining, autoRefresh: true));
        var annIndex = found.FindIndex(opponent => opponent.uid == ann);
        Assert.True(annIndex >= 0);
        Assert.Equal(annTeam, found[annIndex].team.Select(hero => hero?.uuid));
        Call<int>(game, bob, new ArenaEnterBattleRequest(ArenaType.JointTraining, annIndex));
        // No battle is played for Bob; the request itself reports the win, which lifts his points
        // above the 5000 he began with.
        var bobResult = Call<FinishBattleResult>(game, bob, new ArenaFinishBattleRequest(ArenaType.JointTraining, isWin: true, annIndex));
        Assert.True(bobResult.point > 5000);

        game.Tap("Refresh");
        game.Rest();
        var bobCard = training.opponentItems.First(card => card.data!.uid == bobUid);
        Assert.Equal(bobTeam, bobCard.data!.team.Select(hero => hero?.uuid));
        Assert.Equal(bobResult.point, bobCard.data.point);
        game.Tap(bobCard.challengeButton);
        // Waiting for the executer alone could end too early to count the red team, so the pattern
        // asks for at least one unit in it.
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining) is { redTeam.Count: > 0 });
        var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining)!;
        Assert.Equal(bobTeam.Count(uuid => uuid != null), battle.redTeam.Count);
        // Either squad may win, so the test asks no more than that the fight reaches its result.
        game.Until(() => battle.battleUI.arenaBattleResultPanel.isShow, BattleSeconds);
        game.Parity();
    });

    /// <summary>A call of the second player's own client.</summary>
    private static T Call<T>(Driver game, CloudApp app, Request request)
    {
        // Bob has a CloudApp of his own while TcbUtil speaks for Ann, so the request is
        // serialized, encrypted with TcbUtil.hash, wrapped and sent by hand.
        var payload = Xxtea.EncryptToBase64String(GameJson.Serialize(request), TcbUtil.hash);
        using var turn = app.TakeTurn();
        var answer = game.Await(app.CallFunctionAsync(request.route.function, new CloudProtocol.Envelope(payload), turn));
        var reply = JsonResponse<T>.Parse(answer.result!);
        // A refused call stops the test with the server's message, so callers receive data from
        // successful replies alone.
        Assert.True(reply.succeed, reply.msg);
        return reply.data;
    }

    private static int ArenaCurrency() => DataBridge.GetWarehouseItemCountById(MaterialData.ARENA_CURRENCY_ID);

    /// <summary>Walks from the hub to the joint training, as a player does.</summary>
    internal static JointTrainingPanel OpenTraining(Driver game)
    {
        game.Tap("野外");
        game.Rest();
        game.Tap("Arena");
        game.Until(() => UIManager.IsPanelShow<ArenaPanel>());
        game.Rest();
        game.Tap("JointTraining");
        game.Rest();
        var training = UIManager.FindPanel<ArenaPanel>()!.FindSubPanel<JointTrainingPanel>()!;
        Assert.True(training.isShow);
        return training;
    }

    /// <summary>
    /// Brings account edits onto the panel by going back to the arena and in again. It does not tap
    /// Refresh, so a test that needs newly drawn opponents does that itself.
    /// </summary>
    private static void Reopen(Driver game)
    {
        game.Tap("JointTrainingPanel/Frame/Header/Back");
        game.Rest();
        game.Tap("JointTraining");
        game.Rest();
    }

    /// <summary>Challenges the first opponent, waits for the result and goes back to the opponents.</summary>
    private static (bool isWin, ArenaPlayerData before, ArenaPlayerData after) Challenge(Driver game, JointTrainingPanel training)
    {
        game.Tap(training.opponentItems[0].challengeButton);
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining) != null);
        var result = BattleExecuter.FindBattleExecuter(BattleFieldType.JointTraining)!.battleUI.arenaBattleResultPanel;
        game.Until(() => result.isShow, BattleSeconds);
        game.Rest();
        // The result is read off the screen, so this has to come before Back is tapped; without
        // the success text the fight counts as lost.
        var isWin = game.Sees("挑战成功");
        // Copies detach both records from the static fields, so a later fight cannot change what
        // the caller holds.
        var (before, after) = (GameJson.Copy(JointTrainingPanel.previousSelfPlayerData), GameJson.Copy(JointTrainingPanel.selfPlayerData));
        game.Tap("ArenaBattleResultPanel/Back");
        game.Until(() => training.isShow, 30);
        game.Rest();
        return (isWin, before, after);
    }
}
