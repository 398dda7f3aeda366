using R3;

namespace Frostline.Engine;

/// <summary>Runs the observables that count frames (<c>EveryUpdate</c>, <c>TimerFrame</c>, ...) once a frame, after the updates.</summary>
internal sealed class FrameRunner(FrameClock clock) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> m_Items = [];

    public override long GetFrameCount() => clock.frameCount;

    public override void Register(IFrameRunnerWorkItem callback) => m_Items.Add(callback);

    /// <summary>What registers meanwhile first runs in the next frame.</summary>
    public void Run()
    {
        var (count, kept) = (m_Items.Count, 0);
        for (var i = 0; i < count; i++)
        {
            if (GoesOn(m_Items[i])) m_Items[kept++] = m_Items[i];
        }

        for (var i = count; i < m_Items.Count; i++) m_Items[kept++] = m_Items[i];
        m_Items.RemoveRange(kept, m_Items.Count - kept);
    }

    private bool GoesOn(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(clock.frameCount);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
