/*
 * Turns waits for a game time, a real time, a frame number or a condition into tasks that Poll
 * completes. An Add method stores an entry with its own completion source, and Poll tests the
 * entries in the order they were added, dropping those that finished, failed or were cancelled.
 * External work sits in a second list too, so that BlockOnExternalWork can wait for it, and leaves
 * that list through the condition of its own wait.
 */
namespace Frostline.Engine;

/// <summary>The waits in progress.</summary>
internal sealed class WaitList
{
    private readonly List<Entry> m_Entries = [];
    private readonly List<Task> m_ExternalWork = [];

    public enum Kind
    {
        GameTime,
        RealTime,
        Frame,
        Condition,
    }

    public bool hasExternalWork => m_ExternalWork.Count > 0;

    public Task Add(Kind kind, double due, CancellationToken token) => Add(new Entry(kind, due, null, token, new()));

    public Task Add(Func<bool> condition, CancellationToken token) => Add(new Entry(Kind.Condition, 0, condition, token, new()));

    public Task AddExternal(Task work)
    {
        m_ExternalWork.Add(work);

        // Not before the next frame even when the work is quick, or its speed would decide the order of the game.
        var startFrame = Time.frameCount;
        // Remove comes last because it must run only once the work has ended, and it returns true
        // then, which ends the wait. Failed work counts as ended too; its exception stays on the
        // work itself.
        return Add(() => Time.frameCount > startFrame && work.IsCompleted && m_ExternalWork.Remove(work), default);
    }

    public void BlockOnExternalWork()
    {
        // Failed or cancelled work does not throw here, so the loop reaches the rest. The list is
        // left as it is, for the conditions in Poll to empty.
        foreach (var work in m_ExternalWork) work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }

    /// <summary>Waits that begin during the poll are first tested in the next frame.</summary>
    public void Poll()
    {
        // Completing a task can run its continuation at once, which may add entries, so the count
        // is fixed first. With 5 entries of which 2 end, kept is 3 and RemoveRange(3, 2) moves an
        // entry added meanwhile from index 5 to 3.
        var (count, kept) = (m_Entries.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var entry = m_Entries[i];
            if (!TryFinish(entry)) m_Entries[kept++] = entry;
        }

        m_Entries.RemoveRange(kept, count - kept);
    }

    private Task Add(Entry entry)
    {
        if (entry.token.IsCancellationRequested) return Task.FromCanceled(entry.token);

        m_Entries.Add(entry);
        return entry.completion.Task;
    }

    private static bool TryFinish(in Entry entry)
    {
        // Cancellation is tested first, so a wait that is both due and cancelled ends as
        // cancelled.
        if (entry.token.IsCancellationRequested) return entry.completion.TrySetCanceled(entry.token);

        try
        {
            var isOver = entry.kind switch
            {
                Kind.GameTime => Time.time + Time.Tolerance >= entry.due,
                Kind.RealTime => Time.unscaledTime + Time.Tolerance >= entry.due,
                Kind.Frame => Time.frameCount >= entry.due,
                _ => entry.condition!(),
            };
            return isOver && entry.completion.TrySetResult();
        }
        catch (Exception exception)
        {
            return entry.completion.TrySetException(exception);
        }
    }

    private readonly record struct Entry(
        Kind kind, double due, Func<bool>? condition, CancellationToken token, TaskCompletionSource completion);
}
