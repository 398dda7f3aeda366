namespace Frostline.Game;

/// <summary>Leaves a fading copy of its node behind for every stretch that the node moves.</summary>
public abstract class GhostTrailEffectBase : Component
{
    private readonly List<Node> m_Ghosts = [];
    private float m_MoveDistanceCounter;
    private Vector2 m_LastPosition;
    private bool m_HasInit;

    public Engine.Material effectMaterial { get; set; } = Engine.Material.Silhouette;
    public Color effectColor { get; set; } = new(0, 1, 1);

    /// <summary>In world units.</summary>
    public float distanceThreshold { get; set; } = 0.5f;

    public float fadeDuration { get; set; } = 0.5f;
    public bool autoInit { get; set; } = true;

    public virtual void Init()
    {
        m_MoveDistanceCounter = 0;
        m_LastPosition = node.position;
        m_HasInit = true;
    }

    public abstract void Draw();

    /// <summary>Removes the ghosts, and draws none until the next <see cref="Init"/>.</summary>
    public virtual void Clear()
    {
        m_HasInit = false;
        foreach (var ghost in m_Ghosts) ghost.Destroy();
        m_Ghosts.Clear();
    }

    protected override void OnEnable()
    {
        m_LastPosition = node.position;
        if (autoInit && !m_HasInit) Init();
    }

    protected override void Update()
    {
        if (!m_HasInit) return;

        var position = node.position;
        m_MoveDistanceCounter += Vector2.Distance(position, m_LastPosition);
        m_LastPosition = position;
        if (m_MoveDistanceCounter < distanceThreshold) return;

        Draw();
        m_MoveDistanceCounter = 0;
    }

    /// <summary>Puts a copy where its original stands, just behind this node, and lets it fade away.</summary>
    protected void LeaveGhost(Graphic copy, Node original)
    {
        var ghost = copy.node;
        (ghost.pivot, ghost.size) = (original.pivot, original.size);
        ghost.SetParent(original);
        ghost.localPosition = Vector2.Zero;
        ghost.SetParent(node.parent, keepWorldPose: true);
        ghost.siblingIndex = node.siblingIndex;

        (copy.color, copy.material) = (effectColor, effectMaterial);
        copy.TweenAlpha(0, fadeDuration).OnComplete(ghost.Destroy);
        m_Ghosts.RemoveAll(static faded => faded.isDestroyed);
        m_Ghosts.Add(ghost);
    }
}
