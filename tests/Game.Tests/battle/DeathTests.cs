/*
 * Plays scripted battles and counts deaths to check that a unit dies once per life, however many
 * hits or status refreshes follow. The first test takes a hero through death, revival and a second
 * death, then brings two monsters to zero together. The second reuses a pooled unit while its
 * death fade is still running. Both depend on the waits: a short one stops inside the fall, a long
 * one outlasts it.
 */
namespace Frostline.Game.Tests;

public sealed class DeathTests
{
    [Fact]
    public void AUnitDiesOnceForEachLifeAndAWaveIsRewardedOnce() => Scenario.Play(game =>
    {
        var monster = MonsterFactory.monsterConfigs[0].id;
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(monster, monster).WithStats();
        var (hero, first, second) = (rig.Blue(), rig.Red(0), rig.Red(1));
        var deaths = new Dictionary<BattleUnit, int> { [hero] = 0, [first] = 0, [second] = 0 };
        foreach (var unit in deaths.Keys) unit.OnDead += sender => deaths[sender]++;
        // The default hit of 20,000 is twice the 10,000 hit points read after the revival, so one
        // is enough to kill.
        DamageInfo Hit(ulong amount, bool isHit = true, bool skipDead = false) =>
            new() { physicalDamage = amount, isHit = isHit, skipDead = skipDead, damageSource = hero, damageType = DamageType.Physical };

        // A burst goes on hitting and missing a dead hero.
        var kills = BattleExecuter.monsterKilledCount;
        foreach (var hit in new[] { Hit(20_000), Hit(500), Hit(0, isHit: false), Hit(500) }) hero.ApplyDamage(hit).Forget();
        game.Wait(0.5);
        Assert.Equal(1, deaths[hero]);

        // Raised in the middle of its fall, it stays in sight; the next death counts again.
        game.Await(hero.Revive(1));
        game.Wait(2);
        Assert.Equal((10_000UL, 1f), (hero.hp, hero.canvasGroup.alpha));
        hero.ApplyDamage(Hit(20_000)).Forget();
        hero.ApplyDamage(Hit(20_000)).Forget();
        game.Wait(2);
        Assert.Equal((2, 0f), (deaths[hero], hero.canvasGroup.alpha));

        // Both monsters at 0 before either dies: the wave's rewards are rolled once, and each dies once.
        var rolls = rig.executer.rewardCollection.calculateCount;
        // With skipDead the hit points reach 0 but death waits for RefreshDeadStatus, so the first
        // refresh already finds the whole wave at 0.
        first.ApplyDamage(Hit(20_000, skipDead: true)).Forget();
        second.ApplyDamage(Hit(20_000, skipDead: true)).Forget();
        first.RefreshDeadStatus();
        second.RefreshDeadStatus();
        first.ApplyDamage(Hit(100)).Forget();
        second.RefreshDeadStatus();
        game.Wait(2);
        Assert.Equal((1, 1), (deaths[first], deaths[second]));
        // The starting count predates the hero's deaths, so exactly two more shows that those are
        // not counted.
        Assert.Equal(kills + 2, BattleExecuter.monsterKilledCount);
        Assert.Equal(rolls + 1, rig.executer.rewardCollection.calculateCount);
    });

    [Fact]
    public void APooledUnitSetUpAgainDuringItsFallStaysInSight() => Scenario.Play(game =>
    {
        var monster = MonsterFactory.monsterConfigs[0].id;
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(monster);
        var fallen = rig.Red();
        fallen.ChangeHp(0, skipDead: false);
        game.Wait(0.3);

        rig.executer.redTeam.Clear();
        rig.executer.allUnits.Remove(fallen);
        EntityFactory.Despawn(fallen.node);
        rig.Monsters(monster);
        var next = rig.Red();
        game.Wait(3);
        // Unless the pool hands back the very same object, the visibility check below would prove
        // nothing about a leftover fade.
        Assert.Same(fallen, next);
        Assert.Equal((false, 1f), (next.isDead, next.canvasGroup.alpha));
    });
}
