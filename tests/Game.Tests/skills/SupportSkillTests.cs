/*
 * Plays support skills as tables of SkillCase entries and compares what each leaves on the field
 * with numbers worked out by hand. In an entry, row holds the skill's figures, prepare sets up the
 * field before the skill is used, and the lambda checks damage, hp or buffs afterwards. The
 * expected results fit an attack of 1000, so a row figure of 170 reads as 170% and gives about
 * 1700. A case that needs another attack, defence or hp sets it in its prepare.
 */
using static Frostline.Game.Tests.SkillCase.Field;

namespace Frostline.Game.Tests;

/// <summary>Whom the skills of the medic and messenger lines reach, and by how much.</summary>
public sealed class SupportSkillTests
{
    [Fact]
    public void MedicSkillsHealFromTheirOwnEnergyAttack() => Scenario.Play(game => SkillCase.RunAll(game,
    [
        new("a thrust heals its user", SkillType.NeedleSwordSkill, field =>
        {
            About(1700, Lost(field.Red(1)));
            // The heal is 90% of the attack, 5000 + 900 = 5900. Taken from the 1700 damage dealt
            // it would be 1530 and end at 6530.
            About(5900, field.caster.hp);
        }) { row = ([170, 90], [25, 15], [25, 15]), prepare = field => Wound(field.caster, 5000) },
        new("the draw goes to the weakest ally", SkillType.BloodDrawSkill, field =>
        {
            About(1700, Lost(field.Red(1)));
            About(2800, field.Blue(3).hp);
        }) { row = ([170, 80], [25, 15], [25, 15]), prepare = field => Wound(field.Blue(3), 2000) },
        new("the weakest may be the medic", SkillType.BloodDrawSkill, field => About(1800, field.caster.hp))
        {
            row = ([170, 80], [25, 15], [25, 15]), prepare = field => Wound(field.caster, 1000),
        },
        new("through a living body's defence", SkillType.SurgicalCutSkill, field => About(2200, Lost(field.Red(1))))
        {
            // With 1000 physical defence the organic target still loses the full 220% of 1000. The
            // next case gives a mechanical target the same defence, and the loss halves to 1100.
            row = ([220], [40], [40]), prepare = field => field.Red(1).attribute.physicalDef = 1000,
        },
        new("a machine's defence holds", SkillType.SurgicalCutSkill, field =>
        {
            About(1100, Lost(field.Red(1)));
            // The race was changed on the unit's config, so the check puts it back to Organic for
            // whatever is played next.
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
            // Three patients are allowed and only two units are wounded, so both must be among
            // those chosen, and each gains 1900.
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
            // Four equally wounded units compete for three heals, so the check counts the healed
            // instead of naming slots. A healed unit has 1000 + 250% of 1000 = 3500, with the
            // row's 200 and 50 added up; the three patients are likewise 1 + 2.
            var healed = new[] { 0, 2, 3, 4 }.Count(slot => field.Blue(slot).hp == 3500);
            Assert.Equal(3, healed);
        })
        {
            rarity = 9, row = ([200, 1], [50], [2]),
            prepare = field => Array.ForEach([0, 2, 3, 4], slot => Wound(field.Blue(slot), 1000)),
        },
        new("back from the dead", SkillType.EmergencySurgerySkill, field =>
        {
            // Wounding to 0 made the unit fall, so the skill must both clear isDead and give 400%
            // of 1000 as hp.
            Assert.False(field.Blue(2).isDead);
            About(4000, field.Blue(2).hp);
        }) { row = ([400], [70], [70]), prepare = field => Wound(field.Blue(2), 0) },
        new("with nobody fallen, the weakest", SkillType.EmergencySurgerySkill, field => About(5000, field.Blue(5).hp))
        {
            row = ([400], [70], [70]), prepare = field => Wound(field.Blue(5), 1000),
        },
    ]));

    [Fact]
    public void MessengerSkillsOrderShieldMarkAndFocusTheSide() => Scenario.Play(game => SkillCase.RunAll(game,
    [
        new("an order to three", SkillType.AttackOrderSkill, field =>
        {
            // Units are found by their physical buff and must then hold the energy buff too, so
            // drawing three units separately for each buff would fail.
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
            // 30% of 1234 is 370.2, and the shield is expected as the whole number 370.
            row = ([30], [5], [5]), prepare = field => field.caster.attribute.energyDamage = 1234,
        },
        new("a shield beyond 32 bits", SkillType.EnergyShieldSkill, field =>
        {
            var (shield, _) = BuffOf(field.Blue(0), BuffType.ShieldBuff)!.Value;
            // 170% of 3,000,000,000 is 5,100,000,000, more than the 4,294,967,295 an unsigned
            // 32-bit number can hold. The range allows one million either way.
            Assert.InRange(shield, 5_099_000_000, 5_101_000_000);
        }) { row = ([170], [5], [5]), prepare = field => field.caster.attribute.energyDamage = 3_000_000_000 },
        new("one mark, hit or not", SkillType.WeakPointMarkSkill, field =>
        {
            // The target is not fixed, so the slot that was hurt tells where to look: damage and
            // both defence debuffs must sit on that same unit.
            var marked = Assert.Single(Hurt(field.red));
            About(1500, Lost(field.Red(marked)));
            Assert.Equal((30, 2), BuffOf(field.Red(marked), BuffType.PhysicalDefenceDownBuff));
            Assert.Equal((30, 2), BuffOf(field.Red(marked), BuffType.EnergyDefenceDownBuff));
        }) { row = ([150, 30, 2], [10], [10]) },
        new("two blasts, and the messenger's price", SkillType.EnergyBurstSkill, field =>
        {
            Assert.Equal(2, Hurt(field.red).Length);
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1300, Lost(unit)));
            // The row's last two figures, 15 and 2, land on the caster and not on the targets.
            Assert.Equal((15, 2), BuffOf(field.caster, BuffType.EnergyDefenceDownBuff));
        }) { row = ([130, 2, 15, 2], [20], [20]) },
        new("all who can act, at the nearest", SkillType.FocusFireSkill, field =>
        {
            Assert.Equal([1], Hurt(field.red));
            // One of six blue units is stunned, so five strike for 90% of 1000 each, 4500 in all
            // on slot 1.
            About(5 * 900, Lost(field.Red(1)), hits: 5);
        }) { row = ([90], [15], [15]), prepare = field => field.Blue(2).AddBuff(BuffType.StunBuff, 2).Forget() },
    ]));
}
