/*
 * Wraps an object pool so that each instance is created under a container node, moved beneath the
 * caller's parent while lent out, and moved back when returned.
 */
namespace Frostline.Game;

/// <summary>Lends out instances of one template under any parent, and keeps the free ones in a container of their own.</summary>
public sealed class TemplatePool<T> where T : SceneObject
{
    private readonly ObjectPool<T> m_Pool;
    private readonly Node m_Container;

    public TemplatePool(Func<T> template, Node? rootParent = null, int preloadCount = 0, int preloadPerFrame = 2)
    {
        m_Container = new Node(typeof(T).Name + "Pool", rootParent ?? Stage.current.sceneRoot);
        m_Pool = new ObjectPool<T>(() => m_Container.AddChild(template()));
        // Preloading runs on without being awaited, so the constructor returns before it need be
        // complete.
        if (preloadCount > 0) m_Pool.PreloadAsync(preloadCount, preloadPerFrame).Forget();
    }

    public T Rent(Node parent)
    {
        var instance = m_Pool.Rent();
        var node = instance.node;
        node.SetParent(parent);
        (node.localPosition, node.rotation, node.scale, node.flipped) = (Vector2.Zero, 0, Vector2.One, false);
        // Activated last, so that it becomes active with its new parent and reset transform
        // already in place.
        node.SetActive(true);
        return instance;
    }

    public void Return(T instance)
    {
        m_Pool.Return(instance);
        instance.node.SetParent(m_Container);
    }
}
