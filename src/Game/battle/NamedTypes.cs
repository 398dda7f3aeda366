using System.Collections.Frozen;

namespace Frostline.Game;

/// <summary>The game's concrete classes of kind <typeparamref name="T"/>, found by class name.</summary>
internal static class NamedTypes<T> where T : class
{
    private static readonly FrozenDictionary<string, Type> s_Types = typeof(T).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .ToFrozenDictionary(type => type.Name);

    public static T? Create(string className) =>
        s_Types.TryGetValue(className, out var type) ? (T?)Activator.CreateInstance(type) : null;
}
