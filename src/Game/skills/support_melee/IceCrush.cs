/*
 * Dashes to the nearest enemy and strikes it, then sends shards one after another to other enemies
 * drawn before the dash. The first blow is rolled from pdp and the shards from pdp2. With no other
 * enemies the loop is skipped, but the second shake and the return still follow.
 */
namespace Frostline.Game;

/// <summary>A blow that shatters the ice on the nearest enemy, whose shards then fly on to other random enemies.</summary>
public static class IceCrush
{
    private const string ICE_CRASH_FX = "IceCrashFX";
    private const string ICE_BREAK_FX = "IceBreakFX";
    private const string ICE_BREAK_HIT_FX = "IceBreakHitFX";
    private const float SHARD_DURATION = 0.5f;
    private const int SHARD_FLIGHT_MS = 300;
    private static readonly Shake s_CrushShake = new(0.3f, 8, 10);
    private static readonly Shake s_ShardShake = new(0.2f, 8, 10);

    /// <param name="shardCount">How many other enemies the shards seek, each at most once.</param>
    public static async Task CrushAsync(
        BattleUnit user, int pdp, int shardCount, int pdp2, DamageType damageType, int finalMs)
    {
        if (user.NearestEnemy() is not { } target) return;

        var others = user.OtherEnemies(target).RandomElements(shardCount);
        var executer = user.battleExecuter;
        await Melee.DashAsync(user, target);
        await Melee.SwingAsync(user);

        var damage = Attack.Physical(pdp, damageType).Roll(user, target);
        // Taken before the damage is applied, so the shards start where the target was struck,
        // whatever the blow does to it.
        var crashPoint = target.GetHitPosition();
        executer.SpawnEffect(ICE_CRASH_FX, crashPoint, 0.8f);
        await target.ApplyDamage(damage);
        s_CrushShake.Play(executer);

        var shardAttack = Attack.Physical(pdp2, damageType);
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            var shard = executer.SpawnEffect(ICE_BREAK_FX, crashPoint);
            _ = shard?.TweenPosition(other.GetHitPosition(), SHARD_DURATION).AtTimeScale(executer.timeScale);
            // The next step waits 300 ms while the shard's tween lasts 0.5 s, so the roll and the
            // burst come during the flight.
            await user.Delay(SHARD_FLIGHT_MS);

            var shardDamage = shardAttack.Roll(user, other);
            executer.SpawnEffect(ICE_BREAK_HIT_FX, other.moveableTransform.position, 0.5f);
            // Only the last shard's damage is waited for: with three others, i = 0 and 1 go
            // straight on to the next shard, and i = 2 holds back the return.
            await other.ApplyDamage(shardDamage).AwaitedIf(i == others.Count - 1);
            EffectFactory.Despawn(shard, 0.5f);
        }

        s_ShardShake.Play(executer);
        await Melee.ReturnAsync(user, finalMs);
    }
}
