namespace Frostline.Engine;

/// <summary>A behaviour or a picture on a node. It wakes when its node is first active on the stage.</summary>
public abstract class Component : SceneObject
{
    private Node? m_Node;
    private bool m_Enabled = true;

    public sealed override Node node => m_Node ?? throw new InvalidOperationException($"{GetType().Name} is on no node yet.");

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            RefreshState();
        }
    }

    public bool isActiveAndEnabled { get; private set; }

    public bool isAwake { get; private set; }

    /// <summary>False until the component is added to a node, so inside an object initialiser.</summary>
    protected bool isAttached => m_Node != null;

    internal bool hasStarted { get; private set; }

    internal FramePhases listedPhases { get; set; }

    public sealed override void Destroy()
    {
        if (isDestroyed) return;

        isDestroyed = true;
        RefreshState();
        if (isAwake) Run(static component => component.OnDestroy());
        EndLifetime();
        m_Node?.Detach(this);
    }

    /// <summary>Runs as the component is added, on the stage or off it: the place to build child nodes.</summary>
    protected virtual void OnAttach() { }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnSizeChanged() { }

    /// <summary>A direct child came, went, moved among its siblings, or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(Node owner)
    {
        if (m_Node != null) throw new InvalidOperationException($"{GetType().Name} is already on \"{m_Node.path}\".");

        m_Node = owner;
        OnAttach();
        RefreshState();
    }

    /// <summary>Every callback may switch the node again, so each step reads the state afresh.</summary>
    internal void RefreshState()
    {
        if (m_Node == null) return;

        if (!isAwake && !isDestroyed && m_Node.activeInHierarchy)
        {
            isAwake = true;
            Run(static component => component.Awake());
        }

        var shouldRun = m_Enabled && !isDestroyed && m_Node.activeInHierarchy;
        if (shouldRun == isActiveAndEnabled) return;

        isActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Stage.current.loop.Add(this);
            Run(static component => component.OnEnable());
        }
        else
        {
            Run(static component => component.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (hasStarted) return;

        hasStarted = true;
        Start();
    }

    private void Run(Action<Component> callback) => Log.Guard(callback, this);
}
