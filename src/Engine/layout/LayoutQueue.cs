/*
 * Runs scheduled layouts in the order they were added, including those added during the flush, and
 * logs a failing one without stopping the rest.
 */
namespace Frostline.Engine;

/// <summary>The layouts that changed in this frame. With none, layout costs nothing.</summary>
internal sealed class LayoutQueue
{
    private const int MostPerFrame = 100_000;

    private readonly Queue<LayoutItem> m_Pending = new();

    public void Add(LayoutItem item) => m_Pending.Enqueue(item);

    public void Flush()
    {
        for (var done = 0; m_Pending.TryDequeue(out var item); done++)
        {
            Log.Guard(static next => next.RunScheduled(), item);
            // Past this limit, the remaining items stay queued for the next flush.
            if (done < MostPerFrame) continue;

            Log.Error($"The layout of \"{item.node.path}\" keeps changing itself.");
            return;
        }
    }
}
