namespace Frostline.Engine;

/// <summary>Reuses the instances of one template. They are handed out and taken back inactive.</summary>
public class ObjectPool<T>(Func<T> create) where T : SceneObject
{
    private readonly List<T> m_Free = [];

    public int freeCount => m_Free.Count;

    public T Rent()
    {
        while (m_Free.Count > 0)
        {
            var instance = m_Free[^1];
            m_Free.RemoveAt(m_Free.Count - 1);
            if (!instance.isDestroyed) return instance;
        }

        return Create();
    }

    /// <summary>Returning an instance twice is harmless.</summary>
    public void Return(T instance)
    {
        if (instance.isDestroyed || m_Free.Contains(instance)) return;

        instance.node.SetActive(false);
        m_Free.Add(instance);
    }

    /// <summary>Makes instances until <paramref name="count"/> are free, at least one a frame.</summary>
    public async Task PreloadAsync(int count, int perFrame)
    {
        perFrame = Math.Max(1, perFrame);
        for (var made = 1; m_Free.Count < count; made++)
        {
            m_Free.Add(Create());
            if (made % perFrame == 0) await Wait.NextFrame();
        }
    }

    /// <summary>Destroys the instances that are not rented.</summary>
    public void Clear()
    {
        foreach (var instance in m_Free) instance.node.Destroy();
        m_Free.Clear();
    }

    private T Create()
    {
        var instance = create();
        instance.node.SetActive(false);
        return instance;
    }
}
