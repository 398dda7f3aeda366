namespace Frostline.Engine;

/// <summary>Plays a figure's animations on two tracks. Track 1 is added on top of track 0.</summary>
public sealed class AnimationState
{
    public const float DefaultMix = 0.08f;

    private readonly Skeleton m_Skeleton;
    private readonly Track[] m_Tracks;
    private readonly Pose m_Scratch;

    // Listeners start other animations, so they are told only after the tracks are consistent. No name means "ended".
    private readonly Queue<(TrackEntry entry, string? eventName)> m_Notices = [];

    internal AnimationState(Skeleton skeleton)
    {
        m_Skeleton = skeleton;
        m_Tracks = [new Track(skeleton.data), new Track(skeleton.data)];
        m_Scratch = new Pose(skeleton.data);
    }

    public event Action<TrackEntry, string>? OnEvent;

    /// <summary>Raised once for an entry, when it has played to its end or is replaced.</summary>
    public event Action<TrackEntry>? OnEnd;

    public TrackEntry? GetCurrent(int track) => m_Tracks[track].current;

    /// <summary>Replaces what the track plays and has queued. Throws for an animation that the figure lacks.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => Replace(m_Tracks[track], NewEntry(name, loop));

    /// <summary>Plays the animation after those that the track already has.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop)
    {
        if (m_Tracks[track].current == null) return SetAnimation(track, name, loop);

        var entry = NewEntry(name, loop);
        m_Tracks[track].queue.Enqueue(entry);
        return entry;
    }

    /// <summary>Fades the track's pose out.</summary>
    public void SetEmptyAnimation(int track, float mixDuration) =>
        Replace(m_Tracks[track], new TrackEntry(m_Skeleton, SkeletonAnimation.Empty, false) { mixDuration = mixDuration });

    public void ClearTracks()
    {
        foreach (var track in m_Tracks)
        {
            track.queue.Clear();
            Start(track, null);
        }
        Notify();
    }

    public void Update(float deltaTime)
    {
        foreach (var track in m_Tracks)
        {
            if (track.current is { } entry) Advance(track, entry, deltaTime);
        }
        Notify();
    }

    internal void Apply(Pose pose)
    {
        m_Tracks[0].Sample(pose);
        if (m_Tracks[1].current == null) return;

        m_Tracks[1].Sample(m_Scratch);
        pose.Add(m_Scratch);
    }

    private TrackEntry NewEntry(string name, bool loop) => new(m_Skeleton, m_Skeleton.data.FindAnimation(name)
        ?? throw new ArgumentException($"The figure \"{m_Skeleton.data.name}\" has no animation \"{name}\"."), loop);

    private TrackEntry Replace(Track track, TrackEntry entry)
    {
        track.queue.Clear();
        Start(track, entry);
        Notify();
        return entry;
    }

    private void Start(Track track, TrackEntry? entry)
    {
        track.Sample(m_Scratch);
        track.mixFrom.CopyFrom(m_Scratch);
        track.mixTime = track.current == null ? float.PositiveInfinity : 0;
        End(track.current);
        track.current = entry;
        m_Skeleton.Invalidate();
    }

    private void Advance(Track track, TrackEntry entry, float deltaTime)
    {
        var duration = entry.animation.duration;
        var from = entry.trackTime;
        var to = entry.trackTime = from + deltaTime * entry.timeScale;
        track.mixTime += deltaTime * Math.Max(1, entry.timeScale);

        // An event where the entry starts belongs to its first step; later, the end of a step holds the events it reaches.
        var isFirstStep = !entry.hasAdvanced;
        entry.hasAdvanced = true;
        var loops = entry.loop && duration > 0;
        foreach (var (time, name) in entry.animation.events)
        {
            var passed = loops
                ? MathF.Floor((to - time) / duration) > MathF.Floor((from - time) / duration)
                : from < time && time <= to;
            if (passed || (isFirstStep && time == from)) m_Notices.Enqueue((entry, name));
        }
        if (to < duration) return;

        if (track.queue.TryDequeue(out var next)) Start(track, next);
        else if (!loops) End(entry);
        // Wrapped, because a float that counts hours no longer resolves a frame.
        else entry.trackTime = to % duration;
    }

    private void End(TrackEntry? entry)
    {
        if (entry is not { hasEnded: false }) return;

        entry.hasEnded = true;
        m_Notices.Enqueue((entry, null));
    }

    private void Notify()
    {
        while (m_Notices.TryDequeue(out var notice))
        {
            if (notice.eventName == null) OnEnd?.Invoke(notice.entry);
            else OnEvent?.Invoke(notice.entry, notice.eventName);
        }
    }

    private sealed class Track(SkeletonData data)
    {
        public readonly Queue<TrackEntry> queue = [];
        public readonly Pose mixFrom = new(data);
        public TrackEntry? current;
        public float mixTime;

        public void Sample(Pose pose)
        {
            pose.Sample(current?.animation ?? SkeletonAnimation.Empty, current?.animationTime ?? 0);
            if (mixTime < current?.mixDuration) pose.BlendFrom(mixFrom, mixTime / current.mixDuration);
        }
    }
}
