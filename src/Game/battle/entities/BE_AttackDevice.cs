/*
 * Picks a random living enemy, fires, and applies the damage rolled after the bullet's flight;
 * with no living enemy it ends at once.
 */
namespace Frostline.Game;

/// <summary>A turret that shoots one random enemy.</summary>
public sealed class BE_AttackDevice : ShootingEntity
{
    protected override async Task OnExecute()
    {
        if (owner.LivingEnemies().RandomElement() is not { } target) return;

        var attack = CreateAttack();
        var muzzle = await OpenFireAsync(target);
        await target.ApplyDamage(await FlyBulletAsync(muzzle, target, attack));
    }
}
