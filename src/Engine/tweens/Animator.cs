namespace Frostline.Engine;

/// <summary>Plays one named state at a time.</summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    private bool m_IsLeaving;

    public AnimatorState? state { get; private set; }

    /// <summary>Passes of the present state so far; it goes on counting past 1.</summary>
    public float normalizedTime { get; private set; }

    public float speed { get; set; } = 1;

    public bool isUnscaled { get; set; }

    /// <summary>Leaves the present state, even when it is the same one, and starts the named state.</summary>
    public void Play(string name)
    {
        var next = Array.Find(states, candidate => candidate.name == name)
            ?? throw new ArgumentException($"\"{node.path}\" has no state \"{name}\".", nameof(name));

        // The exit hooks see where the animator goes. One that sends it elsewhere leaves no state a second time.
        var previous = state;
        (state, normalizedTime) = (next, 0);
        if (previous != null && !m_IsLeaving)
        {
            m_IsLeaving = true;
            try
            {
                foreach (var hook in previous.hooks) hook.OnStateExit(this);
            }
            finally
            {
                m_IsLeaving = false;
            }
        }

        if (state != next) return;

        next.Pose(0);
        foreach (var hook in next.hooks) hook.OnStateEnter(this);
    }

    protected internal override void Update()
    {
        if (state is not { } playing) return;

        var seconds = (isUnscaled ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        var wasOver = normalizedTime >= 1 && !playing.loops;
        normalizedTime = playing.length > 0 ? normalizedTime + seconds / playing.length : 1;
        if (!wasOver) playing.Pose(normalizedTime);

        for (var i = 0; i < playing.hooks.Count; i++) playing.hooks[i].OnStateUpdate(this);
        if (state == playing && normalizedTime >= 1 && playing.next != null) Play(playing.next);
    }
}
