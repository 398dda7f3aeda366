namespace Frostline.Engine;

/// <summary>One playing (or queued) animation of a track.</summary>
public sealed class TrackEntry(Skeleton skeleton, SkeletonAnimation animation, bool loop)
{
    public SkeletonAnimation animation { get; } = animation;

    public bool loop { get; } = loop;

    /// <summary>0 holds the pose, for a caller that drives <see cref="trackTime"/> itself.</summary>
    public float timeScale { get; set; } = 1;

    public float mixDuration { get; set; } = AnimationState.DefaultMix;

    /// <summary>Seconds played. Setting it seeks without raising the events in between.</summary>
    public float trackTime
    {
        get;
        set
        {
            field = value;
            skeleton.Invalidate();
        }
    }

    /// <summary>True once it has played to its end (never, if it loops) or was replaced.</summary>
    public bool hasEnded { get; internal set; }

    internal bool hasAdvanced { get; set; }

    internal float animationTime =>
        loop && animation.duration > 0 ? trackTime % animation.duration : Math.Min(trackTime, animation.duration);
}
