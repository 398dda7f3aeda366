/*
 * Casts the skills of five career lines and compares the outcome with hand-worked numbers, one
 * test for each line. A test hands its table of cases to RunAll, and every case stages a new
 * battle, runs its prepare step, casts, waits and then runs its check. Slots 0 to 2 are the front
 * row and 3 to 5 the back, so slot 4 stands behind slot 1, the enemy nearest the caster. Expected
 * figures come from attacks of 1,000 and 10,000 hit points; About forgives one point of truncation
 * for each hit.
 */
using static Frostline.Game.Tests.SkillCase.Field;

namespace Frostline.Game.Tests;

/// <summary>Whom the skills of the assault, armored, medic, messenger and android lines reach, and by how much.</summary>
public sealed class SupportMeleeSkillTests
{
    private const int Forever = BuffBase.PERMANENT;

    /// <summary>
    /// Row values are read by position, and their meaning differs from skill to skill: a
    /// percentage, a count, a chance or a number of rounds.
    /// </summary>
    [Fact]
    public void AssaultSkillsStrikeTheNearestEnemyAndTheOnesTheirIceReaches() => Scenario.Play(game => RunAll(game,
    [
        new("one blow", SkillType.HeavyStrikeSkill, field =>
        {
            Assert.Equal([1], Hurt(field.red));
            About(2400, Lost(field.Red(1)));
            Assert.Equal([], Hurt(field.blue));
        }) { row = ([240], [40], [40]) },
        new("raised twice at level 2", SkillType.HeavyStrikeSkill, field => About(3200, Lost(field.Red(1))))
        {
            // Rarity 9 is level 2, which adds both bonuses: 240 + 40 + 40 = 320%, or 3,200.
            rarity = 9, row = ([240], [40], [40]),
        },
        new("a sure stun", SkillType.ShieldBashSkill, field =>
        {
            // The row's 100 is the chance and its 2 the rounds. A stun carries no amount, hence
            // the value 0.
            About(1800, Lost(field.Red(1)));
            Assert.Equal((0, 2), BuffOf(field.Red(1), BuffType.StunBuff));
        }) { row = ([180, 100, 2], [30], [30]) },
        new("no chance of a stun", SkillType.ShieldBashSkill, field => Assert.Null(BuffOf(field.Red(1), BuffType.StunBuff)))
        {
            row = ([180, 0, 2], [30], [30]),
        },
        new("three blows, and the guard drops", SkillType.DauntlessTripleSkill, field =>
        {
            // Three blows of 130% make 3,900, each truncated by itself, so the tolerance is three
            // points.
            About(3900, Lost(field.Red(1)), hits: 3);
            Assert.Equal((15, 1), BuffOf(field.caster, BuffType.PhysicalDefenceDownBuff));
            Assert.Equal((15, 1), BuffOf(field.caster, BuffType.EnergyDefenceDownBuff));
        }) { row = ([130, 15, 1], [20], [20]) },
        new("an extra blow at level 2 only", SkillType.HammerStrikeSkill, field =>
        {
            // Level 2 keeps the level 1 bonuses and adds its own blow: 120 + 25 = 145% and 3 + 1 =
            // 4 blows. The chance reaches 90 + 10 = 100, which makes the stun certain.
            About(4 * 1450, Lost(field.Red(1)), hits: 4);
            Assert.Equal((0, 2), BuffOf(field.Red(1), BuffType.StunBuff));
        }) { rarity = 9, row = ([120, 3, 90, 2], [25, 10], [1]) },
        new("level 1 raises damage and chance", SkillType.HammerStrikeSkill, field =>
        {
            // The count is not raised at level 1, so three blows remain, while the chance is
            // already 100.
            About(3 * 1450, Lost(field.Red(1)), hits: 3);
            Assert.NotNull(BuffOf(field.Red(1), BuffType.StunBuff));
        }) { rarity = 7, row = ([120, 3, 90, 2], [25, 10], [1]) },
        new("the wave goes through to the back row", SkillType.IceBreakSkill, field =>
        {
            Assert.Equal([1, 4], Hurt(field.red));
            About(1900, Lost(field.Red(1)));
            About(1900, Lost(field.Red(4)));
        }) { row = ([190], [30], [30]) },
        new("nobody behind", SkillType.IceBreakSkill, field =>
        {
            // Slot 4 is listed because prepare took its hit points to zero, not because the wave
            // reached it.
            Assert.Equal([1, 4], Hurt(field.red));
            About(1900, Lost(field.Red(1)));
        }) { row = ([190], [30], [30]), prepare = field => Wound(field.Red(4), 0) },
        new("shards at two others", SkillType.IceCrushSkill, field =>
        {
            About(2000, Lost(field.Red(1)));
            var shards = field.red.Where(unit => unit.index != 1 && unit.hp < unit.maxHp).ToList();
            // The case does not fix which two enemies the shards pick, so they are counted instead
            // of named.
            Assert.Equal(2, shards.Count);
            Assert.All(shards, unit => About(900, Lost(unit)));
        }) { row = ([200, 2, 90], [30, 15], [30, 15]) },
        new("more shards than enemies", SkillType.AdvancedIceCrushSkill, field =>
        {
            About(2200, Lost(field.Red(1)));
            Assert.Equal([0, 1, 2, 3, 4, 5], Hurt(field.red));
            // Nine shards meet only five other enemies, and each loses a single 1,100, so spare
            // shards must not strike anyone twice.
            Assert.All(field.red.Where(unit => unit.index != 1), unit => About(1100, Lost(unit)));
        }) { row = ([220, 9, 110], [35, 20], [35, 20]) },
        new("guards one ally and bears a weakened share of its next hit", SkillType.GuardianSkill, field =>
        {
            var guarded = field.blue.Where(unit => BuffOf(unit, BuffType.GuardianBoostBuff) is not null).ToList();
            var ally = Assert.Single(guarded);
            Assert.NotEqual(field.caster, ally);
            Assert.Equal((1, Forever), BuffOf(ally, BuffType.GuardianBoostBuff));

            // The guard shows only when the ally is next hit, so the check deals a blow of its
            // own, 1,000 physical from the enemy in slot 0.
            field.rig.Play(ally.ApplyDamage(Attack.Physical(100).Roll(field.Red(0), ally)));
            About(700, Lost(ally));
            // The ally is spared 30% of its 1,000 and loses 700. The guard bears that 30% weakened
            // by 50%, so 15%, but of both attacks together: 15% of 2,000 is 300.
            About(300, Lost(field.caster), "15% of both of the attacker's attacks", hits: 2);
            // One blow uses the guard up, although its rounds never run out.
            Assert.Null(BuffOf(ally, BuffType.GuardianBoostBuff));
        }) { row = ([30, 50], [15], [15]) },
    ]));

    [Fact]
    public void ArmoredSkillsCutByShapeAndWeakenOrHideTheirUser() => Scenario.Play(game => RunAll(game,
    [
        new("the front row", SkillType.SweepSkill, field =>
        {
            Assert.Equal([0, 1, 2], Hurt(field.red));
            Assert.All(field.red.Take(3), unit => About(1200, Lost(unit)));
        }) { row = ([120], [20], [20]) },
        new("the back row once the front has fallen", SkillType.SweepSkill, field =>
        {
            // The fallen front row has lost all 10,000 of its hit points, so only the back row is
            // compared with 1,200.
            Assert.All(field.red.Where(unit => unit.rowType == RowType.Back), unit => About(1200, Lost(unit)));
        }) { row = ([120], [20], [20]), prepare = field => field.red.Take(3).ToList().ForEach(unit => Wound(unit, 0)) },
        new("a cross on its own side only", SkillType.CrossSlashSkill, field =>
        {
            // The cross covers the target in slot 1, its neighbours 0 and 2, and slot 4 behind it.
            Assert.Equal([0, 1, 2, 4], Hurt(field.red));
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1400, Lost(unit)));
        }) { row = ([140], [25], [25]) },
        new("two dashes, then dodge", SkillType.FlashStrikeSkill, field =>
        {
            // Both bonuses apply at rarity 9: 110 + 15 + 15 = 140%, dealt twice for 2,800, and
            // dodge of 15 + 5 + 5 = 25.
            About(2800, Lost(field.Red(1)), hits: 2);
            Assert.Equal((25, 2), BuffOf(field.caster, BuffType.DodgeRateUpBuff));
        }) { rarity = 9, row = ([110, 2, 15, 2], [15, 5], [15, 5]) },
        new("every enemy, every wave", SkillType.WhirlwindSlashSkill, field =>
        {
            Assert.Equal([0, 1, 2, 3, 4, 5], Hurt(field.red));
            // Three waves of 50% make 1,500. Truncation can only take points away, so the range
            // reaches three below and none above.
            Assert.All(field.red, unit => Assert.InRange(Lost(unit), 3UL * 500 - 3, 3UL * 500));
        }) { row = ([50, 3], [8], [8]) },
        new("two whole lanes, then weakness", SkillType.FlyingSwordSkill, field =>
        {
            // The remainder by 3 gives a slot's lane: 1 and 4 both give 1. Two lanes of two
            // enemies make the four hurt.
            var lanes = Hurt(field.red).Select(slot => slot % 3).Distinct().ToList();
            Assert.Equal(2, lanes.Count);
            Assert.Equal(4, Hurt(field.red).Length);
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1500, Lost(unit)));
            Assert.Equal((15, 2), BuffOf(field.caster, BuffType.PhysicalDamageDownBuff));
            Assert.Equal((15, 2), BuffOf(field.caster, BuffType.EnergyDamageDownBuff));
        }) { row = ([150, 15, 2], [25], [25]) },
        new("dodge for every cut that hit", SkillType.SwallowFlashSkill, field =>
        {
            Assert.Equal(4, Hurt(field.red).Length);
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1500, Lost(unit)));
            // Dodge grows by 5 for each of the four cuts that hit, 20 in all, in one buff of two
            // rounds.
            Assert.Equal((20, 2), BuffOf(field.caster, BuffType.DodgeRateUpBuff));
        }) { row = ([150, 4, 5, 2], [25, 2], [25, 2]) },
    ]));

    [Fact]
    public void MedicSkillsHealFromTheirOwnEnergyAttack() => Scenario.Play(game => RunAll(game,
    [
        new("a thrust heals its user", SkillType.NeedleSwordSkill, field =>
        {
            About(1700, Lost(field.Red(1)));
            // The heal is 90% of the energy attack, 900 on top of 5,000. A share of the 1,700
            // dealt would give 6,530 instead.
            About(5900, field.caster.hp);
        }) { row = ([170, 90], [25, 15], [25, 15]), prepare = field => Wound(field.caster, 5000) },
        new("the draw goes to the weakest ally", SkillType.BloodDrawSkill, field =>
        {
            About(1700, Lost(field.Red(1)));
            // 80% of the medic's energy attack is 800, so the wounded ally goes from 2,000 to
            // 2,800.
            About(2800, field.Blue(3).hp);
        }) { row = ([170, 80], [25, 15], [25, 15]), prepare = field => Wound(field.Blue(3), 2000) },
        new("the weakest may be the medic", SkillType.BloodDrawSkill, field => About(1800, field.caster.hp))
        {
            row = ([170, 80], [25, 15], [25, 15]), prepare = field => Wound(field.caster, 1000),
        },
        new("through a living body's defence", SkillType.SurgicalCutSkill, field => About(2200, Lost(field.Red(1))))
        {
            // A defence of 1,000 is set on an organic target, and the full 220% must still get
            // through.
            row = ([220], [40], [40]), prepare = field => field.Red(1).attribute.physicalDef = 1000,
        },
        new("a machine's defence holds", SkillType.SurgicalCutSkill, field =>
        {
            // The same defence on a mechanical target halves the 2,200.
            About(1100, Lost(field.Red(1)));
            // The race was written to unitConfig and not to the unit itself, so it is put back
            // once the damage has been checked.
            field.Red(1).unitConfig.raceType = RaceType.Organic;
        })
        {
            row = ([220], [40], [40]),
            prepare = field => (field.Red(1).attribute.physicalDef, field.Red(1).unitConfig.raceType) = (1000, RaceType.Mechanical),
        },
        new("a shot for the weakest", SkillType.InjectionSkill, field => About(4200, field.Blue(4).hp))
        {
            row = ([320], [50], [50]), prepare = field => Wound(field.Blue(4), 1000),
        },
        new("the wounded first", SkillType.NursingSkill, field =>
        {
            // Three places for two wounded allies, so both must be chosen: 5,000 and 6,000 each
            // gain 1,900.
            About(6900, field.Blue(0).hp);
            About(7900, field.Blue(2).hp);
        }) { row = ([190, 3], [30], [30]), prepare = field =>
            {
                Wound(field.Blue(0), 5000);
                Wound(field.Blue(2), 6000);
            },
        },
        new("more patients at level 2", SkillType.EfficientNursingSkill, field =>
        {
            // Rarity 9 heals 200 + 50 = 250%, so a patient goes from 1,000 to 3,500. The count
            // rises to 1 + 2 = 3, one fewer than the four wounded, which shows that it is a limit.
            var healed = new[] { 0, 2, 3, 4 }.Count(slot => field.Blue(slot).hp == 3500);
            Assert.Equal(3, healed);
        })
        {
            rarity = 9, row = ([200, 1], [50], [2]),
            prepare = field => Array.ForEach([0, 2, 3, 4], slot => Wound(field.Blue(slot), 1000)),
        },
        new("back from the dead", SkillType.EmergencySurgerySkill, field =>
        {
            // Prepare takes this ally to zero, which leaves it dead, so the 4,000 it ends with is
            // the heal alone.
            Assert.False(field.Blue(2).isDead);
            About(4000, field.Blue(2).hp);
        }) { row = ([400], [70], [70]), prepare = field => Wound(field.Blue(2), 0) },
        new("with nobody fallen, the weakest", SkillType.EmergencySurgerySkill, field => About(5000, field.Blue(5).hp))
        {
            // Without a dead ally the same 4,000 goes on top of the weakest one's 1,000.
            row = ([400], [70], [70]), prepare = field => Wound(field.Blue(5), 1000),
        },
    ]));

    [Fact]
    public void MessengerSkillsOrderShieldMarkAndFocusTheSide() => Scenario.Play(game => RunAll(game,
    [
        new("an order to three", SkillType.AttackOrderSkill, field =>
        {
            // The tuple holds value and rounds, so an ally counts only with exactly 30 for 2
            // rounds.
            var ordered = field.blue.Where(unit => BuffOf(unit, BuffType.PhysicalDamageUpBuff) == (30, 2)).ToList();
            Assert.Equal(3, ordered.Count);
            Assert.All(ordered, unit => Assert.Equal((30, 2), BuffOf(unit, BuffType.EnergyDamageUpBuff)));
        }) { row = ([30, 3, 2], [8], [8]) },
        new("everyone holds", SkillType.DefenceOrderSkill, field => Assert.All(field.blue, unit =>
        {
            Assert.Equal((50, 3), BuffOf(unit, BuffType.PhysicalDefenceUpBuff));
            Assert.Equal((50, 3), BuffOf(unit, BuffType.EnergyDefenceUpBuff));
        })) { row = ([50, 3], [15], [15]) },
        new("one shield for all, from the messenger's energy", SkillType.EnergyShieldSkill, field =>
            Assert.All(field.blue, unit => Assert.Equal((370, Forever), BuffOf(unit, BuffType.ShieldBuff))))
        {
            // 30% of 1,234 is 370.2, truncated to 370. The other units keep an attack of 1,000 and
            // would give 300, so 370 for everyone shows that the caster's attack is used.
            row = ([30], [5], [5]), prepare = field => field.caster.attribute.energyDamage = 1234,
        },
        new("a shield beyond 32 bits", SkillType.EnergyShieldSkill, field =>
        {
            var (shield, _) = BuffOf(field.Blue(0), BuffType.ShieldBuff)!.Value;
            // 170% of 3,000,000,000 is 5,100,000,000, above the 4,294,967,295 that 32 bits can
            // hold. The margin is wide because single precision is coarse at this size.
            Assert.InRange(shield, 5_099_000_000, 5_101_000_000);
        }) { row = ([170], [5], [5]), prepare = field => field.caster.attribute.energyDamage = 3_000_000_000 },
        new("one mark, hit or not", SkillType.WeakPointMarkSkill, field =>
        {
            // Single fails on none as well as on several, and the slot it returns leads to the
            // marked enemy.
            var marked = Assert.Single(Hurt(field.red));
            About(1500, Lost(field.Red(marked)));
            Assert.Equal((30, 2), BuffOf(field.Red(marked), BuffType.PhysicalDefenceDownBuff));
            Assert.Equal((30, 2), BuffOf(field.Red(marked), BuffType.EnergyDefenceDownBuff));
        }) { row = ([150, 30, 2], [10], [10]) },
        new("two blasts, and the messenger's price", SkillType.EnergyBurstSkill, field =>
        {
            Assert.Equal(2, Hurt(field.red).Length);
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1300, Lost(unit)));
            Assert.Equal((15, 2), BuffOf(field.caster, BuffType.EnergyDefenceDownBuff));
        }) { row = ([130, 2, 15, 2], [20], [20]) },
        new("all who can act, at the nearest", SkillType.FocusFireSkill, field =>
        {
            Assert.Equal([1], Hurt(field.red));
            // The stunned ally sits out, which leaves five attackers, the messenger among them, at
            // 900 each: 4,500.
            About(5 * 900, Lost(field.Red(1)), hits: 5);
        }) { row = ([90], [15], [15]), prepare = field => field.Blue(2).AddBuff(BuffType.StunBuff, 2).Forget() },
    ]));

    [Fact]
    public void AndroidSkillsShootThroughShieldTheLinkAndSoothe() => Scenario.Play(game => RunAll(game,
    [
        new("the nearest and the one behind", SkillType.PowerShotSkill, field =>
        {
            Assert.Equal([1, 4], Hurt(field.red));
            // The shot deals mixed damage, so 75% is taken of both attacks: 75% of 2,000 is 1,500.
            About(1500, Lost(field.Red(1)));
            About(1500, Lost(field.Red(4)));
        }) { row = ([75, 75], [12, 12], [12, 12]) },
        new("strips two blessings, never a stun", SkillType.PurifyingShotSkill, field =>
        {
            var struck = field.Red(Assert.Single(Hurt(field.red)));
            About(2400, Lost(struck));
            // Of its three blessings the struck enemy loses two and keeps one. The stun is not of
            // the Buff category and must survive.
            Assert.Single(struck.buffs, buff => buff.buffCategory == BuffCategory.Buff);
            Assert.NotNull(BuffOf(struck, BuffType.StunBuff));
            // The others still hold all four effects from prepare, three blessings and the stun.
            Assert.All(field.red.Where(unit => unit != struck), unit => Assert.Equal(4, unit.buffs.Count));
        })
        {
            row = ([240, 2], [40], [40]),
            prepare = field => field.red.ForEach(unit =>
            {
                foreach (var type in new[] { BuffType.PhysicalDamageUpBuff, BuffType.EnergyDamageUpBuff, BuffType.HitRateUpBuff })
                {
                    unit.AddBuff(type, 3, 1).Forget();
                }

                unit.AddBuff(BuffType.StunBuff, 3).Forget();
            }),
        },
        new("a shield for the linked ally, then the power shot", SkillType.RapportSkill, field =>
        {
            // The shield is 70% of the receiver's two attacks together, 1,400, and goes to slot 4,
            // right behind the caster.
            Assert.Equal((1400, Forever), BuffOf(field.Blue(4), BuffType.ShieldBuff));
            Assert.Null(BuffOf(field.caster, BuffType.ShieldBuff));
            Assert.Equal([1, 4], Hurt(field.red));
        }) { row = ([75, 70], [12, 15], [12, 15]) },
        new("guides itself and one more", SkillType.PerfectNavigationSkill, field =>
        {
            // Only the hit rate buff picks out the guided units; the crit rate buff is then
            // checked on those same two.
            var guided = field.blue.Where(unit => BuffOf(unit, BuffType.HitRateUpBuff) == (20, 2)).ToList();
            Assert.Equal(2, guided.Count);
            Assert.Contains(field.caster, guided);
            Assert.All(guided, unit => Assert.Equal((25, 2), BuffOf(unit, BuffType.CritRateUpBuff)));
            Assert.Equal([1, 4], Hurt(field.red));
        }) { row = ([75, 20, 25, 2], [12, 5, 5], [12, 5, 5]) },
        new("debuffs go, blessings stay", SkillType.SootheSkill, field =>
        {
            Assert.Null(BuffOf(field.caster, BuffType.SpeedDownBuff));
            Assert.NotNull(BuffOf(field.caster, BuffType.ShieldBuff));
            // The heal is 14% of the caster's own 10,000 hit points, so 5,000 becomes 6,400.
            About(6400, field.caster.hp);
            // Prepare stuns all five allies, and exactly one may be free of it afterwards, the one
            // ally soothed along with the caster.
            Assert.Single(field.blue, unit => unit != field.caster && BuffOf(unit, BuffType.StunBuff) is null);
        })
        {
            row = ([14], [3], [3]),
            prepare = field =>
            {
                Wound(field.caster, 5000);
                field.caster.AddBuff(BuffType.SpeedDownBuff, 3, 20).Forget();
                field.caster.AddBuff(BuffType.ShieldBuff, Forever, 500).Forget();
                foreach (var unit in field.blue.Where(unit => unit != field.caster)) unit.AddBuff(BuffType.StunBuff, 3).Forget();
            },
        },
    ]));

    /// <summary>
    /// Plays the cases one after another on the same driver. Run answers null for a case that
    /// passed, and OfType drops those.
    /// </summary>
    private static void RunAll(Driver game, SkillCase[] cases)
    {
        // ToList plays the cases once, here; left lazy, the query would cast them all again when
        // the messages are joined.
        var failures = cases.Select(skillCase => skillCase.Run(game)).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }
}
