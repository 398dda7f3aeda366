/*
 * Drives its steps by calling Seek on each from its own Apply, at the sequence's time less the
 * step's start. Insert marks a tween as isInSequence, which makes the runner let go of it. Between
 * passes BeginPass finishes the steps still open and rewinds them all.
 */
namespace Frostline.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. It may loop, but not play backwards.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> m_Steps = [];
    private float m_LastStart;

    public Sequence(SceneObject? target = null) : base(target, 0) => ease = Ease.Linear;

    /// <summary>
    /// The old duration becomes the start before Insert extends it. After tweens of 2 and 3 seconds
    /// m_LastStart is 2 and duration 5, so a joined tween starts at 2.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(m_LastStart = duration, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(m_LastStart, tween);

    public Sequence AppendCallback(Action callback) => Append(Tweens.After(null, 0, callback));

    public Sequence Insert(float start, Tween tween)
    {
        tween.isInSequence = true;
        m_Steps.Add(new Step(start, tween));
        // The total is read now, so delay and loops have to be set on a tween before it is
        // inserted.
        duration = Math.Max(duration, start + tween.totalDuration);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    private protected override void BeginPass()
    {
        // A long frame may skip the end of a pass, so the open steps, callbacks included, are run
        // to their end before the rewind.
        Apply(1);
        RewindSteps();
    }

    private protected override void Apply(float progress)
    {
        // Kill with completion seeks a sequence that is already inactive, and its steps must still
        // run. Only a kill during the loop stops it.
        var wasActive = isActive;
        foreach (var step in m_Steps)
        {
            // A callback may kill the sequence.
            if (wasActive && !isActive) return;
            if (step.isDone || step.tween.target is { isDestroyed: true }) continue;

            // At the end infinity is passed, so that rounding cannot leave a step just short of
            // finishing.
            step.isDone = step.tween.Seek(progress < 1 ? progress * duration - step.start : double.PositiveInfinity);
        }
    }

    private void RewindSteps()
    {
        foreach (var step in m_Steps)
        {
            step.isDone = false;
            step.tween.Rewind();
        }
    }

    private sealed record Step(float start, Tween tween)
    {
        public bool isDone { get; set; }
    }
}
