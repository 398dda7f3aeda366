namespace Frostline.Game.Tests;

/// <summary>
/// Casts every skill there is, from both sides, at every skill level, against a full, a thinned and a lone enemy. Each
/// cast ends, logs no error, leaves every standing unit in its cell and no effect on the field once its buffs are gone.
/// </summary>
public abstract class SkillSweep(int part, int parts)
{
    /// <summary>Rarities of skill levels 0, 1 and 2.</summary>
    private static readonly int[] s_Rarities = [1, 7, 9];

    /// <summary>Long enough for every flight, hit and effect that a cast leaves running.</summary>
    private const double SettleSeconds = 6;

    private const double EndingSeconds = 1.5;

    [Fact]
    public void EverySkillPlaysOutAndLeavesTheFieldClean()
    {
        var (chosen, count) = (part, parts);
        Scenario.Play(game =>
        {
            var skills = Enum.GetValues<SkillType>().Where((_, index) => index % count == chosen).ToList();
            var problems = new List<string>();
            foreach (var skill in skills)
            {
                var owner = SkillStage.OwnerOf(skill);
                foreach (var side in Enum.GetValues<UnitForce>())
                {
                    foreach (var rarity in s_Rarities)
                    {
                        foreach (var enemies in Enum.GetValues<SkillStage.Enemies>())
                        {
                            var problem = Cast(game, skill, owner, side, rarity, enemies);
                            if (problem is not null) problems.Add($"{skill} from {side} at rarity {rarity}, {enemies}: {problem}");
                        }
                    }
                }
            }

            Assert.True(problems.Count == 0, string.Join('\n', problems));
        });
    }

    private static string? Cast(
        Driver game, SkillType skill, UnitConfigBase owner, UnitForce side, int rarity, SkillStage.Enemies enemies)
    {
        var rig = new BattleRig(game);
        var caster = SkillStage.Stage(rig, owner, side, rarity, enemies);
        var errors = game.errors.Count;
        try
        {
            rig.Cast(caster, skill);
        }
        catch (Exception failure)
        {
            return $"did not end ({failure.Message})";
        }

        game.Wait(SettleSeconds);
        if (game.errors.Count > errors) return string.Join("; ", game.errors.Skip(errors));

        var astray = rig.executer.allUnits.Where(unit => !unit.isDead && !IsHome(unit)).Select(unit => unit.unitName).ToList();
        if (astray.Count > 0) return $"left {string.Join(", ", astray)} away from their cells";

        // What a buff shows as it ends, such as a defused concealment, goes by itself a moment later.
        foreach (var unit in rig.executer.allUnits) unit.ClearBuffs();
        game.Wait(EndingSeconds);
        var left = rig.executer.node.Find("Effects")!.children.Select(effect => effect.name).ToList();
        return left.Count > 0 ? $"left {string.Join(", ", left)} on the field" : null;
    }

    private static bool IsHome(BattleUnit unit) =>
        unit.node.parent == unit.locationTransform
        && unit.moveableTransform.anchoredPosition.Length() < 0.01f
        && Math.Abs(unit.moveableTransform.scale.X - 1) < 0.01f
        && unit.faceDirection == unit.initFaceDirection;
}

// Three parts, so that they run side by side.
public sealed class SkillSweepPart1Tests() : SkillSweep(0, 3);

public sealed class SkillSweepPart2Tests() : SkillSweep(1, 3);

public sealed class SkillSweepPart3Tests() : SkillSweep(2, 3);
