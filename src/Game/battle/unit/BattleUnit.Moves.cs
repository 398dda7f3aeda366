namespace Frostline.Game;

public sealed partial class BattleUnit
{
    /// <summary>How far from its target a melee unit stands, in world units.</summary>
    public const float STRIKE_DISTANCE = 0.9f;

    private const float CAST_FX_LIFETIME = 0.6f;
    private const int CAST_MS = 300;

    public FaceDirection GetTargetDirection(Vector2 targetPos) =>
        m_AnimatorRoot.position.X > targetPos.X ? FaceDirection.Left : FaceDirection.Right;

    public void ReverseFaceDirection() => faceDirection = faceDirection.Reverse();

    /// <summary>Leaves the cell, and is drawn in front of every resting unit until <see cref="Return"/>.</summary>
    public Task MoveTo(Vector2 position, float speed = MOVE_SPEED)
    {
        if (lifetime.IsCancellationRequested) return Task.FromCanceled(lifetime);

        node.SetParent(battleExecuter.actionLayer, keepWorldPose: true);
        return Walk(position, speed, Ease.OutCirc);
    }

    public Task MoveTo(BattleUnit target, float speed = MOVE_SPEED) => MoveBeside(target, STRIKE_DISTANCE, speed);

    public Task MoveToBehind(BattleUnit target, float speed = MOVE_SPEED) => MoveBeside(target, -STRIKE_DISTANCE, speed);

    public async Task Return(float speed = MOVE_SPEED)
    {
        await Walk(locationTransform.position, speed, Ease.InOutCubic);

        // Snapped, because the whole view may have slid while the unit was away.
        node.SetParent(locationTransform);
        node.anchoredPosition = m_AnimatorRoot.anchoredPosition = Vector2.Zero;
        faceDirection = initFaceDirection;
    }

    public Task<bool> BeginAim(BattleUnit target) => BeginAim(target.moveableTransform.position);

    /// <summary>Holds the weapon towards a point until <see cref="EndAim"/>. False for a unit that does not shoot.</summary>
    public async Task<bool> BeginAim(Vector2 targetPosition)
    {
        if (attackType != AttackType.Ranged)
        {
            Log.Error($"单位[{unitName}]无法进行瞄准");
            return false;
        }

        await Animate(animator.AimAlong(targetPosition - m_AnimatorRoot.position));
        return true;
    }

    public void EndAim() => animator.EndAim();

    public void AimAndShoot(BattleUnit target) => AimAndShoot(target.moveableTransform.position);

    /// <summary>Runs on by itself; the caller awaits the animator's shoot event.</summary>
    public void AimAndShoot(Vector2 targetPosition) => AimAndShootAsync(targetPosition).Forget();

    public Task Cast(string castFx = DEFAULT_CAST_FX)
    {
        battleExecuter.SpawnEffect(castFx, m_WeaponPoint?.position ?? m_AnimatorRoot.position, CAST_FX_LIFETIME);
        Play(AnimationType.Cast);
        return Delay(CAST_MS);
    }

    private Task Walk(Vector2 position, float speed, Ease ease)
    {
        faceDirection = GetTargetDirection(position);
        return Animate(m_AnimatorRoot.TweenPosition(position, speed).BySpeed().Eased(ease));
    }

    private async Task MoveBeside(BattleUnit target, float distance, float speed)
    {
        await MoveTo(target.moveableTransform.position + distance * target.forward, speed);
        faceDirection = GetTargetDirection(target.node.position);
    }

    private async Task AimAndShootAsync(Vector2 targetPosition)
    {
        var isAiming = await BeginAim(targetPosition);
        var shot = Play(attackAnimation);
        if (!isAiming) return;

        await Delay((int)(shot.animation.duration * 1000));
        EndAim();
    }
}
