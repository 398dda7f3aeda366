using Frostline.Server;
using Proto;

namespace Frostline.Game.Tests;

public sealed class StormTests
{
    private static SpaceTimeStormPanel storm => UIManager.FindPanel<SpaceTimeStormPanel>()!;

    [Fact]
    public void ThreeChallengesOpenTheBoxAndTheLastKillsTheBossWhileARivalClientWatches() =>
        Scenario.With("--Server:StormRivals=false").Play(game =>
        {
            game.Begin(Presets.MidGame, account => account.player.battleTeamDict.Remove(BattleFieldType.SpaceTimeStorm));
            var bob = Watcher.Join(game, "<color=#FF0000>雪原</color>向导");
            game.Tap("野外");
            game.Tap("SpaceTimeStorm");
            game.Until(() => UIManager.IsPanelShow<SpaceTimeStormPanel>());
            game.Rest();
            Assert.True(game.Sees("100%") && game.Sees("3/3") && game.Sees("每日挑战0/3") && game.Sees("排名：暂未上榜"));

            // Someone else hits the boss: the feed names them as they wrote their name, and the bar follows.
            bob.Hit(game, StormRules.BOSS_MAX_HP / 2);
            game.Until("50%");
            Assert.Contains("<color=#FF0000>雪原</color>向导", game.TextOf("DamageFeed"));

            // No team yet: the popup opens on its own; filled and saved, the challenges can begin.
            game.Tap("Challenge");
            game.Until("出战人数错误");
            game.Tap("AutoConfig");
            game.Rest();

            // A hero who has gone since (decomposed, say) is saved as an empty place, not refused.
            var gone = Array.FindLastIndex(DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm), uuid => uuid != null);
            DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm)[gone] = "decomposed";
            game.Tap("SaveTeam");
            game.Until("阵容配置保存成功");
            Assert.Null(DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm)[gone]);
            Assert.Equal(DataBridge.GetBattleTeam(BattleFieldType.SpaceTimeStorm),
                game.serverRecord.battleTeamDict[BattleFieldType.SpaceTimeStorm]);

            var gold = GameData.current.gold;
            var dealt = 0UL;
            for (var challenge = 1; challenge <= StormRules.MAX_CHALLENGES; challenge++)
            {
                // The last challenge meets a boss with 1 hit point left: it falls, and everyone hears its revive time.
                if (challenge == StormRules.MAX_CHALLENGES) game.OnServer(account => account.call.WorldState<StormState>().currentHp = 1);
                var damage = Fight(game);
                dealt += damage;
                Assert.Equal(gold + StormRules.GetGoldReward(damage), GameData.current.gold);
                gold = GameData.current.gold;
                Assert.Equal((challenge, dealt), (GameData.current.STSData.challengeCount, GameData.current.STSData.damage));
            }

            bob.Pump(game);
            var fallen = Assert.Single(bob.heard, info => info.reviveTimestamp > 0);
            Assert.Equal(TcbUtil.userData.uid, fallen.source.uid);
            Assert.Equal(StormRules.MAX_CHALLENGES, bob.heard.Count(info => info.source.uid == TcbUtil.userData.uid));
            game.Rest();
            Assert.True(storm.isBossDead, "dead");
            Assert.True(game.Sees("0%"), "0%");
            Assert.True(game.Sees("0/3"), "0/3");
            Assert.StartsWith("复活倒计时：29分", game.TextOf("ReviveCounter"));
            Assert.Equal(Theme.danger, storm.challengeCountLabel.color);

            // However often the dead boss is looked at, its deaths are the fetched ones until the next fetch.
            storm.RefreshBossStatus();
            Assert.Equal(0, SpaceTimeStormPanel.bossInfo.deadCount);

            game.Tap("Challenge");
            game.Until("挑战次数不足");

            // The box: three challenges open it once.
            Assert.True(storm.treasureBoxRedDot.isShow && game.Sees("每日挑战3/3"));
            var badges = GameData.current.snowFoxBadge;
            game.Tap("TreasureBox");
            game.Until(() => UIManager.IsPanelShow<RewardPanel>());
            game.Tap("确认");
            game.Rest();
            Assert.Equal(badges + 30, GameData.current.snowFoxBadge);
            Assert.False(storm.treasureBoxRedDot.isShow);
            game.Tap("TreasureBox");
            game.Until("今日宝箱已开启");

            // Half an hour on, the countdown of a fresh look runs out and the boss is back, whole.
            game.Tap("SpaceTimeStormPanel/Back");
            game.Rest();
            game.Clock((SpaceTimeStormPanel.bossInfo.reviveTime - WallClock.utcNow).TotalSeconds - 3.5);
            game.Tap("SpaceTimeStorm");
            game.Until(() => storm.isBossDead && storm.reviveSeconds is > 0 and <= 4);
            game.Until(() => !storm.isBossDead, 10);
            Assert.True(game.Sees("100%"));
            Assert.Equal((1, 10), (SpaceTimeStormPanel.bossInfo.deadCount, SpaceTimeStormPanel.GetBossAttributeAddition()));

            bob.Close(game);
            game.Settle();
            game.Parity();
        });

    [Fact]
    public void ADeadBossGreysTheChallengeWhoseTapStillSaysWhy() =>
        Scenario.With("--Server:StormRivals=false").Play(game =>
        {
            game.Begin(Presets.MidGame);
            var bob = Watcher.Join(game, "破冰者");
            game.Tap("野外");
            game.Tap("SpaceTimeStorm");
            game.Until(() => UIManager.IsPanelShow<SpaceTimeStormPanel>());
            game.Rest();
            Assert.False(storm.challengeButton.looksUnavailable);

            bob.Hit(game, StormRules.BOSS_MAX_HP);
            game.Until(() => storm.isBossDead);
            Assert.True(storm.challengeButton.looksUnavailable && game.Sees("AI母体已阵亡"));
            game.Tap("Challenge");
            game.Until("AI母体已阵亡，请稍后再挑战");

            bob.Close(game);
            game.Settle();
            game.Parity();
        });

    [Fact]
    public void TheRivalsStandOnTheBoardAndTheirTeamsShowWithTheirOwnAdditions() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Tap("野外");
        game.Tap("SpaceTimeStorm");
        game.Until(() => UIManager.IsPanelShow<SpaceTimeStormPanel>());
        game.Tap("Leaderboard");
        var board = storm.FindSubPanel<STSLeaderboardPanel>()!;
        game.Until(() => board.shown.Count > 0);
        game.Rest();
        var top = board.shown[0];
        Assert.True(game.Sees("排名：1") && game.Sees("额外80%奖励") && game.Sees(top.name));
        Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, top.team.Count(hero => hero != null));
        // Every place's way to its team stands in one column, whatever its name and reward line.
        Assert.Single(game.FindAll("ViewTeam").Select(button => MathF.Round(button.canvasRect.center.X)).Distinct());

        // Another player's team: to look at only, with the additions of its own heroes.
        game.Tap("ViewTeam");
        game.Rest();
        var team = storm.FindSubPanel<STSTeamPanel>()!;
        Assert.True(team.isShow && !game.Sees("一键上阵") && !game.Sees("保存阵容"));
        Assert.All(team.battleMemberItems, slot => Assert.False(slot.configable));
        var expected = new Dictionary<TeamAdditionType, int>();
        TeamAdditionPanel.CalculateTeamAddition(top.team, expected);
        Assert.Equal(expected, team.teamAdditionDisplay.teamAdditionDict);
        Assert.Equal(top.team.Select(hero => hero?.uuid), team.battleMemberItems.Select(slot => slot.data?.uuid));
        game.Tap("STSTeamPanel/Close");
        game.Rest();

        // A new server has no last period; showing the board again goes back to this one.
        game.Tap("上期排行");
        game.Until(() => board.isEmptyHintShown);
        Assert.Empty(board.shown);
        game.Tap("STSLeaderboardPanel/Close");
        game.Rest();
        game.Tap("Leaderboard");
        game.Until(() => board.shown.Count > 0);
        game.Parity();
    });

    [Fact]
    public void AFailedFetchLeavesTheBossUnknownAndARefusedFinishPaysNothing() =>
        Scenario.With("--Server:StormRivals=false").Play(game =>
        {
            game.Begin(Presets.MidGame, account =>
                account.player.battleTeamDict[BattleFieldType.SpaceTimeStorm] = [.. account.player.GetBattleTeam(BattleFieldType.MainBattlefield)]);
            var bob = Watcher.Join(game, "雪原向导");
            game.network.unreachablePaths.Add("cloud/functions/data");
            game.AllowError("The network cannot reach cloud/functions/data");
            game.Tap("野外");
            game.Tap("SpaceTimeStorm");
            game.Until("Boss数据拉取失败，请稍后再试");
            Assert.False(storm.challengeButton.interactable);

            // A push with no boss fetched yet: no hit points to divide by, so nothing to show but 0.
            bob.Hit(game, 1_000);
            Assert.True(game.Sees("0%"));
            Assert.Equal(0UL, SpaceTimeStormPanel.bossInfo.maxHp);

            game.network.unreachablePaths.Clear();
            game.Tap("SpaceTimeStormPanel/Back");
            game.Rest();
            game.Tap("SpaceTimeStorm");
            game.Until(() => storm.challengeButton.interactable);

            // The backend refuses the finish: the result still shows, but its gold is not paid.
            var gold = GameData.current.gold;
            game.Tap("Challenge");
            game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.SpaceTimeStorm) is { isInWave: true });
            game.OnServer(account => account.player.STSData.challengeCount = StormRules.MAX_CHALLENGES);
            game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.SpaceTimeStorm)!.battleUI.STSChallengeResultPanel.isShow, 600);
            game.Until("挑战次数不足");
            game.Rest();
            Assert.False(game.Sees("领取成功"));
            Assert.Equal((gold, 0), (GameData.current.gold, GameData.current.STSData.challengeCount));
            game.Tap("STSChallengeResultPanel/Back");
            game.Rest();

            game.OnServer(account => account.player.STSData.challengeCount = 0);
            bob.Close(game);
            game.Settle();
            game.Parity();
        });

    /// <summary>
    /// The squad a player has when the storm opens lasts past the eye's first turns, and what it deals is counted and paid on
    /// the server as on the client.
    /// </summary>
    [Fact]
    public void AnOpeningSquadDealsDamageThatTheServerCountsAndPays() =>
        Scenario.With("--Server:StormRivals=false").Play(game =>
        {
            game.Begin(Presets.MidGame, account =>
                account.player.battleTeamDict[BattleFieldType.SpaceTimeStorm] = [.. account.player.GetBattleTeam(BattleFieldType.MainBattlefield)]);
            game.Tap("野外");
            game.Tap("SpaceTimeStorm");
            game.Until(() => storm.challengeButton.interactable);

            var (gold, startingHp) = (GameData.current.gold, SpaceTimeStormPanel.bossInfo.currentHp);
            var damage = Fight(game);
            var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.SpaceTimeStorm)!;
            Assert.True(battle.roundCount.Value > 2, $"The squad fell in round {battle.roundCount.Value}.");
            Assert.True(damage > 0, "The squad dealt no damage.");
            Assert.Equal((damage, gold + StormRules.GetGoldReward(damage)), (game.serverRecord.STSData.damage, game.serverRecord.gold));
            Assert.Equal(startingHp - damage, game.world.Run(call => call.WorldState<StormState>().currentHp));
            game.Settle();
            game.Parity();
        });

    /// <summary>One challenge, from the button to the result popup's way back; answers the damage shown.</summary>
    private static ulong Fight(Driver game)
    {
        var startingHp = SpaceTimeStormPanel.bossInfo.currentHp;
        game.Tap("Challenge");
        game.Until(() => BattleExecuter.FindBattleExecuter(BattleFieldType.SpaceTimeStorm) is { } fight
            && fight.battleUI.STSChallengeResultPanel.isShow, 600);
        game.Rest();
        var battle = BattleExecuter.FindBattleExecuter(BattleFieldType.SpaceTimeStorm)!;
        var damage = BattleExecuter.GetStormDamage(startingHp, battle.redTeam[0].hp);
        Assert.Contains(damage.ToUnitString(6), game.TextOf("STSChallengeResultPanel/Damage"));
        game.Tap("STSChallengeResultPanel/Back");
        game.Until(() => UIManager.IsPanelShow<SpaceTimeStormPanel>() && storm.node.activeSelf);
        game.Rest();
        return damage;
    }

    /// <summary>A second player on a client of their own, connected through the real gateway.</summary>
    private sealed class Watcher
    {
        private OtherPlayer m_Player = null!;

        public string uid => m_Player.uid;

        public List<STSDamageInfo> heard { get; } = [];

        public static Watcher Join(Driver game, string name)
        {
            var watcher = new Watcher
            {
                m_Player = new OtherPlayer(game, account =>
                {
                    account.user.username = name;
                    (account.player.topChapter, account.player.topLevel) = (5, 1);
                }),
            };
            watcher.m_Player.client.OnProtobufMessageReceived += message =>
            {
                if (message is STSDamageInfo info) watcher.heard.Add(info);
            };
            return watcher;
        }

        public void Hit(Driver game, ulong damage)
        {
            foreach (Request request in new Request[] { new STSStartChallengeRequest(), new STSFinishChallengeRequest(damage) })
            {
                var reply = game.world.CallFunction(uid, "data", GameJson.Serialize(request), Secrets.New());
                Assert.True(JsonResponse<object>.Parse(reply).succeed);
            }
            Pump(game);
        }

        public void Pump(Driver game) => m_Player.Pump(game);

        public void Close(Driver game) => m_Player.Close(game);
    }
}
