namespace Frostline.Game;

/// <summary>Flies out and shells several random enemies, turning home as soon as the last shot has left.</summary>
public sealed class AirSuppressionSkill : SkillBase
{
    public const float BULLET_SPEED = 25;
    private const string BULLET_FX = "BulletFX04";
    private const string ROCKET_EXPLOSION_FX = "RocketExplosionFX";

    private int m_PDP;
    private int m_UnitCount;
    private int m_BuffValue;
    private int m_Round;

    public override void RefreshValues()
    {
        var values = this.ReadValues(Raise.Both, Raise.None, Raise.None, Raise.None);
        (m_PDP, m_UnitCount, m_BuffValue, m_Round) = (values[0], values[1], values[2], values[3]);
    }

    public override string GetDescription() => this.Describe(SkillValues.Physical(m_PDP));

    /// <summary>Runs on after the skill has ended, and reads the shared values only when it needs them.</summary>
    public async Task ShootAction(BattleUnit user, BattleUnit target)
    {
        // The target may leave the field while this shot is still under way, and its pooled unit come back as another.
        var targetLife = target.lifetime;
        var executer = user.battleExecuter;
        var muzzle = user.GetMuzzlePosition();
        executer.SpawnEffect(user.effects.use, muzzle, Ballistics.FLASH_LIFETIME);
        var hitPosition = target.GetHitPosition();
        if (executer.SpawnEffect(BULLET_FX, muzzle) is { } bullet) await Ballistics.FlyAsync(user, bullet, hitPosition, BULLET_SPEED);

        var damage = Attack.Physical(m_PDP, damageType).Roll(user, target);
        executer.SpawnEffect(ROCKET_EXPLOSION_FX, hitPosition, 1.5f);
        executer.ShakeScreen(0.3f, strength: 10, vibrato: 40);
        await target.DelayApplyDamage(300, damage);
        await user.Delay(400);
        if (damage.isHit && !targetLife.IsCancellationRequested) await target.AddBuff(BuffType.HitRateDownBuff, m_Round, m_BuffValue);
    }

    protected override async Task OnExecute(BattleUnit user)
    {
        var targets = user.RandomEnemies(m_UnitCount);
        if (targets.Count == 0) return;

        using var flight = Flight.Prepare(user);
        await flight.OutAsync(Ease.Linear, Ease.Linear);
        foreach (var target in targets)
        {
            user.AimAndShoot(target);
            await user.animator.WaitForShoot();
            ShootAction(user, target).Forget();
        }

        await flight.HomeAsync(Ease.Linear, Ease.Linear);
        await user.Delay(100);
    }
}
