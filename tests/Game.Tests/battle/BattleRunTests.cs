/*
 * Plays whole battles to find state that outlives its use. The random fights run turn by turn
 * through PlayAsync and then compare deaths and attributes with the set-up; the quit test starts
 * and stops one executer again and again, each time after more frames, and looks for anything
 * still alive or moving. Set-up and PlayAsync draw from the same Random, so adding, dropping or
 * reordering a draw changes the fight that a seed gives.
 */
namespace Frostline.Game.Tests;

public sealed class BattleRunTests
{
    /// <summary>
    /// PlayAsync adds these by type, with just a duration and a value. IgniteBuff is not among them
    /// because it needs its damage set first, which Burn does.
    /// </summary>
    private static readonly BuffType[] s_AttributeBuffs =
    [
        BuffType.HitRateUpBuff, BuffType.HitRateDownBuff, BuffType.CritRateUpBuff, BuffType.PhysicalDamageUpBuff,
        BuffType.PhysicalDamageDownBuff, BuffType.PhysicalDefenceUpBuff, BuffType.PhysicalDefenceDownBuff,
        BuffType.EnergyDamageUpBuff, BuffType.EnergyDamageDownBuff, BuffType.EnergyDefenceUpBuff,
        BuffType.EnergyDefenceDownBuff, BuffType.SpeedDownBuff, BuffType.DodgeRateUpBuff, BuffType.DataShareBoostBuff,
    ];

    /// <summary>Six random heroes against six random monsters, with random buffs and burns between the turns.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RandomFightsEndAndLeaveNoTrace(int seed) => Scenario.With($"--seed={seed}").Play(game =>
    {
        var random = new Random(seed);
        // Keeps the careers that at least one character config belongs to, so no draw lands on a
        // career without a row.
        var careers = Enum.GetValues<Career>().Where(line => CharacterFactory.characterConfigs.Any(row => row.careerConfig.baseCareer == line)).ToArray();
        var monsters = MonsterFactory.monsterConfigs.Select(static row => row.id).ToArray();
        var rig = new BattleRig(game)
            .Heroes(UnitForce.Blue, [.. Enumerable.Range(0, 6).Select(_ => BattleRig.Hero(careers[random.Next(careers.Length)], random.Next(1, 11), 30))])
            .Monsters([.. Enumerable.Range(0, 6).Select(_ => monsters[random.Next(monsters.Length)])])
            .WithStats(BattleRig.plainStats);
        // Copied before the fight, because the checks afterwards must cover every starter whatever
        // has happened to allUnits by then.
        var units = rig.executer.allUnits.ToArray();
        var deaths = units.ToDictionary(static unit => unit, static _ => 0);
        // Counting, rather than noting a flag, shows a death that is announced twice.
        foreach (var unit in units) unit.OnDead += sender => deaths[sender]++;

        var fight = PlayAsync(rig, random);
        game.Await(fight, 3000, $"the fight of seed {seed}");
        Assert.True(fight.Result, $"seed {seed}: neither side was wiped out in 60 rounds");

        foreach (var unit in units)
        {
            Assert.True(deaths[unit] == (unit.isDead ? 1 : 0), $"seed {seed}: {unit.unitName} died {deaths[unit]} times");
            unit.ClearBuffs();
            // What the set-up gave, the buffs of the behaviours' own devices included, all taken back.
            var expected = BattleRig.plainStats;
            // Damage rightly changes hit points, so these are taken from the unit; every other
            // attribute must equal the set-up once the buffs are cleared.
            expected.hp = unit.attribute.hp;
            Assert.True(Same(expected, unit.attribute), $"seed {seed}: the attributes of {unit.unitName} ({unit.careerConfig.baseCareer}) moved from {Json(expected)} to {Json(unit.attribute)}");
        }

        rig.Quit();
        Assert.Empty(rig.executer.allUnits);
    });

    /// <summary>The whole campaign run, quit after a growing number of frames: through set-up, turns and wave changes.</summary>
    [Fact]
    public void AQuitAtAnyFrameLeavesNoUnitEffectTweenOrTimerBehind() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var parent = UIManager.GetLayerRectTransform(UILayer.Normal)!;
        var executer = game.Await(BattleExecuter.GetOrCreateBattleExecuterAsync(BattleFieldType.MainBattlefield, parent));
        var units = new HashSet<BattleUnit>();
        // Grows by 1 up to 90 and by 97 after that: 0, 1, ... 89, 90, 187, 284 and so on to 1448,
        // which makes 105 runs, densest during set-up.
        for (var frames = 0; frames < 1500; frames += frames < 90 ? 1 : 97)
        {
            executer.Run();
            for (var i = 0; i < frames; i++)
            {
                game.Frames();
                // Gathered at each frame, so that units which leave allUnits before the quit are
                // checked too.
                units.UnionWith(executer.allUnits);
            }

            executer.Quit();
            // The quit ends later than its call; the node going inactive marks its end.
            game.Until(() => !executer.node.activeSelf, 30, $"the quit after {frames} frames");
            game.Wait(1);
            var settled = Picture(executer);
            game.Wait(5);
            // The two pictures are taken across a wait of 5. A tween, effect or timer that still
            // moves, fades or toggles a node in that time makes the texts differ.
            Assert.True(settled == Picture(executer), $"something still moves or runs {frames} frames into the battle");
            Assert.True(executer.allUnits.Count == 0 && executer.lifetime.IsCancellationRequested, $"a run goes on after {frames} frames");
            Assert.True(units.All(static unit => unit.lifetime.IsCancellationRequested), $"a unit lives on after {frames} frames");
            Assert.True(
                !executer.node.GetAllInChildren<BattleUnit>(includeInactive: true).Any(static unit => unit.node.activeSelf),
                $"a unit stays on the field after {frames} frames");
            foreach (var layer in executer.node.Subtree(includeInactive: true).Where(static node => node.name is "Effects" or "RewardDrops" or "Texts"))
            {
                Assert.True(!layer.children.Any(static child => child.activeSelf), $"{layer.name} keeps something after {frames} frames");
            }
        }

        // Without this, the checks on units would pass on an empty set if no unit ever appeared.
        Assert.NotEmpty(units);
    });

    /// <summary>Every node under the view, where it is and how it shows.</summary>
    private static string Picture(BattleExecuter executer) => string.Join('\n', executer.node.Subtree(includeInactive: true)
        .Select(static node => $"{node.path} {node.activeSelf} {node.anchoredPosition} {node.scale} {node.Get<CanvasGroup>()?.alpha}"));

    /// <summary>
    /// Returns true as soon as either team is wiped out, and false when 60 rounds pass without
    /// that.
    /// </summary>
    private static async Task<bool> PlayAsync(BattleRig rig, Random random)
    {
        var executer = rig.executer;
        for (var round = 0; round < 60; round++)
        {
            // Loops over a copy, since changing the list during a foreach over it would throw.
            foreach (var unit in executer.allUnits.ToArray())
            {
                // The receiver comes from the live list and may be on either side. One turn in
                // three brings a buff of 1 to 3 rounds with a value of 5 to 119, one in eight a
                // burn.
                var someone = executer.allUnits[random.Next(executer.allUnits.Count)];
                if (random.Next(3) == 0) await someone.AddBuff(s_AttributeBuffs[random.Next(s_AttributeBuffs.Length)], random.Next(1, 4), random.Next(5, 120));
                if (random.Next(8) == 0) await Burn(someone, unit);

                await executer.PlayTurnAsync(unit);
                // Checked after each turn, so the round end is not run once the fight is decided.
                if (executer.blueTeam.IsWipedOut() || executer.redTeam.IsWipedOut()) return true;
            }

            rig.EndRound();
        }

        return false;
    }

    /// <summary>
    /// The burn's amount is worked out here, from both units' attributes at this moment, and has to
    /// be set before the buff is added.
    /// </summary>
    private static Task Burn(BattleUnit target, BattleUnit source)
    {
        var burn = new IgniteBuff();
        burn.SetDamageInfo(BattleExecuter.CalculateIndirectDamage(source, target, DamageType.Physical, 30));
        return target.AddBuff(burn, 2);
    }

    private static bool Same(UnitAttribute a, UnitAttribute b) => Json(a) == Json(b);

    private static string Json(UnitAttribute attribute) => System.Text.Json.JsonSerializer.Serialize(attribute, s_Fields);

    /// <summary>
    /// The serializer leaves out public fields by default, and Same would then call two attribute
    /// sets equal although their fields differ.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions s_Fields = new() { IncludeFields = true };
}
