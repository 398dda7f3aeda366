using System.Reflection;

namespace Frostline.Engine;

/// <summary>A graph's variables. Named boards are shared by every graph; a variable may read a static member instead.</summary>
public sealed class Blackboard
{
    private static readonly Dictionary<string, Blackboard> s_Shared = [];

    private readonly Dictionary<string, object?> m_Values = [];
    private readonly Dictionary<string, Func<object?>> m_Bindings = [];

    /// <summary>The board that every graph reaches as "$Name.variable".</summary>
    public static Blackboard Shared(string name) => s_Shared.TryGetValue(name, out var board) ? board : s_Shared[name] = new Blackboard();

    public object? this[string name]
    {
        get => m_Bindings.TryGetValue(name, out var read) ? read() : m_Values.GetValueOrDefault(name);
        set => m_Values[name] = value;
    }

    public T? Get<T>(string name) => GraphValues.To<T>(this[name]);

    public bool Has(string name) => m_Values.ContainsKey(name) || m_Bindings.ContainsKey(name);

    /// <summary>Makes the variable read "Type.member", a static property or field of a type of the given assemblies.</summary>
    public void Bind(string name, string source, IEnumerable<Assembly> assemblies)
    {
        var dot = source.LastIndexOf('.');
        var (typeName, memberName) = dot > 0 ? (source[..dot], source[(dot + 1)..]) : (source, "");
        var type = assemblies.SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.Name == typeName || type.FullName == typeName);
        const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        var member = type?.GetMember(memberName, Static).FirstOrDefault();
        m_Bindings[name] = member switch
        {
            PropertyInfo property => () => property.GetValue(null),
            FieldInfo field => () => field.GetValue(null),
            _ => () =>
            {
                Log.Warning($"Graph variable \"{name}\" reads \"{source}\", which does not exist.");
                return null;
            }
            ,
        };
    }
}
