namespace Frostline.Game;

/// <summary>An engineer's own small turret: it shoots only when ordered, and may feed the engineer's anger.</summary>
public sealed class BE_SimpleAttackDevice : ShootingEntity
{
    private const int ANGER_CHANCE = 30;
    private const int PLACE_BEHIND_OWNER = 2;
    private static readonly Vector2[] s_AnchoredPositions = [new(-80, 10), new(-50, -20), new(-40, 40)];

    protected override IReadOnlyList<Vector2> entityAnchoredPositions => s_AnchoredPositions;

    public override Task OnSpawn()
    {
        UpdateAnchoredPosition();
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

    /// <summary>
    /// The turrets keep their own places at the engineer's back, in turn, whatever stands near: they are part of her
    /// figure, and the formation keeps her neighbours clear of them. The third is drawn behind her.
    /// </summary>
    protected override (Vector2 offset, bool behindOwner) ChoosePlace()
    {
        var place = (owner.battleEntities.Count(entity => entity.GetType() == GetType()) - 1) % s_AnchoredPositions.Length;
        var spot = s_AnchoredPositions[place];
        // The places are given for an owner facing right: one facing left has them on its other side.
        return (owner.initFaceDirection == FaceDirection.Left ? spot with { X = -spot.X } : spot, place == PLACE_BEHIND_OWNER);
    }
}
