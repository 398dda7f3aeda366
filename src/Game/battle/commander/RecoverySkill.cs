/*
 * Waits out the execute delay, then picks the living blue-team unit with the lowest hpRatio and
 * starts its heal without awaiting it; with nobody alive it ends silently.
 */
namespace Frostline.Game;

/// <summary>Heals the most wounded living member.</summary>
public sealed class RecoverySkill : CommanderSkillBase
{
    protected override async Task OnExecute()
    {
        await RealDelay(DEFAULT_EXECUTE_TIME);
        if (executer.blueTeam.Where(unit => !unit.isDead).MinBy(unit => unit.hpRatio) is not { } patient) return;

        patient.CreateText(BattleTextStyle.blessing).Show(GetName());
        patient.ApplyHealRate(config.skillParams[0] * 0.01f).Forget();
    }
}
