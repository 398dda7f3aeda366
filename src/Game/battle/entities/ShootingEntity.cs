namespace Frostline.Game;

/// <summary>A device with a gun. Its shots are physical, and count as its owner's.</summary>
public abstract class ShootingEntity : BattleEntityBase
{
    public const float BULLET_SPEED = 20;
    private const float FLASH_LIFETIME = 0.5f;

    private WeaponPoint? m_ShootPoint;

    /// <summary>The percentage of the owner's physical attack that a shot deals.</summary>
    public int pdp { get; set; }

    public Vector2 GetMuzzlePosition() => m_ShootPoint?.position ?? node.position;

    public Orientation GetMuzzleRotation() => m_ShootPoint?.rotation ?? default;

    public void AimAndShoot(BattleUnit target) => AimAndShootAsync(target).Forget();

    protected override void OnInit() => m_ShootPoint = WeaponPoint.Find(animator, BattleUnit.SHOOT_POINT_NAME);

    protected SkillExtraInfo CreateAttack() => SkillExtraInfo.Create(pdp, 0, DamageType.Physical);

    /// <summary>Aims and fires up to the muzzle flash, and answers where the bullets start.</summary>
    protected async Task<Vector2> OpenFireAsync(BattleUnit target)
    {
        AimAndShoot(target);
        await animator.WaitForShoot();
        destroyToken.ThrowIfCancellationRequested();

        var muzzle = GetMuzzlePosition();
        executer.SpawnEffect(AttackEffects.commonShoot.use, muzzle, GetMuzzleRotation(), FLASH_LIFETIME);
        return muzzle;
    }

    /// <summary>Flies one bullet and rolls its damage, which the caller applies.</summary>
    protected async Task<DamageInfo> FlyBulletAsync(Vector2 muzzle, BattleUnit target, SkillExtraInfo attack)
    {
        await executer.FireBulletAsync(AttackEffects.commonShoot.bullet, muzzle, target.GetHitPosition(), BULLET_SPEED);
        return BattleExecuter.CalculateDamage(attack, owner, target) with { effects = AttackEffects.commonShoot };
    }

    private async Task AimAndShootAsync(BattleUnit target)
    {
        await owner.Animate(animator.AimAlong(target.moveableTransform.position - node.position));
        var shot = animator.Play(AnimationType.Shoot, executer.timeScale);
        await owner.Delay((int)(shot.animation.duration * 1000));
        animator.EndAim();
    }
}
