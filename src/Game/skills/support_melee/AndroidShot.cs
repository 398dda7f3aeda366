namespace Frostline.Game;

/// <summary>The android line's shot: a flash at the muzzle and the unit's own bullet flown straight to the target.</summary>
public static class AndroidShot
{
    public const float BULLET_SPEED = 25;
    private const float FLASH_LIFETIME = 1;

    /// <summary>
    /// The aim and the shot play on by themselves. Without a bullet of its own there is no flight, and the hit comes at
    /// once, as with a normal attack.
    /// </summary>
    public static async Task FlyAsync(BattleUnit user, BattleUnit target, string? flashFx, string? bulletFx)
    {
        if (user.attackType == AttackType.Ranged) user.AimAndShoot(target);
        else user.Play(user.attackAnimation);

        var muzzle = user.GetMuzzlePosition();
        user.battleExecuter.SpawnEffect(flashFx, muzzle, FLASH_LIFETIME);
        await user.battleExecuter.FireBulletAsync(bulletFx, muzzle, target.GetHitPosition(), BULLET_SPEED);
    }
}
