namespace Frostline.Game;

/// <summary>A storm of fast shots at enemies drawn anew for each shot, aimed worse while it lasts.</summary>
public sealed class StormShotSkill : SkillBase
{
    private const float BULLET_SPEED = 60;
    private const string STORM_MUZZLE_FX = "StormMuzzleFX";

    private int m_EDP;
    private int m_ShootCount;
    private int m_BuffValue;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None);
        (m_EDP, m_ShootCount, m_BuffValue) = (values[0], values[1], values[2]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Energy(m_EDP));

    public static async Task ShootAction(BattleUnit user, BattleUnit target, SkillExtraInfo extraInfo)
    {
        await Ballistics.FireBulletAsync(user, user.effects.bullet, target.GetHitPosition(), BULLET_SPEED);
        var damage = extraInfo.Roll(user, target);
        user.battleExecuter.ShakeScreen(0.2f, strength: 5, vibrato: 20);
        await target.ApplyDamage(damage);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        if (user.LivingEnemies() is not { Count: > 0 } enemies) return;

        var attack = Attack.Energy(m_EDP, damageType);
        await user.Cast();
        var storm = user.battleExecuter.SpawnEffect(STORM_MUZZLE_FX, user.GetFootPosition());
        var (lowered, life) = (m_BuffValue, user.lifetime);
        user.attribute.hit -= lowered;
        try
        {
            for (var i = 0; i < m_ShootCount; i++)
            {
                var target = enemies.RandomElement()!;
                await user.BeginAim(target);
                await Ballistics.ShootAsync(user);
                if (i == m_ShootCount - 1) user.EndAim();
                await ShootAction(user, target, attack);

                if (target.isDead) enemies.Remove(target);
                if (enemies.Count > 0) continue;

                user.EndAim();
                break;
            }
        }
        finally
        {
            // Given back even when the burst breaks off, or the shooter would aim worse for the rest of the battle; but not
            // to a unit that has left the field, whose attributes are made anew.
            EffectFactory.Despawn(storm);
            if (!life.IsCancellationRequested) user.attribute.hit += lowered;
        }

        await user.Delay(100);
    }
}
