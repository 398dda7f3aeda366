namespace Frostline.Game;

/// <summary>Bullets, rockets and shells: what flies from a muzzle to a point, and is taken away when it gets there.</summary>
public static partial class Ballistics
{
    public const float FLASH_LIFETIME = 0.5f;

    /// <summary>The muzzle flash, then the bullet to the aim point. False when there was no bullet to fly.</summary>
    /// <param name="speed">World units per second.</param>
    public static async Task<bool> FireBulletAsync(BattleUnit user, string? bulletName, Vector2 aim, float speed)
    {
        var muzzle = user.GetMuzzlePosition();
        user.battleExecuter.SpawnEffect(user.effects.use, muzzle, user.GetMuzzleRotation(), FLASH_LIFETIME);
        if (user.battleExecuter.SpawnEffect(bulletName, muzzle) is not { } bullet) return false;

        await FlyAsync(user, bullet, aim, speed);
        return true;
    }

    /// <summary>A straight flight at a steady speed, at the battle's pace; the projectile goes back to its pool at the end.</summary>
    public static async Task FlyAsync(BattleUnit user, Node projectile, Vector2 to, float speed)
    {
        try
        {
            await user.Animate(projectile.TweenPosition(to, speed).BySpeed().Eased(Ease.Linear));
        }
        finally
        {
            EffectFactory.Despawn(projectile);
        }
    }

    /// <summary>Turns an effect whose length lies along its x axis to point from one unit towards another.</summary>
    public static Orientation Towards(BattleUnit from, BattleUnit to) =>
        Orientation.Along(to.node.position - from.node.position);

    /// <summary>The aimed shot of the gunners: aim and fire at the target, and fly the bullet to a point fixed beforehand.</summary>
    public static async Task<bool> AimedShotAsync(BattleUnit user, BattleUnit target, string bulletName, float speed, Vector2 aim)
    {
        user.AimAndShoot(target);
        await user.animator.WaitForShoot();
        return await FireBulletAsync(user, bulletName, aim, speed);
    }

    /// <summary>The user's attack animation, and its shot event.</summary>
    public static Task ShootAsync(BattleUnit user)
    {
        user.Play(user.attackAnimation);
        return user.animator.WaitForShoot();
    }

    /// <summary>The enemy side's column of a row.</summary>
    public static int EnemyColumn(this BattleUnit user, RowType row) => BattleExecuter.Column(user.unitForce.Opposite(), row);
}
