/*
 * Keeps timers that fire only when Fire is called, measured against a time that the owner moves on
 * through now. CreateTimer adds to the list, and Fire runs what is due and then drops the
 * disposed. Timestamps follow now, while the date comes from WallClock.
 */
namespace Frostline.Engine;

/// <summary>Timers that fire inside the frame, so that observable intervals run on the engine's time and thread.</summary>
internal sealed class FrameTimers : TimeProvider
{
    private readonly List<FrameTimer> m_Timers = [];

    public double now { get; set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => WallClock.utcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        m_Timers.Add(timer);
        return timer;
    }

    public void Fire()
    {
        // The count is taken first, so a timer created by a callback waits for the next Fire.
        // Dispose only sets a flag, which keeps the indexes steady during the loop.
        for (int i = 0, count = m_Timers.Count; i < count; i++) m_Timers[i].FireIfDue();
        m_Timers.RemoveAll(static timer => timer.isDisposed);
    }

    private sealed class FrameTimer(FrameTimers owner, Action callback) : ITimer
    {
        private double m_Due;
        private double m_Period;

        public bool isDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            m_Due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : owner.now + dueTime.TotalSeconds;
            // Without a positive period the next due time becomes infinite after one firing, until
            // Change sets another.
            m_Period = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !isDisposed;
        }

        public void FireIfDue()
        {
            if (isDisposed || owner.now + Time.Tolerance < m_Due) return;

            // Ticks that a stall swallowed are dropped, not fired in a burst.
            m_Due += m_Period;
            // With a period of 1, a timer due at 1 and reached at 3.5 fires once and is next due
            // at 4.5.
            if (m_Due <= owner.now) m_Due = owner.now + m_Period;
            Log.Guard(callback);
        }

        public void Dispose() => isDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
