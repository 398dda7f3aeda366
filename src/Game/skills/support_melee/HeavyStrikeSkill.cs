/*
 * Rolls one physical blow against the nearest enemy, passes the result to Melee.DashStrikeAsync
 * with a fixed Impact, and returns. Without an enemy nothing is played.
 */
namespace Frostline.Game;

/// <summary>Runs to the nearest enemy and lands one heavy blow, rolled before the dash.</summary>
public sealed class HeavyStrikeSkill : SkillBase
{
    private static readonly Impact s_Impact = new("HeavyAttackFX", 0.8f, new Shake(0.2f, 5, 15), shakeDelayMs: 200);

    private int m_PDP;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        // The outcome is settled before the user moves, so nothing that changes during the dash
        // enters the roll.
        var damage = Attack.Physical(m_PDP, damageType).Roll(user, target);
        await Melee.DashStrikeAsync(user, target, damage, s_Impact);
        await Melee.ReturnAsync(user);
    }
}
