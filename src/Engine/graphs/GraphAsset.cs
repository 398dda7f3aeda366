using System.Text.Json;

namespace Frostline.Engine;

/// <summary>
/// A graph as its author wrote it, in a text file of JSON. Each runner makes its own instance of it, with fresh tasks and
/// variables. The whole form is described in the guide folder's read-me.
/// </summary>
public sealed class GraphAsset
{
    public const string Suffix = ".graph.json";

    private readonly JsonElement m_Root;
    private readonly JsonElement m_Variables;

    public GraphAsset(string name, string json)
    {
        this.name = name;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = document.RootElement.Clone();
            if (!root.TryGetProperty("root", out m_Root)) throw new GraphFormatException($"{name}: there is no \"root\".");
            root.TryGetProperty("variables", out m_Variables);
            usesGameTime = root.TryGetProperty("time", out var time) && time.GetString() == "game";
        }
        catch (JsonException exception)
        {
            throw new GraphFormatException($"{name}: {exception.Message}");
        }
    }

    public string name { get; }

    /// <summary>Whether running times are counted in game time, which a pause holds, rather than in real time.</summary>
    public bool usesGameTime { get; }

    public static void RegisterAll() => Assets.AddFormat(Suffix, (address, path) => new GraphAsset(address, File.ReadAllText(path)));

    /// <summary>A fresh, runnable copy. Throws <see cref="GraphFormatException"/> for a node or task it cannot read.</summary>
    public (GraphNode root, GraphContext context) Instantiate()
    {
        var context = new GraphContext(name, new Blackboard(), usesGameTime);
        if (m_Variables.ValueKind == JsonValueKind.Object)
        {
            foreach (var variable in m_Variables.EnumerateObject())
            {
                if (variable.Value.ValueKind == JsonValueKind.Object && variable.Value.TryGetProperty("bind", out var source))
                    context.variables.Bind(variable.Name, source.GetString()!, GraphTasks.assemblies);
                else context.variables[variable.Name] = GraphValues.Plain(variable.Value);
            }
        }

        return (new GraphReader(name, context).Node(m_Root, "root"), context);
    }
}
