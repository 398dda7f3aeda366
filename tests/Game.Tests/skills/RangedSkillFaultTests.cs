/*
 * Pins down what ranged skills must leave behind when a cast misses its target, fails midway or
 * outlives its battle. Most tests stage one hero against monsters, overwrite the skill's values,
 * cast, and then look at effects, attributes or positions. Units are pooled, so the later tests
 * force a unit to be used again and check that nothing of the earlier cast clings to it.
 */
using R3;

namespace Frostline.Game.Tests;

/// <summary>The ranged skills' sore spots: what stays behind, what is left undone, and what reaches the wrong unit.</summary>
public sealed class RangedSkillFaultTests
{
    private const int Snowball = 101;

    [Fact]
    public void BuckshotThatFindsNobodyLeavesTheFieldAndNoTargetMeansNoShot() => Scenario.Play(game =>
    {
        var rig = Stage(game, Career.Missileer, Snowball);
        SetValues(SkillType.ScatterShotSkill, 80, 4, 15, 2);
        rig.Cast(rig.Blue(), SkillType.ScatterShotSkill);
        game.Wait(0.6);
        // By now the cast is over, and a pellet without a victim must have been put away too.
        Assert.Empty(ActiveEffects(rig, rig.Blue().effects.bullet));

        SetValues(SkillType.ScatterShotSkill, 80, 0, 15, 2);
        // Zero pellets is the second value of the row; the cast then takes no time at all.
        Assert.Equal(0, rig.Cast(rig.Blue(), SkillType.ScatterShotSkill), precision: 2);
    });

    [Fact]
    public void ABurstWithoutABulletStillHits() => Scenario.Play(game =>
    {
        var rig = Stage(game, Career.Gunner, Snowball);
        rig.Blue().effects.bullet = null;
        SetValues(SkillType.RapidFireSkill, 100, 2);
        rig.Cast(rig.Blue(), SkillType.RapidFireSkill);
        // Two shots of 100 % cost 2000, although there is no bullet to fly and carry the hit.
        Assert.Equal(rig.Red().maxHp - 2000, rig.Red().hp);
    });

    [Fact]
    public void TheStormLowersTheShootersAimForItsShotsOnly() => Scenario.Play(game =>
    {
        var rig = Stage(game, Career.Gunner, Snowball);
        SetValues(SkillType.StormShotSkill, 10, 3, 20);
        rig.Blue().attribute.hit = 25;
        var seen = new List<float>();
        // The aim is read at the moment of each hit, since after the cast the reduction is already
        // gone.
        rig.Red().OnInjured += (_, _) => seen.Add(rig.Blue().attribute.hit);
        rig.Cast(rig.Blue(), SkillType.StormShotSkill);
        // 25 less the row's 20 leaves 5 for all three shots, and 25 returns afterwards.
        Assert.Equal([5f, 5f, 5f], seen);
        Assert.Equal(25, rig.Blue().attribute.hit);
    });

    [Fact]
    public void OnlyMachinesAndTheRedSidesAndroidTargetsAreHacked() => Scenario.Play(game =>
    {
        // Every android of the roster is a machine; this one is given flesh, so that only its career can tell.
        var hero = BattleRig.Hero(Career.Android);
        hero.config.raceType = RaceType.Organic;
        var rig = new BattleRig(game).Heroes(UnitForce.Blue, hero).Monsters(Snowball, 113).WithStats();
        var (android, snowball, drone) = (rig.Blue(), rig.Red(0), rig.Red(1));
        // The attacker comes first and the target second: here Red hacks the android. In the next
        // line the android attacks a snowball, which is no machine, and the answer is false.
        Assert.True(ElectricHackSkill.IsStunned(snowball, android));
        Assert.False(ElectricHackSkill.IsStunned(android, snowball));
        Assert.True(ElectricHackSkill.IsStunned(android, drone));

        // A unit without a hero record is no android, whoever it stands beside.
        Assert.False(ElectricHackSkill.IsStunned(drone, snowball));
    });

    [Theory]
    [InlineData(SkillType.AirRaidSkill)]
    [InlineData(SkillType.DeathBombardmentSkill)]
    [InlineData(SkillType.DivineBombardmentSkill)]
    [InlineData(SkillType.FinisherSkill)]
    public void AFlightThatFailsMidwayLandsAndPutsEverythingBack(SkillType skill) => Scenario.Play(game =>
    {
        // The exception thrown on purpose below would otherwise count against the scenario.
        game.AllowError("grounded");
        var rig = Stage(game, Career.Aviator, Snowball);
        var flyer = rig.Blue();
        game.Frames(2);
        var shadow = flyer.animator.skeletonGraphic.node.parent!.Find(FigureViews.ShadowName)!;
        // Taken before the cast, so that the landing can be compared with the real starting state.
        var (shadowStart, critical) = (shadow.position, flyer.attribute.cri);
        var (rose, burned) = (false, false);
        // Height and exhaust are sampled frame by frame, because both are gone again once the
        // flight has ended.
        FrameEvents.LateUpdates(flyer).Subscribe(_ =>
        {
            rose |= flyer.moveableTransform.anchoredPosition.Y > 1;
            burned |= Exhausts(flyer).Count > 0;
        });
        // Breaks the skill at its first hit, while the flyer is away from its cell.
        rig.Red().OnInjured += (_, _) => throw new InvalidOperationException("grounded");

        rig.Cast(flyer, skill);
        game.Wait(1);
        // Without this, a flight that never left the ground would pass the checks below.
        Assert.True(rose && burned);
        Assert.Equal(Vector2.Zero, flyer.moveableTransform.anchoredPosition);
        Assert.Equal(shadowStart, shadow.position);
        Assert.Equal(critical, flyer.attribute.cri);
        Assert.Equal(flyer.initFaceDirection, flyer.faceDirection);
        Assert.Empty(Exhausts(flyer));
        Assert.DoesNotContain(flyer.moveableTransform.children, effect => effect.activeSelf && effect.name == "TrailFX");
    });

    [Fact]
    public void ABattleQuitInMidFlightLeavesTheNextFighterOnItsOwnCell() => Scenario.Play(game =>
    {
        var rig = Stage(game, Career.Aviator, Snowball);
        var flyer = rig.Blue();
        // Execute is started but not waited for, so the battle can be quit while the flyer is in
        // the air.
        var flight = SkillFactory.FindSkill(SkillType.DeathBombardmentSkill).Execute(flyer, showName: false);
        game.Wait(1.2);
        Assert.True(flyer.moveableTransform.anchoredPosition.Y > 1);
        rig.Quit();
        // The abandoned flight must finish first, as its clean-up could otherwise still be pending
        // when the unit is handed out again.
        game.Until(() => flight.IsCompleted);

        // Pooled units come back last out first: the flyer now stands in the Red back row's place, on another cell.
        var next = new BattleRig(game).Heroes(UnitForce.Blue, null, null, null, BattleRig.Hero(Career.Gunner), BattleRig.Hero(Career.Medic));
        // Single fails unless the pool gave back this very unit, so the checks after it cannot
        // pass on a fresh one.
        var reused = next.executer.blueTeam.Single(unit => unit == flyer);
        game.Frames(2);
        Assert.Equal(Vector2.Zero, reused.moveableTransform.anchoredPosition);
        // Compared with the new hero's own record, which shows that no bombing bonus was carried
        // over.
        Assert.Equal(reused.characterData!.attribute.cri, reused.attribute.cri);
        Assert.Empty(Exhausts(reused));
    });

    [Fact]
    public void ASuppressingShotLeavesNoDebuffOnTheUnitThatTakesItsTargetsPlace() => Scenario.Play(game =>
    {
        var rig = Stage(game, Career.Aviator, Snowball);
        SetValues(SkillType.AirSuppressionSkill, 10, 1, 15, 2);
        var target = rig.Red();
        var isHurt = false;
        target.OnInjured += (_, _) => isHurt = true;
        rig.Play(SkillFactory.FindSkill(SkillType.AirSuppressionSkill).Execute(rig.Blue(), showName: false));
        // Stops at the hit itself, before the debuff that follows it has been applied.
        game.Until(() => isHurt);

        // A fast wave change: the shot's debuff is still 400 ms away when the next wave takes the same pooled units.
        var red = rig.executer.redTeam;
        foreach (var unit in red) EntityFactory.Despawn(unit.node);
        // Must come before the Clear below: once the list is empty, Contains matches nothing and
        // the old units stay in allUnits.
        rig.executer.allUnits.RemoveAll(red.Contains);
        red.Clear();
        rig.Monsters(Snowball).WithStats();
        // The case only means something if the newcomer is the same pooled object as the old
        // target.
        Assert.Same(target, rig.Red());
        // Longer than the 400 ms the debuff still needs, so a late one would show.
        game.Wait(1);
        Assert.Empty(rig.Red().buffs);
    });

    private static BattleRig Stage(Driver game, Career line, params int[] monsters) =>
        new BattleRig(game).Heroes(UnitForce.Blue, BattleRig.Hero(line)).Monsters(monsters).WithStats();

    /// <summary>The exhaust rides on the figure, not in the battle's effect layer.</summary>
    private static List<Node> Exhausts(BattleUnit flyer) =>
        [.. flyer.moveableTransform.children.Where(effect => effect.activeSelf && effect.name == "EjectorFX")];

    /// <summary>
    /// Overwrites the shared configuration, so it has to run before the cast and holds until
    /// something writes it again. Only the base values change; the raises stay as they are.
    /// </summary>
    private static void SetValues(SkillType skill, params int[] values) => SkillFactory.FindConfig(skill)!.values = values;

    /// <summary>
    /// Effects that are put away are inactive, so only active ones count as left on the field.
    /// </summary>
    private static List<Node> ActiveEffects(BattleRig rig, string? name) =>
        [.. rig.executer.node.Find("Effects")!.children.Where(effect => effect.activeSelf && effect.name == name)];
}
