using System.Reflection;

namespace Frostline.Engine;

/// <summary>The tasks that graph files may name: every action and condition class of the assemblies a game registers.</summary>
public static class GraphTasks
{
    private static readonly Dictionary<string, Type> s_Types = [];
    private static readonly List<Assembly> s_Assemblies = [];

    public static IEnumerable<Assembly> assemblies => s_Assemblies;

    public static void Register(Assembly assembly)
    {
        if (s_Assemblies.Contains(assembly)) return;

        s_Assemblies.Add(assembly);
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract))
        {
            if (type.IsSubclassOf(typeof(ActionTask)) || type.IsSubclassOf(typeof(ConditionTask))) s_Types[type.Name] = type;
        }
    }

    public static Type? Find(string name) => s_Types.GetValueOrDefault(name);
}
