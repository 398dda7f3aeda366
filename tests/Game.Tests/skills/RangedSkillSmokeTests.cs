/*
 * Casts the skills of four ranged and heavy-weapon lines one after another, each in a battle of
 * its own, and checks that the caster ends up back on its cell. It says nothing about damage or
 * targets; a cast that throws or leaves the figure displaced is what makes it fail.
 */
namespace Frostline.Game.Tests;

public sealed class RangedSkillSmokeTests
{
    [Fact]
    public void EverySkillRuns() => Scenario.Play(game =>
    {
        (Career line, SkillType[] skills)[] lines =
        [
            (Career.Gunner, [SkillType.RapidFireSkill, SkillType.CoveringFireSkill, SkillType.WeakPointShotSkill, SkillType.StormShotSkill,
                SkillType.ConcealedShotSkill, SkillType.SniperShotSkill, SkillType.AdvancedRapidFireSkill, SkillType.FatalShotSkill]),
            (Career.Missileer, [SkillType.RocketSkill, SkillType.ScatterShotSkill, SkillType.MortarSkill, SkillType.IncendiaryBombSkill,
                SkillType.SanctionSkill, SkillType.TacticalSuppressionSkill, SkillType.AdvancedMortarSkill, SkillType.AdvancedSanctionSkill,
                SkillType.MissileIncomingSkill]),
            (Career.Engineer, [SkillType.ElectromagneticHammerSkill, SkillType.FlashBombSkill, SkillType.AttackDeviceSkill,
                SkillType.ElectricHackSkill, SkillType.InternalDemolitionSkill, SkillType.HealingDeviceSkill, SkillType.SuperDemolitionSkill,
                SkillType.LittleMeiOneSkill]),
            (Career.Aviator, [SkillType.AirRaidSkill, SkillType.AirSuppressionSkill, SkillType.LockOnShotSkill, SkillType.DeathBombardmentSkill,
                SkillType.StealthRaidSkill, SkillType.FinisherSkill, SkillType.AdvancedFinisherSkill, SkillType.DivineBombardmentSkill]),
        ];
        // The first six configured monsters fill the Red side, so the line-up follows the order of
        // the configuration.
        var monsters = MonsterFactory.monsterConfigs.Take(6).Select(row => row.id).ToArray();
        foreach (var (line, skills) in lines)
        {
            foreach (var skill in skills)
            {
                // A new battle for each skill keeps buffs, devices and fallen enemies of one cast
                // out of the next. Rarity 9 brings both raises of the row into play.
                var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(line, rarity: 9)).Monsters(monsters).WithStats();
                var seconds = rig.Cast(rig.Blue(), skill);
                // Gives movement and effects that outlast the cast time to come to rest before the
                // position is read.
                game.Wait(3);
                // Printed before the check, so the failing skill is the last one named in the
                // output.
                Console.WriteLine($"{skill}: {seconds:0.00}s, root {rig.Blue().moveableTransform.anchoredPosition}");
                Assert.Equal(Vector2.Zero, rig.Blue().moveableTransform.anchoredPosition);
                rig.Quit();
            }
        }
    });
}
