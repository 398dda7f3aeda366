namespace Frostline.Dev;

/// <summary>
/// The storm with the day's challenges spent, a fight against its eye and that fight's result, detection without a
/// detector, and a portal travel under way and at its end.
/// </summary>
internal sealed class StormGallery : IPanelGallery
{
    private const int StormFloor = 2000;
    private const int HeroRarity = 8;
    private const int HeroLevel = 60;
    private const ulong BossHp = 2_400_000_000;
    private const ulong SpentDamage = 86_420;
    private static readonly TimeSpan StormReviveWait = TimeSpan.FromMinutes(30);

    public void Add(PanelTour tour)
    {
        var game = tour.game;
        // The day's three fights are behind the squad, so it has a storm line-up and its damage stands on the board.
        tour.Panel(() =>
        {
            var me = TcbUtil.userData;
            var source = new Proto.UserInfo { uid = me.uid, username = me.username, avatar = me.avatar };
            game.world.Run(call => StormBoss.At(call).Hit(source, SpentDamage));
            return game.Open<SpaceTimeStormPanel>();
        }, "spent", record: account =>
        {
            var player = account.player;
            player.battleTeamDict[BattleFieldType.SpaceTimeStorm] = [.. player.GetBattleTeam(BattleFieldType.MainBattlefield)];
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
        }, "bossDown");
        tour.Panel<SurfaceDetectPanel>(variant: "noDetector", record: account =>
        {
            account.player.flags.dailySurfaceDetect = true;
            account.player.RemoveItem(MaterialData.DETECTOR_ID, account.player.GetItemCount(MaterialData.DETECTOR_ID));
        });
        tour.Screen("BattleUI-storm", () =>
        {
            var rig = StageStorm(game);
            var hits = 0;
            foreach (var unit in rig.executer.allUnits) unit.OnInjured += (_, _) => hits++;
            rig.FightAsync(rounds: 2).Forget();
            game.Until(() => hits > 4, seconds: 120);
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

    /// <summary>A squad against the storm's eye.</summary>
    private static BattleRig StageStorm(Driver game)
    {
        Career[] lines = [Career.Assault, Career.Armored, Career.Engineer, Career.Missileer, Career.Medic, Career.Aviator];
        var wave = MonsterFactory.FindMonsterSpawnConfig(StormFloor)!;
        var rig = new BattleRig(game, BattleFieldType.SpaceTimeStorm);
        // The eye as the server last told of it: worn down by other commanders, far from beaten.
        (SpaceTimeStormPanel.bossInfo.maxHp, SpaceTimeStormPanel.bossInfo.currentHp) = (BossHp, BossHp / 10 * 7);
        rig.executer.STSBossHp = SpaceTimeStormPanel.bossInfo.currentHp;
        rig.Heroes(UnitForce.Blue, [.. lines.Select(line => BattleRig.Hero(line, HeroRarity, HeroLevel))])
            .Monsters([.. Enumerable.Range(0, GameDefine.MAX_BATTLE_UNIT_COUNT).Select(slot => wave[slot])]);
        rig.executer.battleUI.RefreshUnitAvatars();
        game.Wait(1);
        return rig;
    }
}
