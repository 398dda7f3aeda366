/*
 * Checks that a buff undoes exactly its own change, whether it expires, is removed, ends with its
 * bearer's death or lives through a rebuild of the attributes. The tests add buffs, end rounds by
 * hand through the rig and wait a little before reading the values, so that the burns have landed.
 * The last test turns to the bars over the units: AssertBarsOnTop compares their draw order and
 * position before, during and after a move.
 */
namespace Frostline.Game.Tests;

public sealed class BuffTests
{
    private static BattleRig TwoHeroes(Driver game)
    {
        var rig = new BattleRig(game)
            .Heroes(UnitForce.Blue, BattleRig.Hero(Career.Medic), BattleRig.Hero(Career.Gunner))
            .Monsters(MonsterFactory.monsterConfigs[0].id)
            .WithStats();
        // Each unit gets an empty set of team additions, so the expected amounts rest on the plain
        // stats.
        foreach (var unit in rig.executer.allUnits) unit.ApplyTeamAddition(new Dictionary<TeamAdditionType, int>());
        return rig;
    }

    [Fact]
    public void BuffsWorkAtEachRoundEndAndGiveBackExactlyWhatTheyTook() => Scenario.Play(game =>
    {
        var rig = TwoHeroes(game);
        var unit = rig.Blue();

        // Two rounds: in force after the first round end, gone after the second; a burn works at both.
        game.Await(unit.AddBuff(BuffType.DodgeRateUpBuff, 2, 10));
        var burn = new IgniteBuff();
        burn.SetDamageInfo(new DamageInfo { physicalDamage = 100, isHit = true, isIndirect = true, damageType = DamageType.Physical });
        game.Await(unit.AddBuff(burn, 2));
        Assert.Equal(10f, unit.attribute.dodge);
        rig.EndRound();
        game.Wait(0.5);
        // After one round end the burn has taken 100 of 10,000, and the dodge buff has one of its
        // two rounds left.
        Assert.Equal((10f, 9900UL, 1), (unit.attribute.dodge, unit.hp, unit.FindBuff<DodgeRateUpBuff>()!.leftRound));
        rig.EndRound();
        game.Wait(0.5);
        Assert.Equal((0f, 9800UL, 0), (unit.attribute.dodge, unit.hp, unit.buffs.Count));

        // Refreshed with a larger value: what was applied is what is taken back.
        game.Await(unit.AddBuff(BuffType.HitRateUpBuff, 3, 10));
        game.Await(unit.AddBuff(BuffType.HitRateUpBuff, 3, 20));
        // The second add neither stacks nor raises the value: hit stays at 10. A buff that noted
        // 20 while only 10 was in force would leave -10 after its removal.
        Assert.Equal((10f, 3), (unit.attribute.hit, unit.FindBuff<HitRateUpBuff>()!.leftRound));
        unit.RemoveBuff(BuffType.HitRateUpBuff);
        Assert.Equal(0f, unit.attribute.hit);

        // An unsigned defence: 1000 raised by 500, cut to 324 meanwhile; taking the 500 back stops at 0.
        unit.attribute.physicalDef = 1000;
        game.Await(unit.AddBuff(BuffType.PhysicalDefenceUpBuff, 3, 50));
        Assert.Equal(1500UL, unit.attribute.physicalDef);
        unit.attribute.physicalDef = 324;
        unit.RemoveBuff(BuffType.PhysicalDefenceUpBuff);
        // 324 - 500 would wrap round to a huge number in unsigned arithmetic, so the subtraction
        // has to stop at 0.
        Assert.Equal(0UL, unit.attribute.physicalDef);

        // A cut of 200 % takes what there is, and gives back only that.
        unit.attribute.energyDef = 324;
        game.Await(unit.AddBuff(BuffType.EnergyDefenceDownBuff, 3, 200));
        // 200 % of 324 is 648, but only 324 can be taken. The buff has to remember the 324, or its
        // removal would leave 648.
        Assert.Equal(0UL, unit.attribute.energyDef);
        unit.RemoveBuff(BuffType.EnergyDefenceDownBuff);
        Assert.Equal(324UL, unit.attribute.energyDef);
    });

    [Fact]
    public void ABurnThatKillsItsBearerEndsEveryBuffOnce() => Scenario.Play(game =>
    {
        var rig = TwoHeroes(game);
        var unit = rig.Blue();
        // Cloned before any buff is added, as the state the unit must be back in after its death.
        var before = unit.attribute.Clone();

        game.Await(unit.AddBuff(BuffType.HitRateUpBuff, 3, 10));
        game.Await(unit.AddBuff(BuffType.PhysicalDamageDownBuff, 1, 30));
        game.Await(unit.AddBuff(BuffType.SpeedDownBuff, 3, 50));
        var burn = new IgniteBuff();
        burn.SetDamageInfo(new DamageInfo { physicalDamage = 100_000, isHit = true, isIndirect = true, damageType = DamageType.Physical });
        // The burn has buffs on both sides of it in the order of adding, and the damage cut runs
        // out at the same round end. The death therefore meets a list that is being worked
        // through, where a buff ended twice would give back its amount twice.
        game.Await(unit.AddBuff(burn, 3));
        game.Await(unit.AddBuff(BuffType.CritRateUpBuff, 3, 5));

        var deaths = 0;
        unit.OnDead += _ => deaths++;
        rig.EndRound();
        game.Wait(2);
        Assert.Equal((true, 1, 0), (unit.isDead, deaths, unit.buffs.Count));
        // Zero health is the one change that death may leave, so it is entered by hand before the
        // strict comparison.
        before.hp = 0;
        Assert.Equivalent(before, unit.attribute, strict: true);
    });

    [Fact]
    public void AHeroRebuiltBetweenWavesKeepsItsBuffsInForce() => Scenario.Play(game =>
    {
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(Career.Armored, rarity: 6, level: 30)).Monsters(MonsterFactory.monsterConfigs[0].id);
        var hero = rig.Blue();
        // The attributes are first reduced to the character's own data, so that the two clones
        // below are what a rebuild from that data can be held against.
        hero.attribute.Reset().Append(hero.characterData!.attribute);
        hero.ResetHp();
        var whole = hero.attribute.Clone();

        game.Await(hero.AddBuff(BuffType.PhysicalDamageUpBuff, 3, 20));
        game.Await(hero.AddBuff(BuffType.EnergyDefenceDownBuff, 3, 30));
        game.Await(hero.AddBuff(BuffType.SpeedDownBuff, 3, 40));
        var buffed = hero.attribute.Clone();

        // The rebuild must count each of the three buffs once. Losing them would give the values
        // in whole, and applying them on top of the old values would count them double.
        hero.RefreshCharacterAttribute();
        Assert.Equivalent(buffed, hero.attribute, strict: true);

        hero.ClearBuffs();
        // Clearing after the rebuild shows that the amounts the buffs remember still match what is
        // in force.
        Assert.Equivalent(whole, hero.attribute, strict: true);
    });
    [Fact]
    public void BarsAreDrawnOverEveryUnitAndItsBuffsAndFollowTheirUnits() => Scenario.Play(game =>
    {
        Career[] lines = [Career.Assault, Career.Armored, Career.Engineer, Career.Gunner, Career.Medic, Career.Aviator];
        var monsters = MonsterFactory.monsterConfigs.Select(row => row.id).ToArray();
        // The modulo repeats monsters when there are fewer than six configs: with four, slots 4
        // and 5 take the first two again.
        var rig = new BattleRig(game)
            .Heroes(UnitForce.Blue, [.. lines.Select(line => BattleRig.Hero(line))])
            .Monsters([.. Enumerable.Range(0, lines.Length).Select(slot => monsters[slot % monsters.Length])])
            .WithStats();
        foreach (var unit in rig.executer.allUnits)
        {
            foreach (var type in new[] { BuffType.PhysicalDamageUpBuff, BuffType.DodgeRateUpBuff, BuffType.HitRateUpBuff })
            {
                game.Await(unit.AddBuff(type, 3, 10));
            }
        }

        // Bars are read two frames after each change, so that they have had time to follow.
        game.Frames(2);
        AssertBarsOnTop(rig);

        // A striker that steps up to its target, and back: its bar goes with it.
        var (striker, target) = (rig.Blue(0), rig.Red(0));
        game.Await(striker.MoveTo(target));
        game.Frames(2);
        AssertBarsOnTop(rig);
        game.Await(striker.Return());
        game.Frames(2);
        AssertBarsOnTop(rig);

        // A fallen unit's bar fades with it.
        target.ApplyDamage(new DamageInfo { physicalDamage = 1_000_000, isHit = true, damageType = DamageType.Physical }).Forget();
        // The damage is not awaited, so this wait gives the fall and the fade time to finish.
        game.Wait(3);
        Assert.Equal(0f, target.hpBar.node.Get<CanvasGroup>()!.alpha);
    });

    private static void AssertBarsOnTop(BattleRig rig)
    {
        // Numbers the nodes in the order of the tree walk, where a later node is drawn over an
        // earlier one. A node that the walk does not reach makes the lookups below throw.
        var drawn = rig.executer.node.Subtree().Index().ToDictionary(step => step.Item, step => step.Index);
        var units = rig.executer.allUnits.ToList();
        // The highest number among all units and their children, so each bar must lie above every
        // unit and not just its own.
        var lastOfUnits = units.SelectMany(unit => unit.node.Subtree()).Max(node => drawn[node]);
        foreach (var unit in units)
        {
            var bar = unit.hpBar.node;
            Assert.True(drawn[bar] > lastOfUnits, $"{unit.unitName}'s bar is drawn under a unit");
            Assert.Equal(unit.moveableTransform.canvasPosition.X, bar.canvasPosition.X, 1f);
            // A bar must sit 84 to 200 above its unit, and within 1 of it sideways. A bar left
            // behind by a moving unit fails here, as does one that slides down over it.
            Assert.InRange(bar.canvasPosition.Y - unit.moveableTransform.canvasPosition.Y, 84, 200);
        }
    }
}
