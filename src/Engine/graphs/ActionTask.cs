namespace Frostline.Engine;

/// <summary>
/// A step that a game plugs into its graphs. It starts when its node runs, may be updated each frame, ends with success
/// or failure, and is stopped when it ends or when its graph leaves it. Its fields are filled from the graph file by name.
/// </summary>
public abstract class ActionTask
{
    private NodeStatus m_Status;
    private CancellationTokenSource? m_Stopping;

    public GraphContext graph { get; internal set; } = null!;

    public bool isRunning { get; private set; }

    /// <summary>Seconds since the start, in the graph's time.</summary>
    public float elapsedTime { get; private set; }

    /// <summary>Cancelled when the action stops, so that its awaited work ends with it.</summary>
    protected CancellationToken stopToken => m_Stopping?.Token ?? CancellationToken.None;

    /// <summary>Ends the action; later calls, and calls after it was stopped, do nothing.</summary>
    public void EndAction(bool success = true)
    {
        if (!isRunning) return;

        m_Status = success ? NodeStatus.Success : NodeStatus.Failure;
        Finish();
    }

    internal void Begin()
    {
        (isRunning, elapsedTime, m_Status) = (true, 0, NodeStatus.Running);
        m_Stopping = new CancellationTokenSource();
        Log.Guard(() => OnExecute());
    }

    internal NodeStatus Advance(float deltaTime)
    {
        if (!isRunning) return m_Status;

        elapsedTime += deltaTime;
        Log.Guard(() => OnUpdate());
        return isRunning ? NodeStatus.Running : m_Status;
    }

    internal NodeStatus status => isRunning ? NodeStatus.Running : m_Status;

    /// <summary>The graph left the action before it ended.</summary>
    internal void Interrupt()
    {
        if (!isRunning) return;

        m_Status = NodeStatus.Failure;
        Finish();
    }

    protected virtual void OnExecute() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the end, and when the graph leaves the action early: undo what must not outlive it.</summary>
    protected virtual void OnStop() { }

    /// <summary>Starts awaited work that ends the action with its answer; a failure is logged and fails the action.</summary>
    protected void Run(Func<Task<bool>> work) => RunAsync(work).Forget();

    private async Task RunAsync(Func<Task<bool>> work)
    {
        bool success;
        try
        {
            success = await work();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            success = false;
        }

        EndAction(success);
    }

    private void Finish()
    {
        isRunning = false;
        m_Stopping?.Cancel();
        m_Stopping = null;
        Log.Guard(() => OnStop());
    }
}

/// <summary>Runs an action task.</summary>
public sealed class ActionNode(ActionTask task) : GraphNode
{
    public ActionTask task { get; } = task;

    protected override void OnEnter(GraphContext context)
    {
        task.graph = context;
        task.Begin();
    }

    protected override NodeStatus OnTick(GraphContext context)
    {
        var status = task.status == NodeStatus.Running ? task.Advance(context.deltaTime) : task.status;
        if (status == NodeStatus.Failure) Log.Warning($"Graph {context.graphName}: {label ?? task.GetType().Name} failed.");
        return status;
    }

    protected override void OnStop(GraphContext context) => task.Interrupt();
}
