/*
 * Plays a figure's animations on track 0, finding each by the name of its enum value, and puts
 * idling in place of one the figure lacks. Play then hands attacks and shots to FollowStrike,
 * which ties them to the tasks from WaitForAttack and WaitForShoot. The skeleton and the animation
 * state are both reached through the one cached graphic, so changing that graphic changes what
 * every later call acts on.
 */
namespace Frostline.Game;

/// <summary>The view of a fighter: plays its named animations and turns it to face left or right.</summary>
public partial class SimpleSkeletonAnimator : Component
{
    public const string ATTACK_EVENT = "OnAttack";
    public const string SHOOT_EVENT = "OnShoot";
    public const string IDLE_STATE = "Idle";

    private const float SlowestIdle = 0.5f;
    private const float FastestIdle = 1.2f;

    /// <summary>
    /// A type without a row here, such as Attack, plays once and then returns to idle.
    /// </summary>
    private static readonly AnimationConfig[] s_AnimationConfigs =
    [
        new(AnimationType.Idle, isLoop: true, autoBackToIdle: false),
        new(AnimationType.Move, isLoop: true, autoBackToIdle: false),
        new(AnimationType.Dead, isLoop: false, autoBackToIdle: false),
    ];

    /// <summary>
    /// A subclass with several figures sets this to the one it shows; otherwise the getter below
    /// searches the children on first use, and again once the graphic is destroyed.
    /// </summary>
    protected SkeletonGraphic? m_SkeletonGraphic;

    public SkeletonGraphic skeletonGraphic => m_SkeletonGraphic is { isDestroyed: false } graphic
        ? graphic
        : m_SkeletonGraphic = node.GetInChildren<SkeletonGraphic>(includeInactive: true)
            ?? throw new InvalidOperationException($"\"{node.path}\" has no figure.");

    public Skeleton skeleton => skeletonGraphic.skeleton;

    public AnimationState animationState => skeletonGraphic.animationState;

    public float idleAnimationSpeed { get; set; } = 1;

    public FaceDirection faceDirection
    {
        get => node.flipped ? FaceDirection.Left : FaceDirection.Right;
        set => node.flipped = value == FaceDirection.Left;
    }

    /// <summary>
    /// Falls back to Idle when the track is empty or its animation's name is no enum value.
    /// </summary>
    public AnimationType currentAnimation =>
        Enum.TryParse<AnimationType>(animationState.GetCurrent(0)?.animation.name, out var type) ? type : AnimationType.Idle;

    public TrackEntry Play(AnimationType animationType, float timeScale = 1)
    {
        var name = Enum.GetName(animationType) ?? "";
        var exists = skeleton.data.FindAnimation(name) != null;
        if (!exists) Log.Error($"The figure \"{skeleton.data.name}\" has no animation \"{name}\".");

        var played = exists ? animationType : AnimationType.Idle;
        var config = FindConfig(played);
        var entry = animationState.SetAnimation(0, exists ? name : IDLE_STATE, config?.isLoop ?? false);
        // Only idling is varied by the figure's own speed: at 0.8 and a time scale of 2 it runs at
        // 1.6, while an attack runs at 2.
        entry.timeScale = played == AnimationType.Idle ? idleAnimationSpeed * timeScale : timeScale;

        // A waiter that this replacement let go may already have played something else.
        if (entry.hasEnded) return entry;

        if (config?.autoBackToIdle ?? true)
        {
            animationState.AddAnimation(0, IDLE_STATE, loop: true).timeScale = idleAnimationSpeed * timeScale;
        }
        // Gets the requested type, not the played one: a missing Attack still counts as a strike,
        // and its waits end at once instead of hanging.
        FollowStrike(animationType, entry, exists);
        return entry;
    }

    /// <summary>Keeps a row of fighters from breathing in step.</summary>
    public void RandomIdleAnimationSpeed() => idleAnimationSpeed = Rng.Range(SlowestIdle, FastestIdle);

    private static AnimationConfig? FindConfig(AnimationType type)
    {
        foreach (var config in s_AnimationConfigs)
        {
            if (config.animationType == type) return config;
        }
        return null;
    }
}
