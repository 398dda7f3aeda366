/*
 * Runs a table of casts and compares the text Outcome.Describe makes of the field with the text
 * written in each row. Case.Stage builds the battle and writes the skill's row into the shared
 * configuration, Case.Cast takes the hit points, casts and describes, and the battle is quit
 * before the next case. Three further tests cover what an end state cannot show: when a target
 * falls, how a burn is renewed and how long a critical bonus lasts.
 */
namespace Frostline.Game.Tests;

/// <summary>
/// What each ranged and heavy-weapon skill does to whom, worked out by hand. Every unit has 1000 physical and 1000 energy
/// attack, no defence, never strikes critically and, unless a case says otherwise, never misses, so that a percentage
/// of damage reads straight off the hit points lost.
/// </summary>
public sealed class RangedSkillTests
{
    private const int Snowball = 101;
    /// <summary>
    /// The electric hack stuns this monster but not the snowball under the same row, which is why a
    /// case can swap its monster.
    /// </summary>
    private const int Drone = 113;

    /// <summary>
    /// A skill's own row (values, then what each level raise adds), the Red slots that are filled, and what the cast
    /// leaves: hit points lost, buffs as rounds×value (∞ for good), and devices. Amounts are worked in single precision, so
    /// 1.7 times 1000 comes to 1699.
    /// </summary>
    private static readonly Case[] s_Cases =
    [
        new(SkillType.RapidFireSkill, 1, "200,3|10|10", "0,1,3", "R0 -6000"),
        new(SkillType.RapidFireSkill, 9, "200,3|10|10", "0,1,3", "R0 -6600"),
        new(SkillType.CoveringFireSkill, 7, "300,20,2|30|30", "0,3", "R0 -3300 HitRateDown 2×20"),
        new(SkillType.CoveringFireSkill, 1, "300,20,2|30|30", "0,3", "", dodging: true),
        new(SkillType.WeakPointShotSkill, 9, "170,-35,2|0,5|0,5", "1", "R1 -1699 EnergyDefenceDown 2×25"),
        new(SkillType.WeakPointShotSkill, 1, "170,20,2|0,5|0,5", "1", "", dodging: true),
        new(SkillType.ConcealedShotSkill, 1, "190|0|0", "0", "B0 Concealment ∞×0; R0 -1900"),
        new(SkillType.ConcealedShotSkill, 1, "190|0|0", "0", "B0 Concealment ∞×0", dodging: true),
        new(SkillType.StormShotSkill, 1, "100,4,0|0|0", "4", "R4 -4000"),
        new(SkillType.SniperShotSkill, 1, "250,100|0|0", "0", "R0 -5000"),
        new(SkillType.SniperShotSkill, 9, "250,0|10|10", "0", "R0 -2700"),
        new(SkillType.FatalShotSkill, 7, "250,100,3|10|1", "0", "R0 -7799"),
        new(SkillType.FatalShotSkill, 9, "200,100,3|10|1", "0", "R0 -8400"),
        new(SkillType.AdvancedRapidFireSkill, 1, "100,5,3|0|0", "0,4", "R0 -3000; R4 -3000"),
        new(SkillType.RocketSkill, 1, "150,3|0|0", "0,3", "R0 -1500; R3 -1500"),
        new(SkillType.ScatterShotSkill, 1, "80,4,15,2|0|0", "0,3", "R0 -799 HitRateDown 2×15; R3 -799 HitRateDown 2×15"),
        new(SkillType.ScatterShotSkill, 1, "80,4,15,2|0|0", "0,3", "", dodging: true),
        new(SkillType.MortarSkill, 1, "100,3,15,2|0|0", "0,3", "B0 PhysicalDefenceDown 2×15 EnergyDefenceDown 2×15; R0 -1000; R3 -1000"),
        new(SkillType.AdvancedMortarSkill, 1, "120,4|0|0", "0,3", "R0 -1199; R3 -1199"),
        new(SkillType.IncendiaryBombSkill, 9, "100,5,20,2|10,5|10,5", "0,2", "R0 -1199 Ignite 2×0; R2 -1199 Ignite 2×0"),
        new(SkillType.IncendiaryBombSkill, 1, "100,5,20,2|10,5|10,5", "0,2", "", dodging: true),
        new(SkillType.TacticalSuppressionSkill, 7, "100,20,2|10,5|10,5", "1,5",
            "R1 -1100 PhysicalDamageDown 2×25 EnergyDamageDown 2×25; R5 -1100 PhysicalDamageDown 2×25 EnergyDamageDown 2×25"),
        new(SkillType.SanctionSkill, 1, "150|0|0", "0,4", "B0 CannotAct 1×0; R0 -1500; R4 -1500"),
        new(SkillType.AdvancedSanctionSkill, 1, "150|0|0", "0,4", "R0 -1500; R4 -1500"),
        new(SkillType.MissileIncomingSkill, 1, "150|0|0", "0,4", "R0 -1500; R4 -1500"),
        new(SkillType.AttackDeviceSkill, 9, "80,4|15|15", "0", "B0 BE_AttackDevice 4×110"),
        new(SkillType.HealingDeviceSkill, 7, "90,3|15|15", "0", "B0 BE_HealingDevice 3×105"),
        new(SkillType.LittleMeiOneSkill, 7, "110,4,25,1|30|20", "0", "B0 BE_LittleMeiOne 4×140 stun 25%×1"),
        new(SkillType.LittleMeiOneSkill, 9, "110,4,25,1|30|20", "0", "B0 BE_LittleMeiOne 4×140 stun 45%×1"),
        new(SkillType.ElectromagneticHammerSkill, 1, "200,20,2|0|0", "0,3", "R0 -2000 SpeedDown 2×20"),
        new(SkillType.ElectromagneticHammerSkill, 1, "200,20,2|0|0", "0,3", "", dodging: true),
        new(SkillType.InternalDemolitionSkill, 9, "200,25,2|10,5|10,5", "0,3", "R0 -2200 EnergyDamageDown 2×35"),
        new(SkillType.InternalDemolitionSkill, 1, "200,25,2|10,5|10,5", "0,3", "R0 EnergyDamageDown 2×25", dodging: true),
        new(SkillType.ElectricHackSkill, 1, "230,1|0|0", "4", "R4 -2300"),
        new(SkillType.ElectricHackSkill, 1, "230,1|0|0", "4", "R4 -2300 Stun 1×0", monster: Drone),
        new(SkillType.ElectricHackSkill, 1, "230,1|0|0", "4", "R4 Stun 1×0", monster: Drone, dodging: true),
        new(SkillType.SuperDemolitionSkill, 1, "160,7,25,2|0|0", "0,2,4", "R0 -1599 EnergyDamageDown 2×25; R2 -1599 EnergyDamageDown 2×25; R4 -1599 EnergyDamageDown 2×25"),
        new(SkillType.SuperDemolitionSkill, 1, "160,0,25,2|0|0", "0,2,4", ""),
        new(SkillType.FlashBombSkill, 9, "100,80,1|10,10|10,10", "0,1,3", "R0 -1199 Stun 1×0; R1 -1199 Stun 1×0"),
        new(SkillType.FlashBombSkill, 1, "100,100,1|0,0|0,0", "3,5", "R3 -1000 Stun 1×0; R5 -1000 Stun 1×0"),
        new(SkillType.FlashBombSkill, 1, "100,0,1|0,0|0,0", "2", "R2 -1000"),
        new(SkillType.AirRaidSkill, 1, "100|0|0", "0,1,2,4", "R4 -1000"),
        new(SkillType.AirRaidSkill, 1, "100|0|0", "0,2", "R0 -1000; R2 -1000"),
        new(SkillType.DeathBombardmentSkill, 1, "100,101|0|0", "0,3,5", "R3 -1500; R5 -1500"),
        new(SkillType.DivineBombardmentSkill, 1, "100,0|0|0", "0,1,2,3,4,5", "R0 -1000; R1 -1000; R2 -1000; R3 -1000; R4 -1000; R5 -1000"),
        new(SkillType.StealthRaidSkill, 1, "500|0|0", "1,4", "B0 Concealment ∞×0; R4 -1000"),
        new(SkillType.AirSuppressionSkill, 1, "100,5,15,2|0|0", "0,4", "R0 -1000 HitRateDown 2×15; R4 -1000 HitRateDown 2×15"),
        new(SkillType.AirSuppressionSkill, 1, "100,5,15,2|0|0", "0,4", "", dodging: true),
        new(SkillType.LockOnShotSkill, 1, "200|0|0", "0,1,4", "R1 -2000", weakened: 1),
        new(SkillType.FinisherSkill, 1, "100,40,3|0|0", "0,1,4", "R1 -3000", weakened: 1),
        new(SkillType.FinisherSkill, 1, "100,39,3|0|0", "0,1,4", "R1 -1000", weakened: 1),
        new(SkillType.AdvancedFinisherSkill, 1, "100,40,3|0|0", "0,1,4", "R1 -3000", weakened: 1),
        new(SkillType.AdvancedFinisherSkill, 1, "100,39,3|0|0", "0,1,4", "R1 -1000", weakened: 1),
    ];

    /// <summary>
    /// Rarity 1 uses the base values, 7 adds the first raise and 9 both. Rapid fire "200,3|10|10"
    /// at 9 is 220 % for three shots, 6600. A raise need not touch the damage: fatal shot
    /// "200,100,3|10|1" at 9 becomes 210 % and 3 + 1 = 4 shots, 8400. Thresholds include their
    /// limit: a target at 40 % of its hit points takes the finisher's triple 3000 when the row says
    /// 40, and a plain 1000 when it says 39.
    /// </summary>
    [Fact]
    public void EachSkillStrikesWhomAndHowItsRowSays() => Scenario.Play(game =>
    {
        var failures = new List<string>();
        foreach (var row in s_Cases)
        {
            // Stage comes right before its own Cast, since many rows write different values for
            // the same skill into one configuration.
            var rig = row.Stage(game);
            var actual = row.Cast(rig, game);
            // Mismatches are gathered instead of asserted at once, so one run reports all rows
            // that differ.
            if (actual != row.expected) failures.Add($"{row}\n    expected: {row.expected}\n    actual:   {actual}");
            rig.Quit();
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    });

    [Fact]
    public void ABurstKeepsItsTargetStandingUntilTheLastShot() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Gunner)).Monsters(Snowball).WithStats();
        SkillFactory.FindConfig(SkillType.RapidFireSkill)!.values = [100, 3];
        var target = rig.Red();
        // Far below the 1000 of a single shot, so the first of the three would already be enough
        // to kill.
        target.ChangeHp(100, skipDead: false);
        var (hits, hitsAtDeath) = (0, 0);
        target.OnInjured += (_, _) => hits++;
        // Copies the hit count at the moment of death; a target that fell early would record 1 or
        // 2.
        target.OnDead += _ => hitsAtDeath = hits;
        rig.Cast(rig.Blue(), SkillType.RapidFireSkill);
        // The third injury has to be reported before the death, or the second number would be 2.
        Assert.Equal((3, 3), (hits, hitsAtDeath));
    });

    [Fact]
    public void ABurningEnemyIsLitAgainWithTheNewBurnAndItsRoundsStartedAgain() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Missileer)).Monsters(Snowball).WithStats();
        var row = SkillFactory.FindConfig(SkillType.IncendiaryBombSkill)!;
        var target = rig.Red();
        row.values = [10, 1, 20, 3];
        rig.Cast(rig.Blue(), SkillType.IncendiaryBombSkill);
        // Takes one of the three rounds off, so that a restart at 3 can be told from a burn that
        // merely went on.
        rig.EndRound();
        Assert.Equal(2, target.FindBuff<IgniteBuff>()!.leftRound);

        // A stronger burn than the first: the damage below then shows which of the two is in
        // force.
        row.values = [10, 1, 30, 3];
        rig.Cast(rig.Blue(), SkillType.IncendiaryBombSkill);
        // The second bomb must renew the burn and not stack another beside it.
        Assert.Single(target.buffs);
        Assert.Equal(3, target.FindBuff<IgniteBuff>()!.leftRound);

        // 30 % of 1000 physical and of 1000 energy attack, against no defence: 299 each in single precision.
        var hp = target.hp;
        rig.EndRound();
        // The burn's damage is not expected at once when the round ends, so time passes before the
        // hit points are read.
        game.Wait(1);
        Assert.Equal(598ul, hp - target.hp);
    });

    [Fact]
    public void ABombardmentRaisesTheCriticalRateForItsRunOnly() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Aviator)).Monsters(Snowball).WithStats();
        // The rate starts at -1, so a raise of 101 brings it to exactly 100 and the hit is sure to
        // be critical.
        SkillFactory.FindConfig(SkillType.DeathBombardmentSkill)!.values = [10, 101];
        var criticals = 0;
        rig.Red().OnInjured += (_, damage) => criticals += damage.isCri ? 1 : 0;
        rig.Cast(rig.Blue(), SkillType.DeathBombardmentSkill);
        // One critical hit during the run, and the rate back at its starting -1 after it. The
        // table shows the same bonus as damage: 1000 becomes 1500.
        Assert.Equal((1, -1f), (criticals, rig.Blue().attribute.cri));
    });

    /// <param name="weakened">A Red slot whose unit is brought down to 40 % of its hit points first.</param>
    private sealed record Case(
        SkillType skill, int rarity, string row, string reds, string expected,
        bool dodging = false, int monster = Snowball, int weakened = -1)
    {
        /// <summary>
        /// Covers hits, buffs and devices that arrive after the cast itself is over.
        /// </summary>
        private const double SettleSeconds = 2.5;

        /// <summary>
        /// Builds the field this case describes. It must run before Cast, which relies on the row
        /// written here.
        /// </summary>
        public BattleRig Stage(Driver game)
        {
            // "0,1,3" becomes a set of slots; each of the six places then gets the monster, or 0
            // to stay empty.
            var slots = reds.Split(',').Select(int.Parse).ToHashSet();
            var rig = new BattleRig(game)
                .Heroes(UnitForce.Blue, BattleRig.Hero(Caster(), rarity))
                .Monsters([.. Enumerable.Range(0, 6).Select(slot => slots.Contains(slot) ? monster : 0)])
                .WithStats();
            // Runs after WithStats, so these changes are laid over the uniform attributes.
            foreach (var enemy in rig.executer.redTeam)
            {
                // Far above any chance to hit, so each aimed shot misses; what still lands, such
                // as the electric hack's stun, does not depend on hitting.
                if (dodging) enemy.attribute.dodge = 200;
                // Multiplies before dividing, as whole-number 4 / 10 would be 0. The default of -1
                // matches no slot.
                if (enemy.index == weakened) enemy.ChangeHp(enemy.maxHp * 4 / 10, skipDead: false);
            }

            WriteRow();
            return rig;
        }

        public string Cast(BattleRig rig, Driver game)
        {
            // Taken after Stage, so hit points removed to weaken a target do not show up as damage
            // of the cast.
            var before = rig.executer.allUnits.ToDictionary(unit => unit, unit => unit.hp);
            rig.Cast(rig.Blue(), skill);
            game.Wait(SettleSeconds);
            return Outcome.Describe(rig, before);
        }

        /// <summary>
        /// Replaces the text a record would generate, and heads the entry of a failed case.
        /// </summary>
        public override string ToString() => $"{skill} at rarity {rarity}, row {row}, Red {reds}";

        /// <summary>The first hero of the skill's line, who wields what the skill needs.</summary>
        private Career Caster() => (int)skill switch
        {
            >= 7 and <= 12 or 60 or 1002 => Career.Gunner,
            >= 25 and <= 30 or 55 or 56 or 1004 => Career.Missileer,
            >= 37 and <= 42 or 58 or 1005 => Career.Engineer,
            _ => Career.Aviator,
        };

        /// <summary>
        /// Splits "200,3|10|10" at the bars into base values, first raise and second raise. Both
        /// bars must be there with numbers around them, even for a raise of 0, because three parts
        /// are read and each is parsed as whole numbers.
        /// </summary>
        private void WriteRow()
        {
            var config = SkillFactory.FindConfig(skill)!;
            var parts = row.Split('|').Select(part => part.Split(',').Select(int.Parse).ToArray()).ToArray();
            config.values = parts[0];
            (config.addition1.values, config.addition2.values) = (parts[1], parts[2]);
            // Keys are made to match the values in number, one label for each raised value.
            config.addition1.keys = [.. parts[1].Select(_ => "伤害")];
            config.addition2.keys = [.. parts[2].Select(_ => "伤害")];
        }
    }
}
