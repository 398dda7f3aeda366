namespace Frostline.Game.Tests;

/// <summary>Whole teams of one line against another, each casting through its own career as in a real fight.</summary>
public sealed class SkillFightTests
{
    [Fact]
    public void EveryLineFightsThroughItsOwnSkillsToTheEnd() => Scenario.Play(game =>
    {
        var lines = Enum.GetValues<Career>().Where(career => (int)career % 100 == 1).ToList();
        foreach (var (index, line) in lines.Index())
        {
            var rig = new BattleRig(game);
            rig.Heroes(UnitForce.Blue, [.. Squad(line)]);
            rig.Heroes(UnitForce.Red, [.. Squad(lines[(index + 1) % lines.Count])]);
            rig.WithStats();
            rig.Fight(rounds: 8);
            game.Wait(4);
            Assert.All(rig.executer.allUnits.Where(unit => !unit.isDead), unit =>
                Assert.True(unit.node.parent == unit.locationTransform, $"{unit.unitName} of {line} is away from its cell"));
        }
    });

    /// <summary>Six heroes of a line, each of its skills at least once, at the top skill level.</summary>
    private static IEnumerable<CharacterData> Squad(Career line)
    {
        var heroes = CharacterFactory.characterConfigs.Where(row => row.careerConfig.baseCareer == line).ToList();
        return Enumerable.Range(0, 6).Select(slot => new CharacterData(heroes[slot % heroes.Count]) { rarity = 9, level = 30 });
    }
}
