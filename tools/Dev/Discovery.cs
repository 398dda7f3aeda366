namespace Frostline.Dev;

/// <summary>Finds this project's plug-ins: commands, checks, gallery sheets.</summary>
public static class Discovery
{
    /// <summary>One instance of every concrete <typeparamref name="T"/>, ordered by type name.</summary>
    public static IReadOnlyList<T> CreateAll<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!),
    ];
}
