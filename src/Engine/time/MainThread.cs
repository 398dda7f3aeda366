using System.Collections.Concurrent;

namespace Frostline.Engine;

/// <summary>Brings continuations from other threads back into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> m_Posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => m_Posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What is posted meanwhile waits for the next frame, so a loop that keeps yielding cannot stop this one.</summary>
    public void Drain()
    {
        for (var left = m_Posted.Count; left > 0 && m_Posted.TryDequeue(out var work); left--)
        {
            Log.Guard(static posted => posted.callback(posted.state), work);
        }
    }
}
