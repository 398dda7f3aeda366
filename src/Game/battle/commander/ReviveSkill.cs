namespace Frostline.Game;

/// <summary>Revives the first fallen member, or heals the most wounded when nobody has fallen.</summary>
public sealed class ReviveSkill : CommanderSkillBase
{
    protected override async Task OnExecute()
    {
        await RealDelay(DEFAULT_EXECUTE_TIME);
        executer.blueTeam.MinBy(unit => unit.hpRatio)?.Revive(config.skillParams[0] * 0.01f).Forget();
    }
}
