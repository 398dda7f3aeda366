namespace Frostline.Game;

// A battle hangs if one of these waits does, so each also ends when its event can no longer come.
public partial class SimpleSkeletonAnimator
{
    private readonly List<(string eventName, TaskCompletionSource done)> m_Waits = [];
    private AnimationState? m_Watched;

    /// <summary>The attack or shot under way whose event is still to come. Without one, a wait is for the next.</summary>
    private TrackEntry? m_Strike;
    private bool m_IsStrikeMissing;

    public Task WaitForAttack() => WaitFor(ATTACK_EVENT);

    public Task WaitForShoot() => WaitFor(SHOOT_EVENT);

    protected override void OnDisable() => EndStrike();

    private Task WaitFor(string eventName)
    {
        if (!isActiveAndEnabled) return Task.CompletedTask;

        Watch(animationState);
        var done = new TaskCompletionSource();
        m_Waits.Add((eventName, done));
        if (m_IsStrikeMissing) EndStrike();
        return done.Task;
    }

    private void FollowStrike(AnimationType type, TrackEntry entry, bool exists)
    {
        if (type is not (AnimationType.Attack or AnimationType.DoubleAttack or AnimationType.Shoot or AnimationType.DoubleShoot))
        {
            return;
        }

        Watch(animationState);
        (m_Strike, m_IsStrikeMissing) = (entry, !exists);
        if (!exists && m_Waits.Count > 0) EndStrike();
    }

    private void Watch(AnimationState state)
    {
        if (m_Watched == state) return;

        if (m_Watched != null)
        {
            m_Watched.OnEvent -= OnAnimationEvent;
            m_Watched.OnEnd -= OnAnimationEnd;
        }
        (m_Watched, m_Strike, m_IsStrikeMissing) = (state, null, false);
        state.OnEvent += OnAnimationEvent;
        state.OnEnd += OnAnimationEnd;
    }

    private void OnAnimationEvent(TrackEntry entry, string eventName)
    {
        if (eventName is not (ATTACK_EVENT or SHOOT_EVENT)) return;

        // A wait for the other event stays with this strike and is let go at its end.
        var awaitsOther = m_Waits.Count > 0 && m_Waits[0].eventName != eventName;
        if (!awaitsOther) EndStrike();
    }

    private void OnAnimationEnd(TrackEntry entry)
    {
        if (entry == m_Strike) EndStrike();
    }

    private void EndStrike()
    {
        (m_Strike, m_IsStrikeMissing) = (null, false);
        if (m_Waits.Count == 0) return;

        // Those who resume may wait again at once.
        var ended = m_Waits.ToArray();
        m_Waits.Clear();
        foreach (var wait in ended) wait.done.TrySetResult();
    }
}
