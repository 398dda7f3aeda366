namespace Frostline.Engine;

/// <summary>One node of a running graph. It is entered on its first tick, ticked until it ends, and stopped if left early.</summary>
public abstract class GraphNode
{
    private bool m_IsRunning;

    /// <summary>What the author called it, for the log.</summary>
    public string? label { get; init; }

    public bool isRunning => m_IsRunning;

    /// <summary>Runs the node for this frame. A node that ends at once answers in the same tick.</summary>
    public NodeStatus Tick(GraphContext context)
    {
        if (!m_IsRunning)
        {
            m_IsRunning = true;
            OnEnter(context);
        }

        var status = OnTick(context);
        if (status != NodeStatus.Running) m_IsRunning = false;
        return status;
    }

    /// <summary>Leaves a running node: whatever it started is stopped, and it starts afresh next time.</summary>
    public void Stop(GraphContext context)
    {
        if (!m_IsRunning) return;

        m_IsRunning = false;
        OnStop(context);
    }

    protected virtual void OnEnter(GraphContext context) { }

    protected abstract NodeStatus OnTick(GraphContext context);

    protected virtual void OnStop(GraphContext context) { }
}
