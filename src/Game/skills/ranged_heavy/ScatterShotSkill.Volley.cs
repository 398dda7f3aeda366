/*
 * Fires the whole volley from one aim and one attack animation. Execute picks the targets, sends
 * the surplus bullets to the ground through ShootMiss, then starts a ShootAction for each target
 * together. It is static and takes its attack and hit callback as arguments, so it needs no skill
 * instance.
 */
namespace Frostline.Game;

public sealed partial class ScatterShotSkill
{
    private const float FLIGHT_DURATION = 0.35f;
    private const float STRAY_DURATION = 0.5f;
    private const string ROCKET_MUZZLE_FX = "RocketMuzzleFX";

    /// <summary>One bullet each at up to <paramref name="targetCount"/> random enemies; the surplus drops into the snow.</summary>
    public static async Task Execute(
        BattleUnit user, int targetCount, SkillExtraInfo extraInfo, BattleUnit.SingleTargetDelegate? onHitCallback)
    {
        var targets = CommonUtils.RandomElements(user.LivingEnemies(), targetCount);
        if (targets.Count == 0) return;

        await user.Cast();
        // Only the first target is aimed at; the other bullets leave from the same muzzle point,
        // read while the weapon is still raised.
        await user.BeginAim(targets[0]);
        user.Play(user.attackAnimation);
        var muzzle = user.GetMuzzlePosition();
        user.battleExecuter.SpawnEffect(ROCKET_MUZZLE_FX, muzzle, user.GetMuzzleRotation(), 1);
        user.EndAim();

        // With targetCount 5 and three enemies living, i runs over 3 and 4, so two bullets go
        // astray.
        for (var i = targets.Count; i < targetCount; i++) ShootMiss(user, muzzle);
        await targets.StartAllAwaitLast(target => ShootAction(user, target, muzzle, extraInfo, onHitCallback));
        await user.Delay(100);
    }

    private static async Task ShootAction(
        BattleUnit user, BattleUnit target, Vector2 muzzle, SkillExtraInfo extraInfo, BattleUnit.SingleTargetDelegate? onHit)
    {
        if (user.battleExecuter.SpawnEffect(user.effects.bullet, muzzle) is { } bullet)
        {
            await user.Animate(bullet.TweenPosition(target.GetHitPosition(), FLIGHT_DURATION).Eased(Ease.Linear));
            EffectFactory.Despawn(bullet);
        }

        var damage = extraInfo.Roll(user, target);
        await target.ApplyDamage(damage);
        // The callback runs after the damage, and only for a roll that hit.
        if (damage.isHit) onHit?.Invoke(user, target);
    }

    private static void ShootMiss(BattleUnit user, Vector2 muzzle)
    {
        // Blue strays land to the right of the shooter, others to the left.
        var side = user.unitForce == UnitForce.Blue ? 1 : -1;
        var ground = user.node.position + new Vector2(side * Rng.Range(0.5f, 1.5f), Rng.Range(-1, -0.2f));

        // Taken away on landing, or an idle battle would gather stray bullets for hours.
        var bullet = user.battleExecuter.SpawnEffect(user.effects.bullet, muzzle, STRAY_DURATION);
        // The path bends through the midpoint raised by one unit, and is not awaited, so strays do
        // not hold up the volley.
        bullet?.TweenPath([(muzzle + ground) / 2 + Vector2.UnitY, ground], STRAY_DURATION);
    }
}
