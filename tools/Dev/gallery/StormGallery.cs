namespace Frostline.Dev;

/// <summary>
/// The storm with its line-up, with the day's challenges spent, a fight against its eye and that fight's result,
/// detection without a detector, and a portal travel under way and at its end.
/// </summary>
internal sealed class StormGallery : IPanelGallery
{
    private const int StormFloor = 2000;
    private const int HeroRarity = 10;
    private const int HeroLevel = 200;
    private const ulong BossHp = 2_400_000_000;
    private const ulong SpentDamage = 86_420;
    private static readonly TimeSpan StormReviveWait = TimeSpan.FromMinutes(30);

    /// <summary>The rest of the first round's heroes strike the eye after it has struck, one of them three times.</summary>
    private const int HitsIntoTheSecondRound = 6;

    public void Add(PanelTour tour)
    {
        var game = tour.game;
        // A commander who has come to the storm has a line-up for it, so that its power and its popup show a squad.
        tour.Panel<SpaceTimeStormPanel>(record: WithStormLineUp);
        tour.SubPanel<SpaceTimeStormPanel, STSTeamPanel>(panel => panel.ConfigTeam(null), record: WithStormLineUp);
        // The day's three fights are behind the squad, and its damage stands on the board.
        tour.Panel(() =>
        {
            var me = TcbUtil.userData;
            var source = new Proto.UserInfo { uid = me.uid, username = me.username, avatar = me.avatar };
            game.world.Run(call => StormBoss.At(call).Hit(source, SpentDamage));
            return game.Open<SpaceTimeStormPanel>();
        }, "spent", record: account =>
        {
            WithStormLineUp(account);
            var player = account.player;
            player.STSData.challengeCount = StormRules.MAX_CHALLENGES;
            player.STSData.damage = SpentDamage;
        });
        // The eye has just been brought down and lies grey until it revives. Only this picture sees it fall: the
        // server's eye, which the later pictures share, stays up.
        tour.Panel(() =>
        {
            var panel = game.Open<SpaceTimeStormPanel>();
            var boss = SpaceTimeStormPanel.bossInfo;
            (boss.currentHp, boss.reviveTime) = (0, WallClock.utcNow + StormReviveWait);
            panel.RefreshBossStatus();
            game.Wait(1);
            return panel;
        }, "bossDown", WithStormLineUp);
        tour.Panel<SurfaceDetectPanel>(variant: "noDetector", record: account =>
        {
            account.player.flags.dailySurfaceDetect = true;
            account.player.RemoveItem(MaterialData.DETECTOR_ID, account.player.GetItemCount(MaterialData.DETECTOR_ID));
        });
        tour.Screen("BattleUI-storm", () =>
        {
            // The eye has struck the squad once, its numbers have faded, and the second round's first heroes are striking back.
            var rig = StageStorm(game);
            var eye = rig.executer.redTeam.Single(unit => !unit.isDead);
            var (struck, hitsSince) = (false, 0);
            foreach (var hero in rig.executer.blueTeam) hero.OnInjured += (_, _) => struck = true;
            eye.OnInjured += (_, _) => hitsSince += struck ? 1 : 0;
            rig.FightAsync(rounds: 2).Forget();
            game.Until(() => hitsSince >= HitsIntoTheSecondRound, seconds: 120);
            foreach (var boss in rig.executer.redTeam.Where(unit => !unit.isDead)) boss.AddBuff(BuffType.StunBuff, 2).Forget();
            game.Frames(10);
        });
        tour.Screen("BattleUI.STSChallengeResultPanel", () =>
        {
            var hud = StageStorm(game).executer.battleUI;
            hud.STSChallengeResultPanel.Show();
            hud.STSChallengeResultPanel.SetResult(12_345_678, Task.FromResult(false));
            game.Wait(1);
        });
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(6), "swallowing");
        tour.SubPanel<TimePortalPanel, TimePortalAnimationPanel>(_ => game.Wait(40), "ended");
    }

    private static void WithStormLineUp(Account account) =>
        account.player.battleTeamDict[BattleFieldType.SpaceTimeStorm] = [.. account.player.GetBattleTeam(BattleFieldType.MainBattlefield)];

    /// <summary>A squad against the storm's eye.</summary>
    internal static BattleRig StageStorm(Driver game)
    {
        Career[] lines = [Career.Assault, Career.Armored, Career.Engineer, Career.Missileer, Career.Medic, Career.Aviator];
        var wave = MonsterFactory.FindMonsterSpawnConfig(StormFloor)!;
        var rig = new BattleRig(game, BattleFieldType.SpaceTimeStorm);
        // The eye as the server last told of it: worn down by other commanders, far from beaten.
        (SpaceTimeStormPanel.bossInfo.maxHp, SpaceTimeStormPanel.bossInfo.currentHp) = (BossHp, BossHp / 10 * 7);
        rig.executer.STSBossHp = SpaceTimeStormPanel.bossInfo.currentHp;
        rig.Heroes(UnitForce.Blue, [.. lines.Select(line => BattleRig.Hero(line, HeroRarity, HeroLevel))]).Wave(wave);
        rig.executer.battleUI.RefreshUnitAvatars();
        game.Wait(1);
        return rig;
    }
}
