/*
 * Fires m_ShootCount bullets at one target chosen at the start. OnExecute aims once, then launches
 * ShootAction for each shot; all but the last run unawaited, so flights may overlap. Damage is
 * rolled when each bullet's flight ends, not when it leaves.
 */
namespace Frostline.Game;

/// <summary>A burst at the nearest enemy, a shot every 200 ms; only the last shot may let it fall.</summary>
public sealed class RapidFireSkill : SkillBase
{
    private const float BULLET_SPEED = 25;

    private int m_EDP;
    private int m_ShootCount;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None);
        (m_EDP, m_ShootCount) = (values[0], values[1]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    /// <summary>One shot, with the skip-dead flag that it was fired with.</summary>
    public static async Task ShootAction(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo, bool skipDead)
    {
        await Ballistics.FireBulletAsync(user, user.effects.bullet, target.GetHitPosition(), BULLET_SPEED);
        var damage = extraInfo.Roll(user, target);
        // Must be set before ApplyDamage, which receives the flag with the damage.
        damage.skipDead = skipDead;
        user.battleExecuter.ShakeScreen(0.1f, strength: 5, vibrato: 15);
        await target.ApplyDamage(damage);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.NearestEnemy() is not { } target) return;

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        await user.BeginAim(target);
        for (var i = 0; i < m_ShootCount; i++)
        {
            await Ballistics.ShootAsync(user);
            // With m_ShootCount 3, shots 0 and 1 are launched 200 ms apart with skipDead true;
            // shot 2 lowers the weapon and is awaited with skipDead false, so the skill waits for
            // the final blow.
            if (i < m_ShootCount - 1)
            {
                ShootAction(user, target, attack, skipDead: true).Forget();
                await user.Delay(200);
                continue;
            }

            user.EndAim();
            await ShootAction(user, target, attack, skipDead: false);
        }

        await user.Delay(100);
    }
}
