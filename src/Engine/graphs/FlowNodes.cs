namespace Frostline.Engine;

/// <summary>Runs its children one after another; the first that fails fails it.</summary>
public sealed class SequenceNode(IReadOnlyList<GraphNode> children) : GraphNode
{
    private int m_Index;

    public IReadOnlyList<GraphNode> children { get; } = children;

    protected override void OnEnter(GraphContext context) => m_Index = 0;

    protected override NodeStatus OnTick(GraphContext context)
    {
        for (; m_Index < children.Count; m_Index++)
        {
            var status = children[m_Index].Tick(context);
            if (status != NodeStatus.Success) return status;
        }

        return NodeStatus.Success;
    }

    protected override void OnStop(GraphContext context)
    {
        if (m_Index < children.Count) children[m_Index].Stop(context);
    }
}

/// <summary>Tries its children one after another; the first that succeeds makes it succeed.</summary>
public sealed class SelectNode(IReadOnlyList<GraphNode> children) : GraphNode
{
    private int m_Index;

    protected override void OnEnter(GraphContext context) => m_Index = 0;

    protected override NodeStatus OnTick(GraphContext context)
    {
        for (; m_Index < children.Count; m_Index++)
        {
            var status = children[m_Index].Tick(context);
            if (status != NodeStatus.Failure) return status;
        }

        return NodeStatus.Failure;
    }

    protected override void OnStop(GraphContext context)
    {
        if (m_Index < children.Count) children[m_Index].Stop(context);
    }
}

/// <summary>Tests its condition once, as it is entered, and runs one of two branches; a missing branch succeeds.</summary>
public sealed class BranchNode(GraphCondition condition, GraphNode? then, GraphNode? otherwise) : GraphNode
{
    private GraphNode? m_Taken;

    protected override void OnEnter(GraphContext context) => m_Taken = condition.Check(context) ? then : otherwise;

    protected override NodeStatus OnTick(GraphContext context) => m_Taken?.Tick(context) ?? NodeStatus.Success;

    protected override void OnStop(GraphContext context) => m_Taken?.Stop(context);
}

/// <summary>Succeeds once its condition holds, tested every frame; with a limit it fails when the limit passes first.</summary>
public sealed class WaitUntilNode(GraphCondition condition, float? timeout) : GraphNode
{
    private float m_Waited;

    protected override void OnEnter(GraphContext context) => m_Waited = 0;

    protected override NodeStatus OnTick(GraphContext context)
    {
        if (condition.Check(context)) return NodeStatus.Success;

        m_Waited += context.deltaTime;
        return timeout is { } limit && m_Waited >= limit ? NodeStatus.Failure : NodeStatus.Running;
    }
}

/// <summary>Answers its condition at once.</summary>
public sealed class CheckNode(GraphCondition condition) : GraphNode
{
    protected override NodeStatus OnTick(GraphContext context) =>
        condition.Check(context) ? NodeStatus.Success : NodeStatus.Failure;
}

/// <summary>Waits a number of seconds of the graph's time.</summary>
public sealed class WaitNode(float seconds) : GraphNode
{
    private float m_Waited;

    protected override void OnEnter(GraphContext context) => m_Waited = 0;

    protected override NodeStatus OnTick(GraphContext context)
    {
        m_Waited += context.deltaTime;
        return m_Waited >= seconds ? NodeStatus.Success : NodeStatus.Running;
    }
}

/// <summary>Writes a value into a variable.</summary>
public sealed class SetVariableNode(string variable, object? value) : GraphNode
{
    protected override NodeStatus OnTick(GraphContext context)
    {
        context.Write(variable, value);
        return NodeStatus.Success;
    }
}

/// <summary>Switches a node of the stage, found by its path, on or off. A missing node fails.</summary>
public sealed class SetActiveNode(string path, bool active) : GraphNode
{
    protected override NodeStatus OnTick(GraphContext context)
    {
        if (Stage.current.root.Find(path) is not { } target)
        {
            Log.Warning($"Graph {context.graphName}: no node at \"{path}\".");
            return NodeStatus.Failure;
        }

        target.SetActive(active);
        return NodeStatus.Success;
    }
}

/// <summary>Always succeeds, whatever its child answered: for steps that may fail without ending the graph.</summary>
public sealed class OptionalNode(GraphNode child) : GraphNode
{
    protected override NodeStatus OnTick(GraphContext context) =>
        child.Tick(context) == NodeStatus.Running ? NodeStatus.Running : NodeStatus.Success;

    protected override void OnStop(GraphContext context) => child.Stop(context);
}

/// <summary>
/// Runs its child while holding a lock that only one graph at a time may hold, and waits for it first. Guides that might
/// become due in the same frame take turns this way instead of pointing at two things at once.
/// </summary>
public sealed class ExclusiveNode(string lockName, GraphNode child) : GraphNode
{
    private static readonly Dictionary<string, GraphContext> s_Holders = [];

    public static bool IsHeld(string lockName) => s_Holders.ContainsKey(lockName);

    protected override NodeStatus OnTick(GraphContext context)
    {
        if (s_Holders.TryGetValue(lockName, out var holder) && holder != context)
        {
            if (holder.isRunning) return NodeStatus.Running;

            s_Holders.Remove(lockName);
        }

        s_Holders[lockName] = context;
        var status = child.Tick(context);
        if (status != NodeStatus.Running) Release(context);
        return status;
    }

    protected override void OnStop(GraphContext context)
    {
        child.Stop(context);
        Release(context);
    }

    private void Release(GraphContext context)
    {
        if (s_Holders.TryGetValue(lockName, out var holder) && holder == context) s_Holders.Remove(lockName);
    }
}

/// <summary>Runs its child again and again, one run a frame at most, until its condition holds before a run.</summary>
public sealed class RepeatUntilNode(GraphNode child, GraphCondition condition) : GraphNode
{
    private long m_LastStartFrame = -1;

    protected override void OnEnter(GraphContext context) => m_LastStartFrame = -1;

    protected override NodeStatus OnTick(GraphContext context)
    {
        if (!child.isRunning)
        {
            if (condition.Check(context)) return NodeStatus.Success;
            if (m_LastStartFrame == Time.frameCount) return NodeStatus.Running;

            m_LastStartFrame = Time.frameCount;
        }

        child.Tick(context);
        return NodeStatus.Running;
    }

    protected override void OnStop(GraphContext context) => child.Stop(context);
}
