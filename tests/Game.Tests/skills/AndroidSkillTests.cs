/*
 * Plays the android line's skills on a prepared field and checks the hit points and buffs they
 * leave. One scenario passes its list of cases to SkillCase.RunAll; a case names the skill, sets
 * its row (base values, then two raises), may prepare the field, and checks the outcome in its
 * lambda. Red slots 0 to 2 are the front row and slot n + 3 stands behind slot n, so [1, 4] is one
 * lane.
 */
using static Frostline.Game.Tests.SkillCase.Field;

namespace Frostline.Game.Tests;

/// <summary>Whom the skills of the android line reach, and by how much.</summary>
public sealed class AndroidSkillTests
{
    [Fact]
    public void AndroidSkillsShootThroughShieldTheLinkAndSoothe() => Scenario.Play(game => SkillCase.RunAll(game,
    [
        new("the nearest and the one behind", SkillType.PowerShotSkill, field =>
        {
            Assert.Equal([1, 4], Hurt(field.red));
            // The two parts of the row add up: 75 + 75 = 150 % of 1000 is 1500.
            About(1500, Lost(field.Red(1)));
            About(1500, Lost(field.Red(4)));
        }) { row = ([75, 75], [12, 12], [12, 12]) },
        new("strips two blessings, never a stun", SkillType.PurifyingShotSkill, field =>
        {
            // Which slot is struck is left open, but exactly one must be hurt.
            var struck = field.Red(Assert.Single(Hurt(field.red)));
            About(2400, Lost(struck));
            // Each Red unit starts with three blessings and a stun; stripping two blessings leaves
            // one blessing and the stun.
            Assert.Single(struck.buffs, buff => buff.buffCategory == BuffCategory.Buff);
            Assert.NotNull(BuffOf(struck, BuffType.StunBuff));
            Assert.All(field.red.Where(unit => unit != struck), unit => Assert.Equal(4, unit.buffs.Count));
        })
        {
            row = ([240, 2], [40], [40]),
            prepare = field => field.red.ForEach(unit =>
            {
                foreach (var type in new[] { BuffType.PhysicalDamageUpBuff, BuffType.EnergyDamageUpBuff, BuffType.HitRateUpBuff })
                {
                    // AddBuff takes rounds, then value, while BuffOf yields the value first, then
                    // rounds.
                    unit.AddBuff(type, 3, 1).Forget();
                }

                unit.AddBuff(BuffType.StunBuff, 3).Forget();
            }),
        },
        new("a shield for the linked ally, then the power shot", SkillType.RapportSkill, field =>
        {
            // The shield is 70 % of 2000, both attacks together.
            Assert.Equal((1400, Forever), BuffOf(field.Blue(4), BuffType.ShieldBuff));
            Assert.Null(BuffOf(field.caster, BuffType.ShieldBuff));
            Assert.Equal([1, 4], Hurt(field.red));
        }) { row = ([75, 70], [12, 15], [12, 15]) },
        new("guides itself and one more", SkillType.PerfectNavigationSkill, field =>
        {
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
            // Prepared at 5000, so the heal itself is worth 1400.
            About(6400, field.caster.hp);
            // One other ally, whichever it is, loses its stun.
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
}
