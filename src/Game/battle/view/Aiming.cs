namespace Frostline.Game;

/// <summary>The aim pose of a shooting figure. The start of its "Aim" animation points up, the end down.</summary>
internal static class Aiming
{
    private const string AIM_ANIMATION = "Aim";
    private const int AIM_TRACK = 1;
    private const float AIM_DURATION = 0.2f;

    extension(SimpleSkeletonAnimator animator)
    {
        public Tween AimAlong(Vector2 direction)
        {
            var pose = animator.animationState.SetAnimation(AIM_TRACK, AIM_ANIMATION, loop: false);
            var duration = pose.animation.duration;
            pose.timeScale = 0;
            pose.trackTime = duration / 2;

            var fromUp = MathF.Atan2(MathF.Abs(direction.X), direction.Y) / MathF.PI;
            return Tweens.Value(animator, duration / 2, fromUp * duration, AIM_DURATION, time => pose.trackTime = time);
        }

        public void EndAim() => animator.animationState.SetEmptyAnimation(AIM_TRACK, AIM_DURATION);
    }
}
