/*
 * Turns the JSON tree of a graph into live GraphNode objects and checks its shape on the way.
 * GraphAsset.Instantiate makes one reader per instance and calls Node on the root; from there
 * Node, Plain, Nodes, Optional and Condition descend through the tree, while Task creates the
 * action and condition objects by reflection. What a node is depends on which property it has, not
 * on a type field. Each step extends a path such as root/2/then/0, which Fail puts into its
 * message.
 */
using System.Reflection;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>Builds the nodes and tasks of one graph instance from its file.</summary>
internal sealed class GraphReader(string graphName, GraphContext context)
{
    /// <summary>
    /// Task hands every property outside this set to the task as a parameter. A further word that
    /// Node reads beside "do" must therefore be added here, or it is rejected wherever the task has
    /// no field of that name.
    /// </summary>
    private static readonly HashSet<string> s_NodeWords = ["do", "label", "optional"];
    private static readonly HashSet<string> s_ConditionWords = ["task", "label"];

    public GraphNode Node(JsonElement json, string where)
    {
        // A bare list is short for a sequence, but it has no place for a label.
        if (json.ValueKind == JsonValueKind.Array) return new SequenceNode(Nodes(json, where));
        if (json.ValueKind != JsonValueKind.Object) throw Fail(where, "a node is an object or a list of nodes");

        var label = json.TryGetProperty("label", out var named) ? named.GetString() : null;
        var node = Plain(json, where, label);
        // The wrapper goes around the finished node, so the label stays on the inner one.
        return json.TryGetProperty("optional", out var optional) && optional.GetBoolean() ? new OptionalNode(node) : node;
    }

    /// <summary>
    /// Tests the words in a fixed order and builds the first that matches: an object with both
    /// "sequence" and "do" becomes a sequence, and its action is ignored. Outside "do", words that
    /// no branch reads pass without an error.
    /// </summary>
    private GraphNode Plain(JsonElement json, string where, string? label)
    {
        if (json.TryGetProperty("sequence", out var sequence)) return new SequenceNode(Nodes(sequence, where)) { label = label };
        if (json.TryGetProperty("select", out var select)) return new SelectNode(Nodes(select, where)) { label = label };
        if (json.TryGetProperty("if", out var test))
        {
            return new BranchNode(Condition(test, where + "/if"), Optional(json, "then", where), Optional(json, "else", where)) { label = label };
        }

        // "until" alone makes a wait, but beside "repeat" it is the condition that ends the loop,
        // so this branch must stand aside then.
        if (!json.TryGetProperty("repeat", out _) && json.TryGetProperty("until", out var until))
        {
            // Null means no limit. A limit of 0 gives the condition a single test, because the
            // first tick already reaches it.
            float? timeout = json.TryGetProperty("timeout", out var limit) ? limit.GetSingle() : null;
            return new WaitUntilNode(Condition(until, where + "/until"), timeout) { label = label };
        }

        if (json.TryGetProperty("repeat", out var repeat))
        {
            if (!json.TryGetProperty("until", out var stop)) throw Fail(where, "a repeat needs an until");
            return new RepeatUntilNode(Node(repeat, where + "/repeat"), Condition(stop, where + "/until")) { label = label };
        }

        if (json.TryGetProperty("check", out var check)) return new CheckNode(Condition(check, where + "/check")) { label = label };
        if (json.TryGetProperty("wait", out var wait)) return new WaitNode(wait.GetSingle()) { label = label };
        if (json.TryGetProperty("set", out var set))
        {
            // Without "value" the variable is set to null.
            var value = json.TryGetProperty("value", out var given) ? GraphValues.Plain(given) : null;
            return new SetVariableNode(set.GetString()!, value) { label = label };
        }

        if (json.TryGetProperty("activate", out var path))
        {
            var active = !json.TryGetProperty("on", out var on) || on.GetBoolean();
            return new SetActiveNode(path.GetString()!, active) { label = label };
        }

        if (json.TryGetProperty("exclusive", out var exclusive))
        {
            // Nodes that name no lock share this one, and as ExclusiveNode keeps its holders in a
            // static table, they take turns across graphs too.
            var lockName = json.TryGetProperty("lock", out var named) ? named.GetString()! : "default";
            return new ExclusiveNode(lockName, Node(exclusive, where + "/exclusive")) { label = label };
        }

        if (json.TryGetProperty("say", out var say)) return Dialogue(json, say, where, label);
        if (json.TryGetProperty("do", out var action)) return new ActionNode(Task<ActionTask>(json, action.GetString()!, s_NodeWords, where)) { label = label };

        throw Fail(where, "a node needs one of sequence, select, if, until, repeat, check, wait, set, activate, exclusive, say, do");
    }

    private DialogueNode Dialogue(JsonElement json, JsonElement say, string where, string? label)
    {
        var speaker = json.TryGetProperty("speaker", out var named) ? named.GetString() ?? "" : "";
        var portrait = json.TryGetProperty("portrait", out var picture) ? picture.GetString() : null;
        var lines = new List<DialogueLine>();
        foreach (var line in say.ValueKind == JsonValueKind.Array ? say.EnumerateArray() : Enumerable.Repeat(say, 1))
        {
            // A plain string uses the speaker and portrait of the node. An object needs "text" and
            // may override either; a portrait given as null removes the node's portrait, as only a
            // missing property falls back to it.
            lines.Add(line.ValueKind == JsonValueKind.String
                ? new DialogueLine(speaker, line.GetString()!, portrait)
                : new DialogueLine(
                    line.TryGetProperty("speaker", out var who) ? who.GetString()! : speaker,
                    line.GetProperty("text").GetString()!,
                    line.TryGetProperty("portrait", out var face) ? face.GetString() : portrait));
        }

        var choices = new List<DialogueChoice>();
        if (json.TryGetProperty("choices", out var offered))
        {
            foreach (var (index, choice) in offered.EnumerateArray().Index())
                choices.Add(new DialogueChoice(choice.GetProperty("text").GetString()!, Optional(choice, "then", $"{where}/choices/{index}")));
        }

        var when = json.TryGetProperty("when", out var test) ? Condition(test, where + "/when") : null;
        return new DialogueNode(lines, choices, when) { label = label };
    }

    private List<GraphNode> Nodes(JsonElement list, string where)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Fail(where, "expected a list of nodes");
        // Only the position joins the path, so the first child of a sequence at the root is
        // root/0.
        return [.. list.EnumerateArray().Select((child, index) => Node(child, $"{where}/{index}"))];
    }

    private GraphNode? Optional(JsonElement json, string key, string where) =>
        json.TryGetProperty(key, out var child) ? Node(child, $"{where}/{key}") : null;

    private GraphCondition Condition(JsonElement json, string where)
    {
        if (json.ValueKind == JsonValueKind.String) return new VariableCondition(json.GetString()!, null);
        // An empty list holds at once, since All is true of nothing; an empty "any" never holds.
        if (json.ValueKind == JsonValueKind.Array) return new AllCondition([.. json.EnumerateArray().Select((part, i) => Condition(part, $"{where}/{i}"))]);
        if (json.ValueKind != JsonValueKind.Object) throw Fail(where, "a condition is an object, a list or a variable");

        if (json.TryGetProperty("all", out var all)) return new AllCondition([.. all.EnumerateArray().Select((part, i) => Condition(part, $"{where}/all/{i}"))]);
        if (json.TryGetProperty("any", out var any)) return new AnyCondition([.. any.EnumerateArray().Select((part, i) => Condition(part, $"{where}/any/{i}"))]);
        if (json.TryGetProperty("not", out var not)) return new NotCondition(Condition(not, where + "/not"));
        if (json.TryGetProperty("var", out var variable))
        {
            // An "equals" of null acts like a missing one: VariableCondition then tests whether
            // the variable is set.
            var expected = json.TryGetProperty("equals", out var value) ? GraphValues.Plain(value) : null;
            return new VariableCondition(variable.GetString()!, expected);
        }

        if (json.TryGetProperty("task", out var task)) return new TaskCondition(Task<ConditionTask>(json, task.GetString()!, s_ConditionWords, where));
        throw Fail(where, "a condition needs one of task, all, any, not, var");
    }

    private T Task<T>(JsonElement json, string taskName, HashSet<string> keywords, string where) where T : class
    {
        // Actions and conditions share one table of names, so the type is checked too: a condition
        // named under "do" is reported as a missing action.
        if (GraphTasks.Find(taskName) is not { } type || !type.IsAssignableTo(typeof(T)))
            throw Fail(where, $"there is no {(typeof(T) == typeof(ActionTask) ? "action" : "condition")} \"{taskName}\"");

        var task = (T)Activator.CreateInstance(type)!;
        foreach (var parameter in json.EnumerateObject().Where(parameter => !keywords.Contains(parameter.Name)))
            SetParameter(task, parameter, $"{where}/{taskName}.{parameter.Name}");

        // Runs after the parameters are set, because SetParameter may have put a new Param into a
        // field. It covers fields the file never mentions, non-public ones included, so that they
        // get the context as well.
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(task) is IGraphParam param) param.Attach(context);
        }

        return task;
    }

    private void SetParameter(object task, JsonProperty parameter, string where)
    {
        // Only public fields can be set from a file, and case does not matter: "speed" finds
        // Speed.
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var field = task.GetType().GetField(parameter.Name, Instance);
        if (field == null || field.IsInitOnly) throw Fail(where, "the task has no such parameter");

        try
        {
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Param<>))
            {
                var param = (IGraphParam)(field.GetValue(task) ?? Activator.CreateInstance(field.FieldType)!);
                // A text starting with $ names a variable to bind to; anything else is a fixed
                // value. This holds for Param fields only: in a plain string field "$x" stays
                // text.
                if (parameter.Value.ValueKind == JsonValueKind.String && parameter.Value.GetString()!.StartsWith('$'))
                    param.Bind(parameter.Value.GetString()!);
                else param.SetFixed(parameter.Value);
                field.SetValue(task, param);
            }
            else
            {
                field.SetValue(task, GraphValues.To(parameter.Value, field.FieldType));
            }
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or ArgumentException or OverflowException)
        {
            // Conversion errors are rethrown with their place, as GraphRunner logs a
            // GraphFormatException and leaves the graph unstarted.
            throw Fail(where, $"{parameter.Value} is no {field.FieldType.Name}");
        }
    }

    private GraphFormatException Fail(string where, string what) => new($"{graphName} at {where}: {what}.");
}
