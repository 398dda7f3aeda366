namespace Frostline.Engine;

/// <summary>A node or one of its components: something that lives in the tree until it is destroyed.</summary>
public abstract class SceneObject
{
    private CancellationTokenSource? m_Lifetime;

    /// <summary>The node itself, or the node that carries this component.</summary>
    public abstract Node node { get; }

    public bool isDestroyed { get; private protected set; }

    public CancellationToken destroyToken =>
        isDestroyed ? new CancellationToken(canceled: true) : (m_Lifetime ??= new CancellationTokenSource()).Token;

    /// <summary>Takes effect at once. A destroyed object can still be read and written, to no effect.</summary>
    public abstract void Destroy();

    private protected void EndLifetime()
    {
        if (m_Lifetime != null) Log.Guard(m_Lifetime.Cancel);
    }
}
