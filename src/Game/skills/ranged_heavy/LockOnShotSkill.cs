/*
 * Chooses the weakest enemy before the cast and keeps to it, even if another has become weaker by
 * the time of the shot. Marksman.AimedShotAsync then fires and returns damage already rolled,
 * which is applied here.
 */
namespace Frostline.Game;

/// <summary>Locks on to the weakest enemy, holds the mark, and fires.</summary>
public sealed class LockOnShotSkill : SkillBase
{
    private const float BULLET_SPEED = 25;
    private const string LOCKON_FX = "LockonFX";

    private int m_PDP;

    public override void RefreshValues() => m_PDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (Marksman.WeakestEnemy(user) is not { } target) return;

        await user.Cast();
        user.battleExecuter.SpawnEffect(LOCKON_FX, target.GetHeadPosition(), 2);
        await user.Delay(1200);
        // The attack is built only after the hold, so it uses m_PDP as it stands then.
        var damage = await Marksman.AimedShotAsync(user, target, Attack.Physical(m_PDP, damageType), BULLET_SPEED);
        user.battleExecuter.ShakeScreen(0.2f, strength: 5, vibrato: 20);
        await target.ApplyDamage(damage);
        await user.Delay(100);
    }
}
