/*
 * Gives the units of the red team both damage-down debuffs, with points and rounds from the
 * skill's config.
 */
namespace Frostline.Game;

/// <summary>Lowers the damage of every living enemy for some rounds.</summary>
public sealed class GroupWeakenSkill : CommanderSkillBase
{
    protected override async Task OnExecute()
    {
        // Runs on real time, because Execute has set the time scale to 0.
        await RealDelay(DEFAULT_EXECUTE_TIME);

        var (points, rounds) = (config.skillParams[0], config.skillParams[1]);
        foreach (var enemy in executer.redTeam)
        {
            enemy.AddBuff(BuffType.PhysicalDamageDownBuff, rounds, points).Forget();
            enemy.AddBuff(BuffType.EnergyDamageDownBuff, rounds, points).Forget();
        }
    }
}
