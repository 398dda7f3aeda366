namespace Frostline.Engine;

/// <summary>
/// Runs one graph while its node is on: from the beginning each time the node is switched on, stopped when it is switched
/// off or destroyed. The first tick comes a frame after the start, so that what switched it on has finished first.
/// When the graph stops or ends, the undo steps of its tasks run.
/// </summary>
public sealed class GraphRunner(string graphAddress) : Component
{
    private readonly GraphAsset? m_Asset;
    private GraphNode? m_Root;
    private GraphContext? m_Context;
    private long m_StartFrame;

    /// <summary>Runs a graph that is not in the catalogue, such as one made on the spot.</summary>
    public GraphRunner(GraphAsset asset) : this(asset.name) => m_Asset = asset;

    public string graphAddress { get; } = graphAddress;

    public bool isRunning => m_Context is { isRunning: true };

    public GraphContext? context => m_Context;

    /// <summary>Raised with the graph's answer when it has run to its end.</summary>
    public event Action<NodeStatus>? OnFinished;

    protected override void OnEnable()
    {
        var asset = m_Asset;
        if (asset == null && !Assets.TryLoad(graphAddress, out asset))
        {
            Log.Error($"Missing {nameof(GraphAsset)} \"{graphAddress}\".");
            return;
        }

        try
        {
            (m_Root, m_Context) = asset.Instantiate();
        }
        catch (GraphFormatException exception)
        {
            Log.Error(exception.Message);
            return;
        }

        m_Context.isRunning = true;
        m_StartFrame = Time.frameCount;
    }

    protected internal override void Update()
    {
        if (m_Root == null || m_Context is not { isRunning: true } context || Time.frameCount <= m_StartFrame) return;

        NodeStatus status;
        try
        {
            status = m_Root.Tick(context);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            status = NodeStatus.Failure;
        }

        if (status == NodeStatus.Running) return;

        End();
        OnFinished?.Invoke(status);
    }

    protected override void OnDisable() => End();

    private void End()
    {
        if (m_Context is not { isRunning: true } context) return;

        m_Root?.Stop(context);
        context.isRunning = false;
        context.RunUndo();
    }
}
