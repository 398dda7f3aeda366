namespace Frostline.Game;

/// <summary>The list filler: keeps exactly as many instances of one template active under its node as were asked for.</summary>
public class TemplateSpawner(Template template) : Component
{
    private readonly List<Node> m_Instances = [];
    private readonly List<Node> m_ResultObjects = [];

    /// <summary>The answer is the same list on every call.</summary>
    public IReadOnlyList<Node> Spawn(int count)
    {
        DespawnAll();
        while (m_Instances.Count < count)
        {
            var instance = template.Instantiate();
            instance.SetActive(false);
            m_Instances.Add(node.AddChild(instance));
        }

        m_ResultObjects.AddRange(m_Instances.Take(count));
        foreach (var instance in m_ResultObjects) instance.SetActive(true);
        return m_ResultObjects;
    }

    public void Spawn<T>(int count, List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var instance in Spawn(count)) results.Add(instance.Get<T>() ?? throw new InvalidCastException(typeof(T).Name));
    }

    public void DespawnAll()
    {
        if (m_Instances.Count == 0) m_Instances.AddRange(node.children.Where(child => child.name.Contains(template.name)));
        foreach (var instance in m_Instances) instance.SetActive(false);
        m_ResultObjects.Clear();
    }
}
