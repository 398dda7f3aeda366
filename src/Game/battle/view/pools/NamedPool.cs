namespace Frostline.Game;

/// <summary>Lends out nodes by template name. Free ones wait off the stage, so they outlive scenes.</summary>
internal sealed class NamedPool(Func<string, Node?> create)
{
    private readonly Dictionary<string, Stack<PooledNode>> m_Free = [];

    public Node? Spawn(string? name, Node? parent, Vector2? position, Orientation? rotation)
    {
        if (string.IsNullOrEmpty(name) || parent is { isDestroyed: true }) return null;

        if (!m_Free.TryGetValue(name, out var free)) m_Free[name] = free = [];
        if (!free.TryPop(out var instance)) instance = create(name)?.Add(new PooledNode(free));
        instance?.Lend(parent ?? Stage.current.sceneRoot, position, rotation);
        return instance?.node;
    }

    public static void Despawn(Node? instance, float delay) => instance?.Get<PooledNode>()?.Return(delay);
}
