/*
 * Casts, puts the user under cover through Cover.HideAsync, and only then fires one aimed shot at
 * the enemy chosen at the start. With no enemy the skill ends before the cast, so no concealment
 * is gained either.
 */
namespace Frostline.Game;

/// <summary>The shooter slips under cover for good, then fires at the nearest enemy.</summary>
public sealed class ConcealedShotSkill : SkillBase
{
    private const float BULLET_SPEED = 20;
    private const string BULLET_FX = "BulletFX03";

    private int m_EDP;

    public override void RefreshValues() => m_EDP = this.ReadValues(Raise.Both)[0];

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        await Cover.HideAsync(user);

        var aim = target.GetHitPosition();
        // False skips the roll, the shake and the damage, but the concealment added before is not
        // taken back here.
        if (!await Ballistics.AimedShotAsync(user, target, BULLET_FX, BULLET_SPEED, aim))
        {
            await user.Delay(100);
            return;
        }

        var damage = attack.Roll(user, target);
        await user.Delay(100);
        user.battleExecuter.ShakeScreen(0.2f, strength: 5, vibrato: 15);
        await target.ApplyDamage(damage);
        await user.Delay(100);
    }
}
