namespace Frostline.Game;

/// <summary>The pool of units, drops and missiles. A template is the <see cref="IPoolable"/> component class of that name.</summary>
public static class EntityFactory
{
    private static readonly NamedPool s_EntityPool =
        new(name => NamedTypes<IPoolable>.Create(name) is Component entity ? Node.With(entity).node : null);

    public static T Spawn<T>(Node parent) where T : Component, IPoolable =>
        Spawn(typeof(T).Name, parent)?.Get<T>() ?? throw new ObjectDisposedException(parent.name);

    public static Node? Spawn(string? entityName, Node? parent) => s_EntityPool.Spawn(entityName, parent, null, null);

    public static Node? Spawn(string? entityName, Vector2 position, Orientation? rotation = null, Node? parent = null) =>
        s_EntityPool.Spawn(entityName, parent, position, rotation);

    public static void Despawn(Node? instance, float delay = 0) => NamedPool.Despawn(instance, delay);
}
