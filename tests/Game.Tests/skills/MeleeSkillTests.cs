/*
 * Checks whom the close-combat skills hit, how much each target loses and which buffs stay behind.
 * Two scenarios, one for each line, feed cases to SkillCase.RunAll, and each case pairs a skill
 * row with a lambda that inspects the field afterwards. In these rows one percent of damage costs
 * 10 hit points. A rarity of 7 applies the first raise of the row and 9 applies both, so expected
 * amounts come from the base values plus those raises.
 */
using static Frostline.Game.Tests.SkillCase.Field;

namespace Frostline.Game.Tests;

/// <summary>Whom the skills of the assault and armored lines reach, and by how much.</summary>
public sealed class MeleeSkillTests
{
    [Fact]
    public void AssaultSkillsStrikeTheNearestEnemyAndTheOnesTheirIceReaches() => Scenario.Play(game => SkillCase.RunAll(game,
    [
        new("one blow", SkillType.HeavyStrikeSkill, field =>
        {
            Assert.Equal([1], Hurt(field.red));
            About(2400, Lost(field.Red(1)));
            Assert.Equal([], Hurt(field.blue));
        }) { row = ([240], [40], [40]) },
        new("raised twice at level 2", SkillType.HeavyStrikeSkill, field => About(3200, Lost(field.Red(1))))
        {
            // Both raises count: 240 + 40 + 40 = 320 %, hence 3200.
            rarity = 9, row = ([240], [40], [40]),
        },
        new("a sure stun", SkillType.ShieldBashSkill, field =>
        {
            About(1800, Lost(field.Red(1)));
            // The second row value is the chance, 100 here and 0 in the next case, so neither
            // outcome hangs on luck. BuffOf gives value, then rounds: a stun has value 0 and lasts
            // 2.
            Assert.Equal((0, 2), BuffOf(field.Red(1), BuffType.StunBuff));
        }) { row = ([180, 100, 2], [30], [30]) },
        new("no chance of a stun", SkillType.ShieldBashSkill, field => Assert.Null(BuffOf(field.Red(1), BuffType.StunBuff)))
        {
            row = ([180, 0, 2], [30], [30]),
        },
        new("three blows, and the guard drops", SkillType.DauntlessTripleSkill, field =>
        {
            // Three blows of 130 % make 3900.
            About(3900, Lost(field.Red(1)), hits: 3);
            Assert.Equal((15, 1), BuffOf(field.caster, BuffType.PhysicalDefenceDownBuff));
            Assert.Equal((15, 1), BuffOf(field.caster, BuffType.EnergyDefenceDownBuff));
        }) { row = ([130, 15, 1], [20], [20]) },
        new("an extra blow at level 2 only", SkillType.HammerStrikeSkill, field =>
        {
            // The first raise lifts damage to 120 + 25 = 145 % and the chance to 90 + 10 = 100 %;
            // the second adds a blow, 3 + 1 = 4.
            About(4 * 1450, Lost(field.Red(1)), hits: 4);
            Assert.Equal((0, 2), BuffOf(field.Red(1), BuffType.StunBuff));
        }) { rarity = 9, row = ([120, 3, 90, 2], [25, 10], [1]) },
        new("level 1 raises damage and chance", SkillType.HammerStrikeSkill, field =>
        {
            // Only the first raise applies here, so there are still three blows, yet the stun
            // chance has already reached 100 %.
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
            // Slot 4 is listed because prepare emptied its hit points, not because of the wave;
            // the loss on slot 1 is what the skill did.
            Assert.Equal([1, 4], Hurt(field.red));
            About(1900, Lost(field.Red(1)));
        }) { row = ([190], [30], [30]), prepare = field => Wound(field.Red(4), 0) },
        new("shards at two others", SkillType.IceCrushSkill, field =>
        {
            About(2000, Lost(field.Red(1)));
            // The shards may pick any two of the other slots, so the hurt ones are counted rather
            // than named.
            var shards = field.red.Where(unit => unit.index != 1 && unit.hp < unit.maxHp).ToList();
            Assert.Equal(2, shards.Count);
            Assert.All(shards, unit => About(900, Lost(unit)));
        }) { row = ([200, 2, 90], [30, 15], [30, 15]) },
        new("more shards than enemies", SkillType.AdvancedIceCrushSkill, field =>
        {
            About(2200, Lost(field.Red(1)));
            // Nine shards meet five other enemies. Each of the five loses one shard's 1100, so the
            // surplus does not strike anyone twice.
            Assert.Equal([0, 1, 2, 3, 4, 5], Hurt(field.red));
            Assert.All(field.red.Where(unit => unit.index != 1), unit => About(1100, Lost(unit)));
        }) { row = ([220, 9, 110], [35, 20], [35, 20]) },
        new("guards one ally and bears a weakened share of its next hit", SkillType.GuardianSkill, field =>
        {
            var guarded = field.blue.Where(unit => BuffOf(unit, BuffType.GuardianBoostBuff) is not null).ToList();
            var ally = Assert.Single(guarded);
            Assert.NotEqual(field.caster, ally);
            Assert.Equal((1, Forever), BuffOf(ally, BuffType.GuardianBoostBuff));

            // The cast only places the guard; a hit on the ally has to follow before the share
            // moves.
            field.rig.Play(ally.ApplyDamage(Attack.Physical(100).Roll(field.Red(0), ally)));
            // The hit is worth 1000. The ally is spared 30 % of it and loses 700.
            About(700, Lost(ally));
            // The guard's share of 30 % is halved by the second row value: 15 % of 1000 physical
            // and of 1000 energy attack, 150 each. One hit uses the guard up.
            About(300, Lost(field.caster), "15% of both of the attacker's attacks", hits: 2);
            Assert.Null(BuffOf(ally, BuffType.GuardianBoostBuff));
        }) { row = ([30, 50], [15], [15]) },
    ]));

    [Fact]
    public void ArmoredSkillsCutByShapeAndWeakenOrHideTheirUser() => Scenario.Play(game => SkillCase.RunAll(game,
    [
        new("the front row", SkillType.SweepSkill, field =>
        {
            Assert.Equal([0, 1, 2], Hurt(field.red));
            Assert.All(field.red.Take(3), unit => About(1200, Lost(unit)));
        }) { row = ([120], [20], [20]) },
        new("the back row once the front has fallen", SkillType.SweepSkill, field =>
        {
            // With slots 0 to 2 at zero hit points, the sweep must choose the back row instead of
            // the empty front.
            Assert.All(field.red.Where(unit => unit.rowType == RowType.Back), unit => About(1200, Lost(unit)));
        }) { row = ([120], [20], [20]), prepare = field => field.red.Take(3).ToList().ForEach(unit => Wound(unit, 0)) },
        new("a cross on its own side only", SkillType.CrossSlashSkill, field =>
        {
            // The cross is centred on slot 1: its neighbours 0 and 2, and slot 4 behind it.
            Assert.Equal([0, 1, 2, 4], Hurt(field.red));
            Assert.All(field.red.Where(unit => unit.hp < unit.maxHp), unit => About(1400, Lost(unit)));
        }) { row = ([140], [25], [25]) },
        new("two dashes, then dodge", SkillType.FlashStrikeSkill, field =>
        {
            // Both raises apply: 110 + 15 + 15 = 140 % for each of two dashes, and dodge 15 + 5 +
            // 5 = 25.
            About(2800, Lost(field.Red(1)), hits: 2);
            Assert.Equal((25, 2), BuffOf(field.caster, BuffType.DodgeRateUpBuff));
        }) { rarity = 9, row = ([110, 2, 15, 2], [15, 5], [15, 5]) },
        new("every enemy, every wave", SkillType.WhirlwindSlashSkill, field =>
        {
            Assert.Equal([0, 1, 2, 3, 4, 5], Hurt(field.red));
            // Three waves of 500 each; the range leaves one point a wave for rounding.
            Assert.All(field.red, unit => Assert.InRange(Lost(unit), 3UL * 500 - 3, 3UL * 500));
        }) { row = ([50, 3], [8], [8]) },
        new("two whole lanes, then weakness", SkillType.FlyingSwordSkill, field =>
        {
            // The remainder by 3 is the lane, so slots 1 and 4 count as one. Two lanes with four
            // units hurt means both lanes were cut front to back.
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
            // Four cuts landed at 5 dodge each, giving 20 for 2 rounds.
            Assert.Equal((20, 2), BuffOf(field.caster, BuffType.DodgeRateUpBuff));
        }) { row = ([150, 4, 5, 2], [25, 2], [25, 2]) },
    ]));
}
