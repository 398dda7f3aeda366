/*
 * Carries out the plain attack, either as a unit's skill through OnExecute at rate 1 or through
 * the static Execute methods with a caller's own rate. The damage is calculated first, then the
 * unit's attack animation selects the shooting or the striking sequence. Both sequences wait for
 * the animation, raise the normal attack trigger and end in LandAsync, which hands the damage to
 * the target.
 */
namespace Frostline.Game;

/// <summary>The plain attack: a melee unit walks up and strikes, a ranged one shoots from its cell.</summary>
public sealed class NormalAttackSkill : SkillBase
{
    public const float BULLET_SPEED = 25;
    private const float FLASH_LIFETIME = 0.5f;

    /// <summary>
    /// Empty because this skill takes its numbers from the caller's rate, not from its config row.
    /// </summary>
    public override void RefreshValues()
    {
    }

    public static SkillExtraInfo GetSkillExtraInfo(DamageType damageType, float damageRate)
    {
        // Percentages at rate 1, which add up to 100 for all damage types. A mixed attack at rate
        // 1.5 becomes 75 and 75; the casts below cut off any fraction.
        var (physical, energy) = damageType switch
        {
            DamageType.Energy => (0, 100),
            DamageType.Mixed => (50, 50),
            _ => (100, 0),
        };
        var attack = SkillExtraInfo.Create((int)(damageRate * physical), (int)(damageRate * energy), damageType);
        // GetBonusPercentage grants the skill damage boost only to damage that is not marked as a
        // normal attack.
        return attack with { isNormalAttack = true };
    }

    public static Task Execute(BattleUnit user, float damageRate, bool skipDead) =>
        Execute(user, user.battleExecuter.FindNearestEnemy(user), damageRate, skipDead);

    public static Task Execute(BattleUnit user, BattleUnit? target, float damageRate, bool skipDead)
    {
        // With no enemy left the attack ends at once and counts as completed.
        if (target is null) return Task.CompletedTask;

        // Calculated before any movement, so stat changes during the animation do not alter it.
        // Wards and percentage bonuses are still judged on landing, in ApplyDamage.
        var damage = BattleExecuter.CalculateDamage(GetSkillExtraInfo(user.damageType, damageRate), user, target);
        damage.skipDead = skipDead;
        // A unit with any other attack animation does nothing here.
        return user.attackAnimation switch
        {
            AnimationType.Shoot or AnimationType.DoubleShoot => ShootAsync(user, target, damage),
            AnimationType.Attack or AnimationType.DoubleAttack => StrikeAsync(user, target, damage),
            _ => Task.CompletedTask,
        };
    }

    protected override Task OnExecute(BattleUnit user) => Execute(user, 1, skipDead: false);

    private static async Task ShootAsync(BattleUnit user, BattleUnit target, DamageInfo damage)
    {
        // Taken before the wait, so the bullet flies to where the target was when the shot was
        // aimed.
        var hitPosition = target.GetHitPosition();
        user.AimAndShoot(target);
        await user.animator.WaitForShoot();
        user.TriggerNormalAttack(target);

        var muzzle = user.GetMuzzlePosition();
        user.battleExecuter.SpawnEffect(user.effects.use, muzzle, user.GetMuzzleRotation(), FLASH_LIFETIME);
        await user.battleExecuter.FireBulletAsync(user.effects.bullet, muzzle, hitPosition, BULLET_SPEED);
        await LandAsync(target, damage);
    }

    private static async Task StrikeAsync(BattleUnit user, BattleUnit target, DamageInfo damage)
    {
        await user.MoveTo(target);
        user.Play(user.attackAnimation);
        await user.animator.WaitForAttack();
        user.TriggerNormalAttack(target);

        user.battleExecuter.SpawnEffect(user.effects.use, user.GetAttackPosition(), user.facingRotation, FLASH_LIFETIME);
        await LandAsync(target, damage);

        // The unit walks back in both cases. With skipDead the task completes without waiting for
        // the walk, so the caller can go on sooner.
        if (damage.skipDead) user.Return().Forget();
        else await user.Return();
    }

    private static Task LandAsync(BattleUnit target, DamageInfo damage)
    {
        // The hit points drop during this call; the returned task covers the target's reaction.
        target.battleExecuter.ShakeScreen(0.1f, strength: 5, vibrato: 10);
        return target.ApplyDamage(damage);
    }
}
