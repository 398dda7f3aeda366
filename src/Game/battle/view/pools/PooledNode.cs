namespace Frostline.Game;

/// <summary>Ties a node to its pool: remembers the template's pose and counts down a delayed return.</summary>
internal sealed class PooledNode(Stack<PooledNode> home) : Component
{
    private Orientation m_TemplateRotation;
    private Vector2 m_TemplateScale;
    private bool m_IsLent;
    private double m_ReturnTime;

    public void Lend(Node parent, Vector2? position, Orientation? rotation)
    {
        m_IsLent = true;
        node.SetParent(parent);
        node.anchoredPosition = Vector2.Zero;
        if (position is { } place) node.position = place;
        node.scale = m_TemplateScale;
        (rotation ?? m_TemplateRotation).ApplyTo(node);

        for (var i = 0; i < node.components.Count; i++) (node.components[i] as IPoolable)?.OnSpawned();
        node.SetActive(true);
    }

    public void Return(float delay)
    {
        if (!m_IsLent || isDestroyed) return;
        if (delay > 0)
        {
            m_ReturnTime = Time.time + delay;
            enabled = true;
            return;
        }

        m_IsLent = enabled = false;
        for (var i = 0; i < node.components.Count; i++) (node.components[i] as IPoolable)?.OnDespawned();
        node.SetParent(null);
        node.SetActive(false);

        // Whoever awaits a killed tween resumes here, and must not be lent this very node yet.
        node.KillTweens();
        home.Push(this);
    }

    protected override void OnAttach()
    {
        (m_TemplateRotation, m_TemplateScale) = (Orientation.Of(node), node.scale);
        node.SetActive(false);
        enabled = false;
    }

    protected override void Update()
    {
        if (Time.time >= m_ReturnTime) Return(0);
    }
}
