namespace Frostline.Game.Tests;

/// <summary>Damage, shield, guardian and reflection against amounts worked out by hand in single precision.</summary>
public sealed class BattleNumberTests
{
    [Fact]
    public void DamageFollowsTheFormulasInSinglePrecision() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Medic)).Monsters(MonsterFactory.monsterConfigs[0].id).WithStats();
        var (source, target) = (rig.Blue(), rig.Red());

        // attack, percentage, defence, penetration, addition, reduction, critical damage (0: no critical) => physical damage
        (ulong attack, float percent, ulong defence, float penetration, float addition, float reduction, float critical, ulong expected)[] cases =
        [
            (1000, 100, 1000, 0, 0, 0, 0, 500),
            (1000, 150, 500, 20, 20, 10, 150, 1735),
            (3000, 70, 1000, 0, 0, 0, 0, 1575),
            (777, 130, 333, 150, -30, 25, 0, 530), // penetration stops at 100: the defence counts for nothing
            (123_456_789, 100, 0, 0, 0, 0, 0, 123_456_792), // the attack enters as a float
            (0, 100, 0, 0, 0, 0, 0, 0), // no attack, no defence: no division by zero
            (1000, 100, 0, 0, -150, 0, 0, 0), // an addition below -100 % stops at nothing rather than wrapping
        ];
        foreach (var (attack, percent, defence, penetration, addition, reduction, critical, expected) in cases)
        {
            (source.attribute.physicalDamage, source.attribute.energyDamage) = (attack, attack);
            source.attribute.physicalPenetration = source.attribute.energyPenetration = penetration;
            source.attribute.physicalDamageAddition = source.attribute.energyDamageAddition = addition;
            source.attribute.cri = critical > 0 ? 100 : -1;
            source.attribute.criDamage = critical;
            (target.attribute.physicalDef, target.attribute.energyDef) = (defence, defence);
            target.attribute.physicalDamageReduce = target.attribute.energyDamageReduce = reduction;

            var attackInfo = new SkillExtraInfo { uuid = 7, physicalDamagePercentage = percent, energyDamagePercentage = percent, damageType = DamageType.Mixed };
            var damage = BattleExecuter.CalculateDamage(attackInfo, source, target);
            var what = $"attack {attack} at {percent} % against {defence}";
            Assert.True(damage.isHit, what);
            Assert.Equal((expected, expected, critical > 0), (damage.physicalDamage, damage.energyDamage, damage.isCri));
            Assert.Equal((7L, source), (damage.uuid, damage.damageSource));
        }

        // Ignoring defence changes only the defence factor.
        (source.attribute.physicalDamage, source.attribute.physicalDamageAddition, source.attribute.cri) = (1000, 20, -1);
        (target.attribute.physicalDef, target.attribute.physicalDamageReduce) = (1000, 10);
        var ignoring = new SkillExtraInfo { physicalDamagePercentage = 100, ignoreDef = true };
        Assert.Equal(1080UL, BattleExecuter.CalculateDamage(ignoring, source, target).physicalDamage);

        // A miss keeps who and what, and nothing else.
        target.attribute.dodge = 1000;
        var miss = BattleExecuter.CalculateDamage(new SkillExtraInfo { uuid = 9, physicalDamagePercentage = 100, isNormalAttack = true }, source, target);
        Assert.Equal((false, false, 0UL, 9L, true), (miss.isHit, miss.isCri, miss.total, miss.uuid, miss.isNormalAttack));

        // Indirect: 40 % of 1000 through a factor of 1000 / 1500, with no addition, reduction or critical multiplier.
        source.attribute.cri = 100;
        target.attribute.physicalDef = 500;
        var indirect = BattleExecuter.CalculateIndirectDamage(source, target, DamageType.Physical, 40);
        Assert.Equal((266UL, true, true, 0L), (indirect.physicalDamage, indirect.isCri, indirect.isIndirect, indirect.uuid));

        var reflected = BattleExecuter.CalculateReflectionDamage(new DamageInfo { physicalDamage = 1735, energyDamage = 10, isHit = true, damageSource = source }, 30);
        // 30 * 0.01 is a shade under 0.3 in single precision, so 10 gives back 2.
        Assert.Equal((520UL, 2UL, true, true, true), (reflected.physicalDamage, reflected.energyDamage, reflected.isReflection, reflected.skipDead, reflected.isIndirect));
        Assert.Same(source, reflected.damageSource);
    });

    [Fact]
    public void ShieldGuardianAndReflectionShareOutAHit() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game)
            .Heroes(UnitForce.Blue, BattleRig.Hero(Career.Medic), BattleRig.Hero(Career.Gunner), BattleRig.Hero(Career.Missileer))
            .Monsters(MonsterFactory.monsterConfigs[0].id)
            .WithStats();
        foreach (var unit in rig.executer.allUnits) unit.ApplyTeamAddition(new Dictionary<TeamAdditionType, int>());
        var (bearer, protector, other, attacker) = (rig.Blue(0), rig.Blue(1), rig.Blue(2), rig.Red());
        DamageInfo Hit(ulong physical, ulong energy = 0) =>
            new() { physicalDamage = physical, energyDamage = energy, isHit = true, damageSource = attacker, damageType = DamageType.Mixed };

        // The shield takes energy first, then physical damage, and breaks when it is used up.
        game.Await(bearer.AddBuff(BuffType.ShieldBuff, 3, 800));
        game.Await(bearer.ApplyDamage(Hit(500, 400)));
        Assert.Equal((10_000UL - 100, false), (bearer.hp, bearer.HasBuff(BuffType.ShieldBuff)));

        game.Await(bearer.AddBuff(BuffType.ShieldBuff, 3, 800));
        game.Await(bearer.ApplyDamage(Hit(300, 200)));
        Assert.Equal((9900UL, 300L), (bearer.hp, bearer.FindBuff<ShieldBuff>()!.value));
        bearer.RemoveBuff(BuffType.ShieldBuff);

        // Guardian for two hits: 70 % goes to the protector, weakened by 10 % to 63 % of each of the attacker's two attack values; the
        // bearer keeps 30 %, a shade under it in single precision.
        game.Await(bearer.AddBuff(BuffType.GuardianBoostBuff, 3, 2));
        bearer.FindBuff<GuardianBoostBuff>()!.ExtraInit(protector, transferPercentage: 70, weakenPercentage: 10);
        foreach (var hits in new[] { 1, 2 })
        {
            game.Await(bearer.ApplyDamage(Hit(1000)));
            game.Wait(0.5);
            Assert.Equal(9900UL - 299UL * (ulong)hits, bearer.hp);
            Assert.Equal(10_000UL - 2 * 630UL * (ulong)hits, protector.hp);
        }

        Assert.False(bearer.HasBuff(BuffType.GuardianBoostBuff));
        game.Await(bearer.ApplyDamage(Hit(1000)));
        Assert.Equal((8302UL, 7480UL), (bearer.hp, protector.hp));

        // Reflection: 35 % of each blow goes back to the attacker, and reflections are not reflected again.
        (other.attribute.damageReflection, attacker.attribute.damageReflection) = (35, 50);
        game.Await(other.ApplyDamage(Hit(1000, 1735)));
        game.Wait(0.5);
        Assert.Equal((10_000UL - 2735, 10_000UL - 350 - 607), (other.hp, attacker.hp));

        // Reflected damage never kills by itself: the attacker falls when its own action ends.
        attacker.ChangeHp(100, skipDead: false);
        game.Await(other.ApplyDamage(Hit(1000)));
        Assert.Equal(0UL, attacker.hp);
        Assert.Equal(AnimationType.Idle, attacker.animator.currentAnimation);
    });
}
