namespace Frostline.Game;

/// <summary>An engineer's own small turret: it shoots only when ordered, and may feed the engineer's anger.</summary>
public sealed class BE_SimpleAttackDevice : ShootingEntity
{
    private const int ANGER_CHANCE = 30;

    /// <summary>At the engineer's back, where they are part of her figure.</summary>
    private static readonly Vector2[] s_AnchoredPositions = [new(-80, 10), new(-50, -20), new(-40, 40)];

    protected override IReadOnlyList<Vector2> entityAnchoredPositions => s_AnchoredPositions;

    public override Task OnSpawn()
    {
        UpdateAnchoredPosition();
        TakeOverPlace();
        return Task.CompletedTask;
    }

    public async Task Attack(BattleUnit target, bool skipDead)
    {
        var (attack, targetLife) = (CreateAttack(), target.lifetime);
        var muzzle = await OpenFireAsync(target);
        var damage = await FlyBulletAsync(muzzle, target, attack);
        if (targetLife.IsCancellationRequested || isDestroyed) return;

        if (CommonUtils.HitProbability(ANGER_CHANCE)) owner.behaviourRunner.anger++;
        await target.ApplyDamage(damage with { skipDead = skipDead });
    }

    protected override Task OnExecute() => Task.CompletedTask;
}
