namespace Frostline.Engine;

public sealed partial class Node
{
    private readonly List<Component> m_Components = [];
    private DrawingParts? m_DrawingParts;

    public IReadOnlyList<Component> components => m_Components;

    /// <summary>What the painter asks every node for, several times in every frame: looked up once after each change.</summary>
    internal DrawingParts drawingParts => m_DrawingParts ??= FindDrawingParts();

    /// <summary>A new node off the stage that carries <paramref name="component"/>, named for its class by default.</summary>
    public static T With<T>(T component, string? name = null) where T : Component =>
        new Node(name ?? component.GetType().Name).Add(component);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        m_Components.Add(component);
        m_DrawingParts = null;
        component.AttachTo(this);
        if (isDestroyed) component.Destroy();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <summary>The first one on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).SelectMany(next => next.m_Components.OfType<T>());

    internal void Detach(Component component)
    {
        m_Components.Remove(component);
        m_DrawingParts = null;
    }

    private DrawingParts FindDrawingParts()
    {
        var graphics = new List<(Graphic graphic, int index)>();
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is Graphic graphic) graphics.Add((graphic, i));
        }

        return new(Get<CanvasGroup>(), Get<Mask>(), Get<LayeredChildren>(), [.. graphics]);
    }

    /// <param name="graphics">Each with its place among the components.</param>
    internal readonly record struct DrawingParts(
        CanvasGroup? group, Mask? mask, LayeredChildren? layered, (Graphic graphic, int index)[] graphics);
}
